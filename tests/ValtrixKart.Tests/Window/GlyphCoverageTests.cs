/*
 * Gathers the characters the game can show, from its built templates and its resource files, and
 * asks the game's font for each one. The plain test first pins down that the character map can say
 * no, since the window test's search for missing glyphs rests on that answer. The window test then
 * checks that the glyphs also reach the atlas with a width.
 */
using System.Reflection;
using System.Text;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Tests.Window;

/// <summary>Every character the game can show has a glyph in one of its two fonts.</summary>
public class GlyphCoverageTests
{
    [Fact]
    public void CharacterMapTellsRealGlyphsFromMissingOnes()
    {
        using var latin = new FontFile(Path.Combine(GameTestHost.GameResources, GameFont.LatinFontFile));
        using var fullWidth = new FontFile(Path.Combine(GameTestHost.GameResources, GameFont.FullWidthFontFile));
        Assert.True(latin.Has('K') && latin.Has('×') && latin.Has('…'));
        Assert.False(latin.Has('瓦'));
        Assert.True(fullWidth.Has('瓦') && fullWidth.Has('！'));
        Assert.False(latin.Has('←') || fullWidth.Has('←'), "neither font draws arrows");
    }

    [WindowFact]
    public void EveryTextOfTheTablesAndLayoutsHasAGlyph()
    {
        var texts = ShownTexts();
        texts.UnionWith(TextCodepoints.FromResources(GameTestHost.GameResources));
        // The window is declared before the font, so the font is disposed first, while the window
        // still exists.
        using var window = new Engine.Raylib.DesktopWindow(new WindowSettings());
        using var font = new GameFont(GameTestHost.GameResources, 1f);
        var missing = texts.Where(c => c > ' ' && !font.HasGlyph(c)).ToList();
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(" ", missing.Select(c => $"'{char.ConvertFromUtf32(c)}' U+{c:X4}")));
        // This pass only asks for each glyph and drops the answers; the results count after the
        // refresh, when every visible character must be found with a width above zero.
        foreach (var c in texts) font.TryGetGlyph(c, out _, out _);
        font.Refresh(1f);
        Assert.All(texts.Where(c => c > ' '), c => Assert.True(font.TryGetGlyph(c, out var rec, out _) && rec.Width > 0, $"U+{c:X4} is in the atlas"));
    }

    /// <summary>The characters of every registered template as built: its texts and its components' text settings.</summary>
    private static HashSet<int> ShownTexts()
    {
        var found = new HashSet<int>();
        // Walking runes instead of chars keeps a surrogate pair as one code point, the form the
        // font is asked for.
        void Add(string? text)
        {
            if (text == null) return;
            foreach (var rune in text.EnumerateRunes())
                if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune)) found.Add(rune.Value);
        }
        using var host = new GameTestHost();
        foreach (var name in Runtime.Templates.Names.ToList())
        {
            var root = Runtime.Templates.Instantiate(name);
            if (root == null) continue;
            var components = new List<Component>();
            root.GetComponentsInChildren(components, includeInactive: true);
            foreach (var component in components)
            {
                // The loop below sees public instance fields only, so a text widget's text is
                // added explicitly; the set absorbs any repeats.
                if (component is TextWidget text) Add(text.Text);
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (field.FieldType == typeof(string)) Add((string?)field.GetValue(component));
                    else if (field.FieldType == typeof(string[]) && field.GetValue(component) is string[] many) foreach (var s in many) Add(s);
                }
            }
            GameObject.Destroy(root);
        }
        // A floor on the count keeps the window test from passing on a nearly empty set if
        // templates stop yielding texts.
        Assert.True(found.Count > 200, $"only {found.Count} characters found in the templates");
        return found;
    }
}
