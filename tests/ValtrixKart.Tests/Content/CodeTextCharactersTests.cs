/*
 * Guards the first atlas by scanning the repository's own source files for non-ASCII characters
 * inside string literals. The theory checks the scanner, SourceLiterals, on small samples first;
 * the second test runs it over the whole src folder and compares the result with the code points
 * that TextCodepoints takes from the resources.
 */
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Content;

/// <summary>The glyph atlas is first painted with the characters of the text resources; a text the code writes
/// with a character beyond them would repaint the whole atlas while it is shown.</summary>
public class CodeTextCharactersTests
{
    /// <summary>
    /// The samples cover what could mislead the scanner: slashes inside a string, a quote as a char
    /// literal, escaped and doubled quotes, and raw and interpolated strings.
    /// </summary>
    [Theory]
    [InlineData("var s = \"七日签到\";", "七日签到")]
    [InlineData("// 注释 \"不算\"\nvar s = \"客服\";", "客服")]
    [InlineData("/* 块 */ var s = \"http://链接\"; // 尾", "链接")]
    [InlineData("var c = '\"'; var s = \"引\\\"号\"; // 否", "引号")]
    [InlineData("var s = @\"一\"\"二\n三\"; // 否", "一二三")]
    [InlineData("var s = $\"{n} 个\"; var r = \"\"\"原\"样\"\"\"; // 否", "个原样")]
    [InlineData("var c = '\\\\'; var s = \"×\"; /* 否 */", "×")]
    public void SourceLiteralsKeepTheTextsAndSkipTheComments(string source, string expected)
    {
        var found = SourceLiterals.NonAscii(source);
        // Both sides are sorted, since only the set of code points matters and not the order in
        // which they are found.
        Assert.Equal(expected.EnumerateRunes().Select(r => r.Value).Order(), found.Order());
    }

    [Fact]
    public void EveryCharacterTheCodeWritesIsInTheFirstAtlas()
    {
        var atlas = TextCodepoints.FromResources(GameTestHost.GameResources);
        var sources = Path.Combine(GameTestHost.RepositoryRoot, "src");
        var missing = new SortedDictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            // Build output holds generated C# files, which are no part of the texts written by
            // hand.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            // TryAdd keeps the first file in which a missing character occurs, and the message
            // names that one.
            foreach (var c in SourceLiterals.NonAscii(File.ReadAllText(file)))
                if (!atlas.Contains(c)) missing.TryAdd(c, Path.GetRelativePath(sources, file));
        }
        Assert.True(missing.Count == 0, "add to src/ValtrixKart/Resources/Text/CodeCharacters.txt: "
            + string.Concat(missing.Keys.Select(char.ConvertFromUtf32)) + " (first in " + string.Join(", ", missing.Values.Distinct().Take(8)) + ")");
    }
}
