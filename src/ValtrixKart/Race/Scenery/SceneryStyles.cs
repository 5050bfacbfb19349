/*
 * Holds the fixed table of scene looks that scenery building reads, and finds one by its scene
 * name. Every style is made once, when the class is first initialised, and the same instances are
 * handed to every caller; a variation is a copy made with a record's "with", not a change to the
 * table. Each entry gives its colours, prop spacing and weighted kit by position, then overrides
 * only the light, fog and margin values that differ from the defaults in SceneryStyle. Grain fills
 * in the asphalt of each entry while the table is being built.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>The six scene types of the roads, each with its own ground, sky and roadside props.</summary>
public static class SceneryStyles
{
    /// <summary>
    /// Kit weights are shares of their sum, and Pick walks the entries in order. Forest has weights
    /// 8, 1 and 4, so of rolls 0 to 12, 0 to 7 give a near tree, 8 a rock and 9 to 12 a tree from
    /// 90 to 220 out. Listing a kind twice thins it with distance. Reordering a kit or renaming a
    /// scene rearranges its props, since the same rolls then land elsewhere or the seed changes.
    /// </summary>
    public static readonly IReadOnlyList<SceneryStyle> All = new[]
    {
        new SceneryStyle(SceneNames.Forest, new Color(0.42f, 0.68f, 0.3f), new Color(0.33f, 0.58f, 0.95f), new Color(0.8f, 0.92f, 1f), 11f, new[]
        {
            new SceneryKitEntry(SceneryProp.Tree, 8, 28f, 90f),
            new SceneryKitEntry(SceneryProp.Rock, 1, 27f, 60f),
            new SceneryKitEntry(SceneryProp.Tree, 4, 90f, 220f),
        })
        { Surface = SceneSurface.Verge, Backdrop = SceneBackdrop.Hills, GroundLight = new Color(0.36f, 0.46f, 0.3f), Asphalt = Grain(SceneNames.Forest, new Color(0.97f, 1f, 0.96f), new Color(0.62f, 0.66f, 0.6f), 0.05f, new Color(0.42f, 0.5f, 0.3f, 0.35f)) },
        new SceneryStyle(SceneNames.Town, new Color(0.55f, 0.74f, 0.42f), new Color(0.38f, 0.62f, 0.96f), new Color(0.86f, 0.93f, 1f), 16f, new[]
        {
            new SceneryKitEntry(SceneryProp.House, 5, 34f, 110f),
            new SceneryKitEntry(SceneryProp.Tree, 3, 28f, 80f),
            new SceneryKitEntry(SceneryProp.Lamp, 2, 26f, 28f),
            new SceneryKitEntry(SceneryProp.House, 2, 110f, 200f),
        })
        { Surface = SceneSurface.Verge, Backdrop = SceneBackdrop.Hills, GroundLight = new Color(0.4f, 0.46f, 0.34f), Asphalt = Grain(SceneNames.Town, new Color(1.02f, 1.02f, 1.02f), new Color(0.7f, 0.7f, 0.72f), 0.04f, new Color(0.55f, 0.55f, 0.55f, 0.2f)) },
        new SceneryStyle(SceneNames.Canyon, new Color(0.84f, 0.6f, 0.38f), new Color(0.45f, 0.64f, 0.93f), new Color(0.99f, 0.86f, 0.68f), 14f, new[]
        {
            new SceneryKitEntry(SceneryProp.Rock, 6, 27f, 90f),
            new SceneryKitEntry(SceneryProp.Mesa, 2, 70f, 220f),
        })
        { Surface = SceneSurface.Dirt, Backdrop = SceneBackdrop.Buttes, Asphalt = Grain(SceneNames.Canyon, new Color(1.12f, 1.02f, 0.92f), new Color(0.92f, 0.8f, 0.68f), 0.04f, new Color(0.82f, 0.6f, 0.4f, 0.6f)), Sun = new Color(1f, 0.92f, 0.78f), SunIntensity = 0.68f, SkyLight = new Color(0.6f, 0.58f, 0.62f), GroundLight = new Color(0.55f, 0.42f, 0.32f) },
        new SceneryStyle(SceneNames.Snowfield, new Color(0.92f, 0.95f, 0.99f), new Color(0.52f, 0.68f, 0.9f), new Color(0.9f, 0.94f, 0.98f), 12f, new[]
        {
            new SceneryKitEntry(SceneryProp.Pine, 6, 28f, 100f),
            new SceneryKitEntry(SceneryProp.SnowMound, 2, 28f, 80f),
            new SceneryKitEntry(SceneryProp.Pine, 3, 100f, 220f),
        })
        { Surface = SceneSurface.Ice, Backdrop = SceneBackdrop.Mountains, Asphalt = Grain(SceneNames.Snowfield, new Color(1.12f, 1.14f, 1.18f), new Color(0.95f, 0.97f, 1f), 0.08f, new Color(0.92f, 0.95f, 1f, 0.75f)), SunIntensity = 0.55f, SkyLight = new Color(0.62f, 0.68f, 0.78f), GroundLight = new Color(0.6f, 0.64f, 0.7f), FogStart = 220f, FogEnd = 1100f },
        new SceneryStyle(SceneNames.Seaside, new Color(0.94f, 0.85f, 0.6f), new Color(0.22f, 0.6f, 0.96f), new Color(0.76f, 0.93f, 1f), 15f, new[]
        {
            new SceneryKitEntry(SceneryProp.Palm, 6, 28f, 90f),
            new SceneryKitEntry(SceneryProp.Rock, 1, 27f, 70f),
            new SceneryKitEntry(SceneryProp.House, 1, 60f, 160f),
        })
        { Surface = SceneSurface.Sand, Backdrop = SceneBackdrop.Sea, Asphalt = Grain(SceneNames.Seaside, new Color(1.08f, 1.05f, 0.98f), new Color(0.9f, 0.82f, 0.62f), 0.06f, new Color(0.94f, 0.85f, 0.6f, 0.65f)), GroundLight = new Color(0.55f, 0.5f, 0.4f), GroundMargin = 160f },
        new SceneryStyle(SceneNames.CityNight, new Color(0.18f, 0.2f, 0.26f), new Color(0.03f, 0.04f, 0.14f), new Color(0.22f, 0.16f, 0.38f), 13f, new[]
        {
            new SceneryKitEntry(SceneryProp.Lamp, 4, 26f, 28f),
            new SceneryKitEntry(SceneryProp.Tower, 4, 45f, 200f),
        })
        { Surface = SceneSurface.Neon, Backdrop = SceneBackdrop.Skyline, Asphalt = Grain(SceneNames.CityNight, new Color(0.82f, 0.84f, 0.92f), new Color(0.85f, 0.8f, 1f), 0.015f, new Color(0.1f, 0.1f, 0.14f, 0.3f)), Sun = new Color(0.6f, 0.65f, 1f), SunIntensity = 0.35f, SkyLight = new Color(0.35f, 0.33f, 0.55f), GroundLight = new Color(0.3f, 0.26f, 0.34f), FogStart = 260f, FogEnd = 1300f },
    };

    /// <summary>
    /// The sprite name is derived from the scene name, so pass the same name as the style's own, or
    /// the road would refer to another scene's asphalt.
    /// </summary>
    private static AsphaltLook Grain(string scene, Color tint, Color fleck, float flecks, Color drift) =>
        new(AsphaltSprites.NameOf(scene), tint, fleck, flecks, drift);

    /// <summary>
    /// Matches the exact name, case included, and gives null for an unknown one, so the caller must
    /// choose a fallback. If two styles shared a name, the earlier would win.
    /// </summary>
    public static SceneryStyle? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
