using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Road;

/// <summary>Road path managers as a race scene holds them: configured before they wake.</summary>
internal static class RoadScenes
{
    public static RoadPathManager Manager(Action<RoadPathManager> configure)
    {
        var go = new GameObject("Road");
        go.SetActive(false);
        var manager = go.AddComponent<RoadPathManager>();
        configure(manager);
        go.SetActive(true);
        return manager;
    }

    /// <summary>The manager of a road row with the named road model and scenery (empty names load none).</summary>
    public static RoadPathManager Manager(int road, string model, string scene = "") => Manager(m =>
    {
        m.pathId = road;
        m.pathModelName = model;
        m.sceneName = scene;
    });
}
