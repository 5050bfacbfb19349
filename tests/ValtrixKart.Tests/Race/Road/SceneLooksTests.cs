/*
 * Checks that a level's variant number gives it a look of its own within its scene. SceneVariant
 * maps a level to an index, and that index picks both a time of day, applied to the scene's style,
 * and a track palette. The first two tests examine the mapping and the lights on their own; the
 * third loads a whole race and looks for the results on camera, barriers and asphalt.
 */
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Road;

/// <summary>Levels that share a scene and its road are told apart by their light, their dressing and their props.</summary>
public sealed class SceneLooksTests : IDisposable
{
    private readonly GameTestHost host = new();

    public SceneLooksTests() => RoadTemplates.Register();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryLevelOfASceneHasALookOfItsOwn()
    {
        var levels = GameLevelConfig.Instance;
        // Maps each pair of scene and variant to the level that took it, so that a clash can name
        // both levels.
        var seen = new Dictionary<(string, int), int>();
        for (var level = 1; level <= 40; level++)
        {
            var look = (levels.GetSceneType(level), SceneVariant.ForLevel(level));
            // TryAdd returns false when an earlier level of the same scene already has this
            // variant; the message then looks that level up.
            Assert.True(seen.TryAdd(look, level), $"levels {(seen.TryGetValue(look, out var other) ? other : 0)} and {level} look alike");
            // Each look has its own light and palette: none wraps round to an earlier one.
            Assert.InRange(look.Item2, 0, Math.Min(TimesOfDay.All.Count, TrackPalette.All.Count) - 1);
        }
        Assert.Equal(0, SceneVariant.ForLevel(1));
        Assert.Equal(1, SceneVariant.ForLevel(7));
        // Level 0 lies outside the counted levels and falls back to the first look.
        Assert.Equal(0, SceneVariant.ForLevel(0));
    }

    [Fact]
    public void TheFirstLookKeepsTheScenesLightAndEveryOtherChangesItWhileNightStaysDark()
    {
        foreach (var style in SceneryStyles.All)
        {
            var lights = TimesOfDay.All.Select(t => t.Apply(style)).ToList();
            // Entry 0 must leave the style as it is, because variant 0 stands for the scene's own
            // light.
            Assert.Equal((style.SkyTop, style.SkyBottom, style.Sun, style.SunIntensity, style.FogEnd),
                (lights[0].SkyTop, lights[0].SkyBottom, lights[0].Sun, lights[0].SunIntensity, lights[0].FogEnd));
            // The sun's direction is part of the key, so two lights with equal sky colours still
            // differ if the sun stands elsewhere.
            var skies = lights.Select(l => (l.SkyTop, l.SkyBottom, l.SunDirection)).ToList();
            Assert.Equal(skies.Count, skies.Distinct().Count());
            // Allows 30 percent more brightness plus 0.02. A sky of 0.5 may reach 0.67, while a
            // black one may reach only 0.02, so a night scene cannot turn into day.
            foreach (var light in lights)
                Assert.True(Luma(light.SkyTop) < Luma(style.SkyTop) * 1.3f + 0.02f, $"{style.Name}: the sky {light.SkyTop} is no brighter than its scene's");
        }
    }

    [Fact]
    public void ALevelsSceneryAndRoadTakeItsLookAndItsScenesAsphalt()
    {
        var race = RoadScenes.Manager(m =>
        {
            m.pathId = 1;
            m.pathModelName = RoadTemplates.RoadModelName(1);
            m.sceneName = SceneNames.Forest;
            // Set before the manager wakes, as the scenery and road take the level's look when
            // they load.
            m.curLevel = 13;
        });
        var camera = new GameObject("Camera").AddComponent<Camera>();
        host.Step();
        var forest = SceneryStyles.Find(SceneNames.Forest)!;
        var look = SceneVariant.ForLevel(13);
        Assert.Equal(TimesOfDay.All[look].Apply(forest).SkyTop, camera.SkyTop);

        var barriers = Renderers(race.sceneModel!, "Roadside");
        Assert.Contains(barriers, r => r.Mesh!.Colors.Contains(VertexColor.From(TrackPalette.All[look].BarrierA)));
        // Level 13 must have a variant other than 0 for this to hold, which proves that the
        // palette follows the level.
        Assert.DoesNotContain(barriers, r => r.Mesh!.Colors.Contains(VertexColor.From(TrackPalette.All[0].BarrierA)));
        Assert.Contains(Renderers(race.roadModel!, "Road"), r => r.Material.Texture == forest.Asphalt.Grain);
    }

    private static List<MeshRenderer> Renderers(GameObject root, string part)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        return renderers.Where(r => r.GameObject.Name == part && r.Mesh != null).ToList();
    }

    /// <summary>
    /// Weighs the channels by how bright they appear. The weights add up to 1, so white gives 1 and
    /// black 0.
    /// </summary>
    private static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
