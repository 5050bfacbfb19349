using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The lights of the levels that share a scene, in the order they come: the first level of a scene has its
/// midday light, the next ones a morning, a golden afternoon, an overcast day, a dusk, a hazy morning and a
/// cool evening.
/// </summary>
public static class TimesOfDay
{
    private static readonly Color Neutral = Color.White;

    public static readonly IReadOnlyList<TimeOfDay> All = new[]
    {
        new TimeOfDay("midday", new Vector3(0.35f, -0.75f, 0.55f), Neutral, 1f, Neutral, Neutral, 0f, Neutral, 0f, 1f, 1f),
        new TimeOfDay("morning", new Vector3(-0.7f, -0.4f, 0.6f), new Color(1f, 0.88f, 0.74f), 0.92f, new Color(0.95f, 0.97f, 1.05f),
            new Color(0.62f, 0.78f, 1f), 0.55f, new Color(1f, 0.8f, 0.68f), 0.65f, 1.02f, 0.8f),
        new TimeOfDay("golden afternoon", new Vector3(0.75f, -0.35f, -0.55f), new Color(1f, 0.8f, 0.55f), 1.08f, new Color(1.05f, 0.95f, 0.85f),
            new Color(0.35f, 0.5f, 0.9f), 0.3f, new Color(1f, 0.72f, 0.42f), 0.6f, 1f, 1f),
        new TimeOfDay("overcast", new Vector3(0.15f, -0.95f, 0.25f), new Color(0.85f, 0.88f, 0.92f), 0.6f, new Color(1.12f, 1.12f, 1.12f),
            new Color(0.62f, 0.65f, 0.7f), 0.8f, new Color(0.8f, 0.82f, 0.85f), 0.75f, 0.92f, 0.6f),
        new TimeOfDay("dusk", new Vector3(-0.8f, -0.22f, -0.5f), new Color(1f, 0.55f, 0.4f), 0.8f, new Color(0.8f, 0.72f, 0.92f),
            new Color(0.25f, 0.22f, 0.6f), 0.7f, new Color(1f, 0.5f, 0.42f), 0.7f, 0.72f, 0.9f),
        new TimeOfDay("hazy morning", new Vector3(0.5f, -0.6f, 0.6f), new Color(1f, 0.97f, 0.9f), 0.8f, new Color(1.08f, 1.08f, 1.05f),
            new Color(0.82f, 0.86f, 0.92f), 0.55f, new Color(0.93f, 0.93f, 0.92f), 0.65f, 1.03f, 0.45f),
        new TimeOfDay("cool evening", new Vector3(0.6f, -0.45f, -0.6f), new Color(0.82f, 0.86f, 1f), 0.7f, new Color(0.82f, 0.86f, 1f),
            new Color(0.22f, 0.32f, 0.6f), 0.6f, new Color(0.55f, 0.62f, 0.8f), 0.55f, 0.8f, 0.75f),
    };
}
