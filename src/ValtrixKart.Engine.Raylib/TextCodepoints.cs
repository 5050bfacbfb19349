using System.Text;

namespace ValtrixKart.Engine.Raylib;

/// <summary>The characters the font atlas must hold: printable ASCII plus every character of the text resources.
/// The texts the code writes itself are among them through Resources/Text/CodeCharacters.txt, which a test keeps
/// complete against the sources, so no text shown in play makes the whole atlas be painted again.</summary>
public static class TextCodepoints
{
    private static readonly string[] TextExtensions = { ".csv", ".json", ".txt" };

    /// <summary>Printable ASCII.</summary>
    public static SortedSet<int> Basic()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        return set;
    }

    private static void AddFrom(string text, ISet<int> into)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value == ' ' || !(Rune.IsControl(rune) || Rune.IsWhiteSpace(rune))) into.Add(rune.Value);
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
