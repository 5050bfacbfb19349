using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Timing;

namespace ValtrixKart.Tests;

/// <summary>
/// The real game code on a headless host with a temporary data folder. Every game singleton is cleared before
/// and after. Fixture folders (under Fixtures/) are laid over a copy of the game's resources. The game's
/// templates, sprites and sounds are registered as at boot.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly string? resourcesCopy;

    public GameTestHost(params string[] fixtures) : this(drawsNothing: false, fixtures)
    {
    }

    /// <param name="drawsNothing">Run as the command-line headless run does, building nothing that only makes the look.</param>
    /// <param name="fixtures">Fixture folders laid over the resources.</param>
    public GameTestHost(bool drawsNothing, params string[] fixtures) : this(drawsNothing, fixtures, null, null)
    {
    }

    /// <param name="drawsNothing">Run as the command-line headless run does.</param>
    /// <param name="resourceFiles">Files laid over the resources, by their path under Resources (with the extension).</param>
    /// <param name="dataFiles">Files in the data folder before the engine starts (it reads the preferences at once).</param>
    public GameTestHost(bool drawsNothing, IReadOnlyDictionary<string, byte[]> resourceFiles, IReadOnlyDictionary<string, byte[]>? dataFiles = null)
        : this(drawsNothing, [], resourceFiles, dataFiles)
    {
    }

    private GameTestHost(bool drawsNothing, string[] fixtures, IReadOnlyDictionary<string, byte[]>? resourceFiles,
        IReadOnlyDictionary<string, byte[]>? dataFiles = null)
    {
        SingletonRegistry.ResetAll();
        Log.ClearRecent();
        DataDir = Directory.CreateTempSubdirectory("vk-game-tests").FullName;
        foreach (var (name, bytes) in dataFiles ?? new Dictionary<string, byte[]>()) File.WriteAllBytes(Path.Combine(DataDir, name), bytes);
        string? root = null;
        if (fixtures.Length > 0 || resourceFiles != null)
        {
            resourcesCopy = root = Directory.CreateTempSubdirectory("vk-game-res").FullName;
            CopyTree(GameResources, root);
            foreach (var f in fixtures) CopyTree(FixturePath(f), root);
            foreach (var (path, bytes) in resourceFiles ?? new Dictionary<string, byte[]>()) File.WriteAllBytes(Path.Combine(root, path), bytes);
        }
        Headless = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = DataDir, ResourcesRoot = root, DrawsNothing = drawsNothing });
        StartTheDayAtNoon(Headless.Context.Clock);
        // The game's content is there from the start, as after the program's boot.
        try
        {
            GameContent.Register();
        }
        catch
        {
            // A table the content reads may refuse to load; nothing of this host is left behind then.
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Moves the game's clock to noon of today, before anything reads it: the daily rules (a prize's wait starts again
    /// at a new day's reset, the sign-in, the missions) then never meet midnight in a test that waits or moves the
    /// clock on by minutes, whatever the hour the suite runs at. A test that needs a moment of its own sets it.
    /// </summary>
    internal static void StartTheDayAtNoon(WallClock clock) => clock.Advance(clock.Today.AddHours(12) - clock.Now);

    public static string GameResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The checkout the tests were built from.</summary>
    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(dir.FullName, "ValtrixKart.slnx"))) dir = dir.Parent!;
            return dir.FullName;
        }
    }

    public static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    public string DataDir { get; }
    public HeadlessHost Headless { get; }
    public EngineHost Host => Headless.Host;

    public string DataFile(string name) => Path.Combine(DataDir, name);

    public void Step(int frames = 1) => Headless.Run(frames);

    public void Dispose()
    {
        Headless.Dispose();
        SingletonRegistry.ResetAll();
        TryDelete(DataDir);
        if (resourcesCopy != null) TryDelete(resourcesCopy);
    }

    /// <summary>Copies every file under one folder to the same place under another, over what is there.</summary>
    internal static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>Deletes a temporary folder; one still in use is left for the system to clear.</summary>
    internal static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}
