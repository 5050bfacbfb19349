namespace ValtrixKart.Engine.Content;

/// <summary>
/// Text resources shipped beside the program, found by path without extension:
/// "Data/LevelData" finds Resources/Data/LevelData.csv, .json or .txt. Texts are cached.
/// </summary>
public sealed class ResourceLoader
{
    private static readonly string[] Extensions = { ".csv", ".json", ".txt", "" };
    private readonly Dictionary<string, string?> cache = new(StringComparer.Ordinal);

    public ResourceLoader(string? root = null) => Root = root ?? Path.Combine(AppContext.BaseDirectory, "Resources");

    public string Root { get; }

    /// <summary>The text of the resource, or null when there is none.</summary>
    public string? LoadText(string path)
    {
        if (cache.TryGetValue(path, out var text)) return text;
        text = null;
        var file = FindFile(path);
        if (file != null) text = File.ReadAllText(file);
        cache[path] = text;
        return text;
    }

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

    public void ClearCache() => cache.Clear();
}
