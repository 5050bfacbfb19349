/*
 * Keeps the effect section of docs/content.md in step with the templates and sprites registered in
 * code. The test registers them on a headless host, Section reads the names from the document's
 * tables, and the two are compared. Template names must match in both directions, while listed
 * sprites only have to exist, with two of them required by name.
 */
using System.Text.RegularExpressions;
using ValtrixKart.Engine;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Effects;

/// <summary>The catalogue's effect section names exactly the effect templates and sprites the code builds.</summary>
public sealed partial class EffectCatalogueTests
{
    [Fact]
    public void TheCataloguedEffectsAreTheOnesTheCodeRegisters()
    {
        using var host = new GameTestHost();
        RaceLookSetup.Register();
        TrackSprites.Register();
        var (templates, sprites) = Section();
        var kartKinds = Enum.GetValues<CarParticleType>().Select(EffectNames.Of);
        var expected = kartKinds.Concat([EffectNames.Trace, EffectNames.Sparks]).Concat(EffectNames.SceneTemplates)
            .Concat(Enum.GetNames<ParticleType>()).ToHashSet();
        // The expected names are a set but the listed ones a plain list, so a template listed
        // twice fails as well as a missing or unknown one.
        Assert.Equal(expected.Order(), templates.Order());
        Assert.All(templates, t => Assert.True(Runtime.Templates.Exists(t), t));
        Assert.All(sprites, s => Assert.True(Runtime.Sprites.Contains(s), s));
        Assert.Contains(EffectSprites.Flame, sprites);
        Assert.Contains(TrackSprites.Chevron, sprites);
    }

    private static (List<string> Templates, List<string> Sprites) Section()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "ValtrixKart.slnx"))) dir = dir.Parent!;
        var lines = File.ReadAllLines(Path.Combine(dir.FullName, "docs", "content.md"));
        var start = Array.IndexOf(lines, "## Effect templates");
        Assert.True(start >= 0, "the catalogue has its effect section");
        List<string> templates = new(), sprites = new();
        var table = templates;
        // Reads up to the next second-level heading; a "### " line does not end the section.
        for (var i = start + 1; i < lines.Length && !lines[i].StartsWith("## ", StringComparison.Ordinal); i++)
        {
            // The sprite table's header row switches the target list. It has no backticks, so it
            // adds no name itself.
            if (lines[i].StartsWith("| sprite |", StringComparison.Ordinal)) table = sprites;
            var cell = FirstCell().Match(lines[i]);
            if (!cell.Success) continue;
            // One cell may hold several names: "| `A`, `B` | text |" adds both A and B.
            foreach (Match name in Name().Matches(cell.Groups[1].Value)) table.Add(name.Groups[1].Value);
        }
        return (templates, sprites);
    }

    /// <summary>
    /// Matches only a row whose first cell starts and ends with a backtick, which skips headers,
    /// separator rows and prose.
    /// </summary>
    [GeneratedRegex(@"^\| (`[^|]+`) \|")]
    private static partial Regex FirstCell();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Name();
}
