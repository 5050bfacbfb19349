/*
 * Compares three sources of names: those NamesInUse gathers from the tables and the code, those
 * Catalogue parses from the document, and those the running game has registered. The first test
 * demands equality in both directions, so a name added to a table must be added to the document
 * and a name no longer used must leave it. The second demands only that certain names are
 * registered. Both start a GameTestHost before they read anything, as the config singletons depend
 * on a running game.
 */
using System.Text.RegularExpressions;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.CrossPromotion;
using ValtrixKart.Services.Leaderboard;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Tests.Content;

/// <summary>docs/content.md lists exactly the template, sprite and sound names that the content uses.</summary>
public partial class ContentCatalogueTests
{
    [Fact]
    public void TheCatalogueListsExactlyTheNamesTheTablesUse()
    {
        using var host = new GameTestHost();
        var catalogue = Catalogue();
        var (templates, sprites, sounds) = NamesInUse();
        // The catalogue side is a list while the names in use are a set, so a name listed twice in
        // the document fails as well.
        Assert.Equal(templates.Order(), catalogue["Templates"].Order());
        Assert.Equal(sprites.Order(), catalogue["Sprites"].Order());
        Assert.Equal(sounds.Order(), catalogue["Sounds"].Order());
    }

    [Fact]
    public void BootRegistersTheContentTheCodeBuilds()
    {
        using var host = new GameTestHost();
        var catalogue = Catalogue();
        // Every sound the tables name and every preset of the sound player is in the bank before the first play.
        Assert.Subset(Runtime.Sounds.Names.ToHashSet(), catalogue["Sounds"].ToHashSet());
        Assert.Subset(Runtime.Sounds.Names.ToHashSet(), SoundPresets.All.Keys.ToHashSet());
        // The roads, the scenery, the heroes' karts and mechas and the services' screens are built by code that exists.
        var heroes = ModelConfig.Instance;
        // Only these prefixes, the first-level kart and mecha of heroes 1 to 5 and the platform
        // setting are required; other catalogue templates may lack a builder without failing here.
        var built = catalogue["Templates"].Where(t => t.StartsWith("Road/", StringComparison.Ordinal)
                || t.StartsWith("Environment/", StringComparison.Ordinal) || t.StartsWith("Services/", StringComparison.Ordinal))
            .Concat(Enumerable.Range(1, 5).SelectMany(hero => new[] { heroes.GetPrefabName(hero * 100 + 1), heroes.GetMechaPrefabName(hero * 100 + 1) }))
            .Append(PlatformSetting.TemplateName);
        Assert.Subset(Runtime.Templates.Names.ToHashSet(), built.ToHashSet());
        Assert.Subset(Runtime.Sprites.Names.ToHashSet(), ServiceWidgets.SpriteNames.ToHashSet());
    }

    /// <summary>
    /// Needs a running host. A template, sprite or sound that comes from a new table or a new piece
    /// of code has to be added here, or the catalogue test will reject its entry in the document.
    /// </summary>
    private static (HashSet<string> Templates, HashSet<string> Sprites, HashSet<string> Sounds) NamesInUse()
    {
        HashSet<string> templates = new(), sprites = new(), sounds = new();
        var heroes = ModelConfig.Instance;
        // Each hero has five rows, one per level, and its id is hero × 100 + level: row 0 gives
        // 101, row 4 gives 105 and row 5 gives 201.
        foreach (var id in Enumerable.Range(0, heroes.GetDataRow()).Select(row => (row / 5 + 1) * 100 + row % 5 + 1))
        {
            templates.Add(heroes.GetPrefabName(id));
            templates.Add(heroes.GetMechaPrefabName(id));
            sprites.UnionWith(new[] { heroes.GetPlayerIcon(id), heroes.GetRoleIcon(id), heroes.GetLevelSkillIcon(id) });
            sounds.UnionWith(new[] { heroes.GetChangeSound(id), heroes.GetValtrixSound(id), heroes.GetValtrixShowSound(id), heroes.GetSkillSound(id) });
        }
        var races = GameLevelConfig.Instance;
        // Race levels count from 0, so the last one is the row count less one.
        for (var level = 0; level < races.GetDataRow(); level++)
        {
            templates.Add("Road/" + races.GetRoadModelName(level));
            templates.Add("Environment/" + races.GetSceneType(level));
        }
        var paths = WuJingScenePathConfig.Instance;
        // Endless paths count from 1, so this loop includes the row count itself.
        for (var row = 1; row <= paths.GetDataRow(); row++)
        {
            templates.Add("Road/" + paths.GetPathModelName(row));
            templates.Add("Environment/" + paths.GetSceneName(row));
        }
        foreach (var group in ContentTablesTests.GroupIds())
        {
            foreach (var item in ItemGroupConfig.Instance.GetContentList(group)) templates.Add(item.prefabName);
        }
        // These names come with the place they were found in; only the name is kept, and the set
        // removes repeats.
        sprites.UnionWith(SpriteNamesInContent.Tables().Concat(SpriteNamesInContent.Documents()).Select(n => n.Name));
        // The services build their own screens from code.
        templates.UnionWith([ConsentScreen.TemplateName, MoreGamesScreen.TemplateName, DebugPanels.LeaderboardTestTemplate, DebugPanels.DebugErrorPanelTemplate]);
        sprites.UnionWith(ServiceWidgets.SpriteNames);
        // The menus paint their own buttons, stars and map, and build the level buttons.
        sprites.UnionWith(ValtrixKart.Screens.Menu.MenuSprites.SpriteNames);
        templates.Add(ValtrixKart.Screens.Menu.LevelItemTemplate.Name);
        // So do the screens' framework (backdrop, loading page, focus marker, race toast, menu background) and its skin.
        templates.UnionWith(ValtrixKart.Screens.Framework.FrameworkTemplates.Names);
        sprites.UnionWith(ValtrixKart.Screens.Framework.SkinSprites.Names);
        return (templates, sprites, sounds);
    }

    /// <summary>
    /// Maps each second-level heading to the names in the tables below it. Rows before the first
    /// heading are ignored, and a heading the tests ask for but the document lacks throws on
    /// lookup.
    /// </summary>
    private static Dictionary<string, List<string>> Catalogue()
    {
        var result = new Dictionary<string, List<string>>();
        List<string>? current = null;
        foreach (var line in File.ReadLines(SpriteNamesInContent.CataloguePath))
        {
            // The new list is stored under the heading and also becomes the current one, so the
            // rows that follow are added to it.
            if (line.StartsWith("## ", StringComparison.Ordinal)) result[line[3..]] = current = new List<string>();
            else if (current != null && NameCell().Match(line) is { Success: true } m) current.Add(m.Groups[1].Value);
        }
        return result;
    }

    /// <summary>
    /// Matches a table row whose first cell is a name in backticks and captures the name. Column
    /// titles and the dashed separator have no backticks there, so they are skipped.
    /// </summary>
    [GeneratedRegex(@"^\| `([^`]+)` \|")]
    private static partial Regex NameCell();
}
