using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Scenery;

/// <summary>The colours of a track's dressing: the barriers' two blocks and which banner leads the row.</summary>
public sealed record TrackPalette(Color BarrierA, Color BarrierB, int FirstBanner)
{
    private static readonly Color White = new(0.95f, 0.95f, 0.95f);

    /// <summary>One palette per look of a scene, in the order of <see cref="TimesOfDay.All"/>.</summary>
    public static readonly IReadOnlyList<TrackPalette> All = new[]
    {
        new TrackPalette(new Color(0.85f, 0.15f, 0.15f), White, 0),
        new TrackPalette(new Color(0.15f, 0.35f, 0.85f), White, 1),
        new TrackPalette(new Color(0.98f, 0.8f, 0.1f), new Color(0.12f, 0.12f, 0.14f), 2),
        new TrackPalette(new Color(0.15f, 0.65f, 0.3f), White, 0),
        new TrackPalette(new Color(1f, 0.5f, 0.1f), White, 1),
        new TrackPalette(new Color(0.6f, 0.25f, 0.8f), White, 2),
        new TrackPalette(new Color(0.1f, 0.7f, 0.75f), new Color(0.12f, 0.12f, 0.14f), 0),
    };

    public static TrackPalette ForVariant(int variant) => All[variant % All.Count];
}
