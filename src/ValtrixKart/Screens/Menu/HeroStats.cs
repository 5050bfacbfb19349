/*
 * Turns a model id into ready texts and bar fractions for the hero detail. For reads the figures
 * from ModelConfig, then passes them through Stat for the wording and Ratio for the fraction. The
 * result is a snapshot, so it has to be built again when the hero's id changes.
 */
using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Screens.Menu;

/// <summary>The hero detail's title and three stats (run speed, acceleration, transformation time) for a model id.</summary>
public sealed class HeroStats
{
    public string Title = "";
    public string RunSpeedText = "", AccelerationText = "", ShapeTimeText = "";
    public float RunSpeedCur, RunSpeedNext, AccelerationCur, AccelerationNext, ShapeTimeCur, ShapeTimeNext;

    public static HeroStats For(int id)
    {
        var c = ModelConfig.Instance;
        var level = ModelIdHelper.GetModelLevel(id);
        // At or past the top level the texts drop the "->next" part; the Next fractions are filled
        // all the same.
        var atTop = level >= c.GetMaxLevel(id);
        var stats = new HeroStats
        {
            Title = c.GetName(id) + (level > 0 ? " 等级." + level.ToString(CultureInfo.InvariantCulture) : ""),
            RunSpeedText = Stat(c.GetRunSpeed(id), c.GetNextRunSpeed(id), atTop),
            AccelerationText = Stat(c.GetAcceleration(id), c.GetNextAcceleration(id), atTop),
            ShapeTimeText = Stat(c.GetShapeTime(id), c.GetNextShapeTime(id), atTop),
            RunSpeedCur = Ratio(c.GetRunSpeed(id), c.GetMaxRunSpeed(id)),
            RunSpeedNext = Ratio(c.GetNextRunSpeed(id), c.GetMaxRunSpeed(id)),
            AccelerationCur = Ratio(c.GetAcceleration(id), c.GetMaxAcceleration(id)),
            AccelerationNext = Ratio(c.GetNextAcceleration(id), c.GetMaxAcceleration(id)),
            ShapeTimeCur = Ratio(c.GetShapeTime(id), c.GetMaxShapeTime(id)),
            ShapeTimeNext = Ratio(c.GetNextShapeTime(id), c.GetMaxShapeTime(id)),
        };
        return stats;
    }

    /// <summary>
    /// For 3.5 now and 4 next this gives "3.5-&gt;4", and plain "3.5" at the top level.
    /// </summary>
    private static string Stat(float current, float next, bool atTop) =>
        atTop ? Text(current) : Text(current) + "->" + Text(next);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// 30 out of 120 gives 0.25; a maximum of zero or less gives 0 instead of a division by zero.
    /// The result is not clamped.
    /// </summary>
    private static float Ratio(float value, float max) => max > 0f ? value / max : 0f;
}
