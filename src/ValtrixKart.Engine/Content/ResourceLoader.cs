using System.Collections.Concurrent;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// Text resources shipped beside the program, found by path without extension:
/// "Data/LevelData" finds Resources/Data/LevelData.csv, .json or .txt. Texts are cached; those of the shipped
/// folder are kept for the process, since its files do not change while it runs and each host after the first
/// (every race of the benchmarks, every test) would read them again. A folder given by the caller (a test's
/// copy, which it may change and deletes) is read again by each loader. <see cref="ClearCache"/> forgets a
/// loader's texts.
/// </summary>
public sealed class ResourceLoader
{
    private static readonly string[] Extensions = { ".csv", ".json", ".txt", "" };
    private static readonly ConcurrentDictionary<string, string?> ProcessTexts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> cache = new(StringComparer.Ordinal);

    private readonly bool keptForProcess;

    public ResourceLoader(string? root = null) : this(root ?? Path.Combine(AppContext.BaseDirectory, "Resources"), keptForProcess: root == null)
    {
    }

    /// <param name="keptForProcess">Texts read are kept for the process and shared with the other loaders of the root.</param>
    internal ResourceLoader(string root, bool keptForProcess)
    {
        Root = root;
        this.keptForProcess = keptForProcess;
    }

    public string Root { get; }

    /// <summary>The text of the resource, or null when there is none.</summary>
    public string? LoadText(string path)
    {
        if (cache.TryGetValue(path, out var text)) return text;
        if (!keptForProcess) text = ReadText(path);
        else if (!ProcessTexts.TryGetValue(ProcessKey(path), out text))
        {
            text = ReadText(path);
            ProcessTexts[ProcessKey(path)] = text;
        }
        cache[path] = text;
        return text;
    }

    private string? ReadText(string path) => FindFile(path) is { } file ? File.ReadAllText(file) : null;

    // A line break is in no root or path.
    private string ProcessKey(string path) => Root + "\n" + path;

    public bool Exists(string path) => LoadText(path) != null;

    /// <summary>The full path of the resource's file, or null.</summary>
    public string? FindFile(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        foreach (var ext in Extensions)
        {
            var candidate = Path.Combine(Root, path + ext);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Every resource path (without extension) below a folder, sorted.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var result = new List<string>();
        foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, f).Replace('\\', '/');
            var dot = rel.LastIndexOf('.');
            result.Add(dot > rel.LastIndexOf('/') ? rel[..dot] : rel);
        }
        result.Sort(StringComparer.Ordinal);
        return result;
    }

    /// <summary>Forgets the texts read, the process's of the root too, so the files are read again.</summary>
    public void ClearCache()
    {
        cache.Clear();
        if (!keptForProcess) return;
        var prefix = ProcessKey("");
        foreach (var key in ProcessTexts.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) ProcessTexts.TryRemove(key, out _);
    }
}
