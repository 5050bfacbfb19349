using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is built by its registered builder, a routine that creates the scene's objects
/// over several frames and reports its progress. Loading destroys the previous scene's objects except the
/// persistent ones.
/// </summary>
public sealed class SceneManager
{
    /// <summary>A scene builder: yields waits between steps and reports progress from 0 to 1.</summary>
    public delegate IEnumerator<Wait> Builder(Action<float> reportProgress);

    private readonly Dictionary<string, Builder> builders = new(StringComparer.Ordinal);
    private readonly World world;
    private readonly RoutineScheduler routines;

    internal SceneManager(World world, RoutineScheduler routines)
    {
        this.world = world;
        this.routines = routines;
    }

    /// <summary>The scene last loaded (empty before the first load).</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised when a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when a scene let go of a large part of itself without a load (<see cref="ReportPartReleased"/>).</summary>
    public event Action? PartReleased;

    /// <summary>Tells that a large part of the scene went (the race's world behind its result): a window hands the
    /// memory back after the frame, as it does after a load.</summary>
    public void ReportPartReleased() => PartReleased?.Invoke();

    public void Register(string name, Builder builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Starts loading the scene: the old scene's objects go now, the new ones arrive over frames.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!builders.TryGetValue(name, out var builder))
        {
            Log.Error($"No scene named '{name}'.");
            load.Failed = true;
            load.IsDone = true;
            return load;
        }
        world.DestroySceneObjects();
        ActiveScene = name;
        routines.Start(null, Build(load, builder));
        return load;
    }

    private IEnumerator<Wait> Build(SceneLoad load, Builder builder)
    {
        var body = builder(p => load.Progress = Math.Clamp(p, 0f, 1f));
        while (true)
        {
            bool more;
            try { more = body.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Building scene '{load.Name}' failed: {e}");
                load.Failed = true;
                break;
            }
            if (!more) break;
            yield return body.Current;
        }
        body.Dispose();
        load.Progress = 1f;
        load.IsDone = true;
        if (!load.Failed) SceneLoaded?.Invoke(load.Name);
    }
}
