/*
 * Runs level 3 on the headless host with autoplay, first for 40 seconds to look at the placement
 * in mid-race, then on to the finish to compare the outcome with the race's item statistics.
 */
using ValtrixKart.Engine;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Rules;
using ValtrixKart.Tests.Race.Flow;

namespace ValtrixKart.Tests.Race.Items;

public class RaceItemsTests
{
    [Fact]
    public void AHeadlessRaceHasItemsTrafficAndPropsUsedByEveryKart()
    {
        using var host = RaceRuns.Boot("3");
        host.Headless.RunSeconds(40f);
        var placement = CreatePropManager.Instance!.placement!;
        // The upper bounds catch groups and items that are laid but not given back, the lower ones
        // a road that stays empty.
        Assert.InRange(placement.groupList.Count, 2, 12);
        Assert.InRange(placement.usingItemContentList.Count, 10, 200);
        Assert.Contains(placement.usingItemContentList, r => r.isCar);

        var outcome = RaceRuns.Play(host, "3");
        Assert.True(outcome.Finished, outcome.ToJson());
        Assert.True(outcome.CoinsPickedUp > 0, outcome.ToJson());
        var stats = RaceItemStats.Instance!;
        // The player's kart (autoplay) and computer karts alike take boxes and use what they get.
        var karts = CarManager.Instance!.carMoveList;
        Assert.Contains(karts[0].GameObject.GetComponent<PropControl>()!, stats.propUsers);
        // Three users mean the player's kart and at least two computer karts.
        Assert.True(stats.propUsers.Count >= 3, stats.propUsers.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(stats.propsUsed, outcome.PropsUsed);
        Assert.Contains("\"propsUsed\":", outcome.ToJson());
        Assert.Contains("\"hitsTaken\":", outcome.ToJson());
        Assert.Contains("\"coinsPickedUp\":", outcome.ToJson());
    }
}
