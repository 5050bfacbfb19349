using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Randomness;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Labels;

/// <summary>
/// What a question box gives: a roll of 1 to 100 against the prop table's rates of the props 14 to 25, in
/// that order; a roll above their sum gives the shape-shift. The HUD's own props (11 to 13) never come from it.
/// </summary>
public static class RandomPropDraw
{
    public const int First = (int)PropType.ShapeShift;
    public const int Last = (int)PropType.SpeedAdd;

    public static int Draw(GameRandom random, bool isPlayer)
    {
        var table = PropConfig.Instance;
        return Draw(random.Range(1, 101), isPlayer ? table.PropRates : table.NpcPropRates);
    }

    /// <summary>The prop for a roll of 1 to 100, given each prop id's rate as a fraction of 1.</summary>
    public static int Draw(int roll, Func<int, float> rateOf)
    {
        var sum = 0f;
        for (var id = First; id <= Last; id++)
        {
            sum += rateOf(id) * 100f;
            if (roll <= sum) return id;
        }
        return First;
    }
}
