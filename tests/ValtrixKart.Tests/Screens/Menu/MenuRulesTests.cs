/*
 * Checks the menu's small decision functions by feeding them inputs and comparing the returned
 * values, without opening a screen. The rules for the rating prompt, level information, currency
 * bar layer and music volume are called with plain arguments and need no host. The endless mode,
 * hero offer, upgrade sound and hero stats cases first start a GameTestHost, because they depend
 * on the player's saved edition or on hero data looked up by id. The rows sit on both sides of a
 * threshold where there is one.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Tests.Screens.Menu;

public class MenuRulesTests
{
    /// <summary>
    /// With LiBaoBai level 7 is closed and level 8 open, which pins the threshold at 8; the other
    /// two editions are already open at level 1.
    /// </summary>
    [Theory]
    [InlineData("LiBaoBai", 7, false)]
    [InlineData("LiBaoBai", 8, true)]
    [InlineData("ShenHe", 1, true)]
    [InlineData("VavizEzo", 1, true)]
    public void EndlessRunsOpenAtTheEditionsLevel(string edition, int level, bool open)
    {
        using var host = new GameTestHost();
        // The edition has to be stored before Create runs, so that the settings are built with it
        // in place.
        PlayerDataManager.Instance.SetPayVersionType(edition);
        PlatformSetting.Create();
        Assert.Equal(open, MenuRules.IsEndlessOpen(level));
    }

    /// <summary>
    /// A roll of 8 is the lowest that asks. The last two rows keep a passing roll of 9 and spoil
    /// one flag each, so either flag alone must block the prompt.
    /// </summary>
    [Theory]
    [InlineData(false, true, 8, true)]
    [InlineData(false, true, 9, true)]
    [InlineData(false, true, 7, false)]
    [InlineData(true, true, 9, false)]
    [InlineData(false, false, 9, false)]
    public void TheRatingPromptNeedsAnUnratedPlayerAndAHighRoll(bool rated, bool mayAsk, int roll, bool asks) =>
        Assert.Equal(asks, MenuRules.ShouldAskRating(rated, mayAsk, roll));

    [Theory]
    [InlineData(UIBoxType.MainInterface, 1, true)]
    [InlineData(UIBoxType.MainInterface, 3, true)]
    [InlineData(UIBoxType.MainInterface, 4, false)]
    [InlineData(UIBoxType.LevelInfo, 1, false)]
    [InlineData(UIBoxType.LevelSelect, 2, true)]
    public void TheMapOpensTheLevelInformationByItselfOnlyOnTheFirstLevels(UIBoxType module, int level, bool opens) =>
        Assert.Equal(opens, MenuRules.OpensLevelInfoOnEntry(module, level));

    /// <summary>
    /// A null layer is the expected answer for a screen without a layer for the bar, as with
    /// Setting.
    /// </summary>
    [Theory]
    [InlineData(UIBoxType.MainInterface, 5)]
    [InlineData(UIBoxType.LevelSelect, 5)]
    [InlineData(UIBoxType.Activity, 11)]
    [InlineData(UIBoxType.LevelInfo, 11)]
    [InlineData(UIBoxType.CharacterDetail, 12)]
    [InlineData(UIBoxType.Shop, 13)]
    [InlineData(UIBoxType.Setting, null)]
    public void TheCurrencyBarFollowsTheScreensLayer(UIBoxType current, int? layer) =>
        Assert.Equal(layer, MenuRules.PropertyDisplayLayer(current));

    [Theory]
    [InlineData(0f, 0.001f)]
    [InlineData(0.5f, 0.5f)]
    public void MusicFromTheBarNeverReachesZero(float bar, float volume) =>
        Assert.Equal(volume, MenuRules.MusicVolumeFromBar(bar));

    /// <summary>
    /// At the top row, 105, the button keeps its upgrade text, so callers must tell the maximum by
    /// Kind or by the null cost type, not by the text.
    /// </summary>
    [Theory]
    [InlineData(101, HeroOfferKind.Upgrade, "升级", "Coin", 600)]
    [InlineData(104, HeroOfferKind.Upgrade, "升级", "Coin", 3000)]
    [InlineData(105, HeroOfferKind.MaxLevel, "升级", null, 0)]
    [InlineData(400, HeroOfferKind.Summon, "购买", "Jewel", 300)]
    [InlineData(200, HeroOfferKind.Summon, "购买", "Coin", 4500)]
    public void TheHeroButtonOffersTheNextLevelAtItsOwnRow(int id, HeroOfferKind kind, string text, string? costType, int cost)
    {
        using var host = new GameTestHost();
        var offer = HeroOffer.For(id);
        Assert.Equal(kind, offer.Kind);
        Assert.Equal(text, offer.ButtonText);
        Assert.Equal(costType, offer.Price.CostType);
        Assert.Equal(cost, offer.Price.Cost);
    }

    /// <summary>
    /// The argument is the id reached by the upgrade, not the one left: arriving at 102 is silent,
    /// 103 and 105 have a sound.
    /// </summary>
    [Theory]
    [InlineData(102, null)]
    [InlineData(103, SoundName.UpgredeMidLevel)]
    [InlineData(105, SoundName.UpgredeMaxLevel)]
    public void UpgradesToTheSkillAndTopLevelsHaveTheirFanfares(int newId, SoundName? sound)
    {
        using var host = new GameTestHost();
        Assert.Equal(sound, HeroOffer.UpgradeSound(newId));
    }

    [Fact]
    public void StatsShowCurrentAndNextUntilTheTopLevel()
    {
        using var host = new GameTestHost();
        var low = HeroStats.For(101);
        Assert.Equal("普伦 等级.1", low.Title);
        Assert.Equal("60->62.5", low.RunSpeedText);
        // The bar is a fraction of the top level's speed: 60 / 70, about 0.857, where 70 is the
        // speed shown for 105.
        Assert.Equal(60f / 70f, low.RunSpeedCur);
        var top = HeroStats.For(105);
        Assert.Equal("70", top.RunSpeedText);
        Assert.Equal(1f, top.RunSpeedNext);
        // Id 100 gets the bare name, without the level suffix that 101 carries.
        Assert.Equal("普伦", HeroStats.For(100).Title);
    }
}
