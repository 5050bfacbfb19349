using System.Collections.Concurrent;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// Text resources shipped beside the program, found by path without extension:
/// "Data/LevelData" finds Resources/Data/LevelData.csv, .json or .txt. Texts are cached, and kept for the process
/// by root and path: the shipped files do not change while it runs, and each host after the first (every race of
/// the benchmarks, every test) would read them again. <see cref="ClearCache"/> forgets a root's texts.
/// </summary>
public sealed class ResourceLoader
{
    private static readonly string[] Extensions = { ".csv", ".json", ".txt", "" };
    private static readonly ConcurrentDictionary<string, string?> ProcessTexts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> cache = new(StringComparer.Ordinal);

    public ResourceLoader(string? root = null) => Root = root ?? Path.Combine(AppContext.BaseDirectory, "Resources");

    public string Root { get; }

    /// <summary>The text of the resource, or null when there is none.</summary>
    public string? LoadText(string path)
    {
        if (cache.TryGetValue(path, out var text)) return text;
        var key = ProcessKey(path);
        if (!ProcessTexts.TryGetValue(key, out text))
        {
            var file = FindFile(path);
            text = file != null ? File.ReadAllText(file) : null;
            ProcessTexts[key] = text;
        }
        cache[path] = text;
        return text;
    }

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

    /// <summary>Forgets the texts read from this root, so the files are read again.</summary>
    public void ClearCache()
    {
        cache.Clear();
        var prefix = ProcessKey("");
        foreach (var key in ProcessTexts.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) ProcessTexts.TryRemove(key, out _);
    }
}
