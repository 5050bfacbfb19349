using System.Text.Json;
using System.Text.RegularExpressions;

namespace ValtrixKart.Tests.Content;

/// <summary>
/// The sprite names the content names, read from the files themselves rather than from the code: every table column
/// about a picture (its header names an icon or a sprite, or its cells are "_icon" names), every JSON value under a
/// key about one, and every row of a docs/content.md table headed "sprite".
/// </summary>
internal static partial class SpriteNamesInContent
{
    private static string DataFolder => Path.Combine(GameTestHost.GameResources, "Data");

    /// <summary>docs/content.md of the repository the tests were built from.</summary>
    public static string CataloguePath
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(dir.FullName, "ValtrixKart.slnx"))) dir = dir.Parent!;
            return Path.Combine(dir.FullName, "docs", "content.md");
        }
    }

    /// <summary>Table and column of each sprite name the tables hold.</summary>
    public static IEnumerable<(string Name, string Where)> Tables()
    {
        foreach (var file in Directory.EnumerateFiles(DataFolder, "*.csv", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllText(file).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
            var header = lines[0].Split(',');
            var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
            for (var column = 0; column < header.Length; column++)
            {
                var cells = rows.Where(r => column < r.Length && r[column].Length > 0).Select(r => r[column]).ToList();
                var aboutPictures = PictureWord().IsMatch(header[column]) || (cells.Count > 0 && cells.All(c => IconName().IsMatch(c)));
                if (!aboutPictures) continue;
                foreach (var cell in cells) yield return (cell, $"{Path.GetFileName(file)} {header[column]}");
            }
        }
    }

    /// <summary>Document and key of each sprite name the JSON documents hold.</summary>
    public static IEnumerable<(string Name, string Where)> Documents()
    {
        foreach (var file in Directory.EnumerateFiles(DataFolder, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var (key, value) in Strings(doc.RootElement, ""))
                if (PictureWord().IsMatch(key)) yield return (value, $"{Path.GetFileName(file)} {key}");
        }
    }

    /// <summary>Every name in the first cell of the rows of the catalogue's "sprite" tables.</summary>
    public static IEnumerable<string> Catalogue(string markdown)
    {
        var inSpriteTable = false;
        foreach (var line in markdown.Split('\n'))
        {
            if (!line.StartsWith('|'))
            {
                inSpriteTable = false;
                continue;
            }
            var first = line.Split('|')[1].Trim();
            if (first == "sprite") inSpriteTable = true;
            else if (inSpriteTable && !first.StartsWith("---", StringComparison.Ordinal))
                foreach (Match m in Quoted().Matches(first)) yield return m.Groups[1].Value;
        }
    }

    private static IEnumerable<(string Key, string Value)> Strings(JsonElement element, string key)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                foreach (var found in Strings(property.Value, property.Name))
                    yield return found;
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                foreach (var found in Strings(item, key))
                    yield return found;
                break;
            case JsonValueKind.String:
                yield return (key, element.GetString()!);
                break;
        }
    }

    [GeneratedRegex("icon|sprite", RegexOptions.IgnoreCase)]
    private static partial Regex PictureWord();

    [GeneratedRegex("^[a-z0-9]+(_[a-z0-9]+)*_icon$")]
    private static partial Regex IconName();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();
}
