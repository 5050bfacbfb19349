/*
 * Grants finished races to the player's data and checks what changes in items, stars, challenge
 * level and fail count. Each test starts a host, sets the challenge level to 3, the level the
 * sample races were run on, and calls RaceRewards.Grant. Balances are read before the grant and
 * compared as differences, so the starting profile does not matter. The repeat test compares the
 * saved file's text instead, which covers all that is stored.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Results;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Tests.Race.Results;

public class RaceRewardsTests
{
    /// <summary>
    /// Each call builds a new result, so a repeated grant has to be tested with one result kept in
    /// a variable.
    /// </summary>
    private static RaceResult Race(string kind) => kind switch
    {
        "won" => new RaceResult
        {
            Level = 3, Mode = GameLevelModel.Rank, Win = true, Place = 1, Coins = 25, Eggs = 2, Stars = 2,
            MissionsMet = new[] { 7, 8 }, Items = new[] { new ItemReward(ItemType.Banana, 4) }, PropsUsed = 5,
        },
        "lost" => new RaceResult { Level = 3, Mode = GameLevelModel.Rank, Place = 4 },
        _ => new RaceResult { Endless = true, Mode = GameLevelModel.WuJing, Coins = 30, Eggs = 1, Metres = 1168, Jewels = 12 },
    };

    private static string SavedText()
    {
        var data = PlayerDataManager.Instance;
        // Saving first brings the file up to date with memory; otherwise a change not yet written
        // would be missed. A missing file reads as empty text.
        data.SaveData();
        return FileHelper.ReadFile(data.DataFileName, true) ?? "";
    }

    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("endless")]
    public void GrantingTheSameRaceASecondTimeChangesNothing(string kind)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(3);
        // With this activity open the endless race takes part in it too; its 1168 metres is a
        // distance that reaches a lucky number.
        new GameObject(nameof(PlatformSetting)).AddComponent<PlatformSetting>().isOpenLuckyNumbersActivity = true;
        var before = SavedText();
        var race = Race(kind);
        var first = RaceRewards.Grant(race);
        var granted = SavedText();
        // Each kind of race, even a lost one, must change the save once, or the equality after the
        // second grant would prove nothing.
        Assert.NotEqual(before, granted);
        // The repeat hands back the very same grant object, not a fresh one with equal values.
        Assert.Same(first, RaceRewards.Grant(race));
        Assert.Equal(granted, SavedText());
    }

    [Fact]
    public void AWonLevelPaysItsTakingsOpensTheNextLevelAndGrantsOnlyTheNewStars()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(3);
        // One star is already held, so a two-star win may pay only for star 2.
        data.SetLevelStarState(3, 1);
        var coins = data.GetItemNum(ItemType.Coin);
        var eggs = data.GetItemNum(ItemType.ColorEgg);
        var bananas = data.GetItemNum(ItemType.Banana);
        // Star 2's coins come from the award table and are added to the race's own 25. Eggs and
        // bananas are expected without such a share, so awards of those kinds for this star would
        // have to be added below.
        var awards = StarAwards.Of(2, 3).Where(a => a.Kind == ItemType.Coin).Sum(a => a.Count);
        var grant = RaceRewards.Grant(Race("won"));
        Assert.Equal(1, grant.OldStars);
        Assert.Equal(3, grant.OldChallengeLevel);
        Assert.Equal(coins + 25 + awards, data.GetItemNum(ItemType.Coin));
        Assert.Equal(eggs + 2, data.GetItemNum(ItemType.ColorEgg));
        Assert.Equal(bananas + 4, data.GetItemNum(ItemType.Banana));
        Assert.Equal(2, data.GetLevelStarState(3));
        // The level won was the newest one open, so 4 opens.
        Assert.Equal(4, data.GetCurrentChallengeLevel());
        Assert.Equal(0, data.GetEachLevelFailCount());
    }

    [Fact]
    public void ALostLevelGrantsNothingAndCountsAFailure()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(3);
        var coins = data.GetItemNum(ItemType.Coin);
        // CoinsTaken is 40, but the race was lost and its Coins were left unset, so the balance
        // must not move.
        RaceRewards.Grant(Race("lost") with { CoinsTaken = 40 });
        Assert.Equal(coins, data.GetItemNum(ItemType.Coin));
        Assert.Equal(3, data.GetCurrentChallengeLevel());
        Assert.Equal(1, data.GetEachLevelFailCount());
    }
}
