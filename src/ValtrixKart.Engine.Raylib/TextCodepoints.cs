using System.Text;

namespace ValtrixKart.Engine.Raylib;

/// <summary>The characters the font atlas must hold: printable ASCII plus every character of the text resources.</summary>
public static class TextCodepoints
{
    private static readonly string[] TextExtensions = { ".csv", ".json", ".txt" };

    public static SortedSet<int> Basic()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        return set;
    }

    /// <summary>Adds the printable characters of <paramref name="text"/>; returns how many were new.</summary>
    public static int AddFrom(string text, ISet<int> into)
    {
        var added = 0;
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) || rune.Value == ' ')
                if (into.Add(rune.Value)) added++;
        return added;
    }

    /// <summary>Basic characters plus those of every text file under the resources folder.</summary>
    public static SortedSet<int> FromResources(string resourcesRoot)
    {
        var set = Basic();
        if (!Directory.Exists(resourcesRoot)) return set;
        foreach (var file in Directory.EnumerateFiles(resourcesRoot, "*", SearchOption.AllDirectories))
            if (TextExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                AddFrom(File.ReadAllText(file), set);
        return set;
    }
}
