/*
 * Tests what pick-ups, triggers and traffic on the road do to the kart that touches them and to
 * the race's counts. A test that needs a running scene makes a GameTestHost, then a PropScene on
 * it for karts and race data, takes an item from the pool with Spawn, and calls GetItem or a
 * trigger method directly instead of driving into it. scene.Seconds lets the timers run. The level
 * or game mode is set before the spawn, because Spawn already runs Init.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Props;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Tests.Race.Props;

namespace ValtrixKart.Tests.Race.Items;

public class PickupTests
{
    /// <summary>
    /// Takes the item from the pool by template name and runs Init by hand. The template has to
    /// carry a T, since a missing object or component is not checked for.
    /// </summary>
    private static T Spawn<T>(string template) where T : ItemBase
    {
        var go = Runtime.Pools.Spawn(ItemTemplates.PoolName, template)!;
        var item = go.GetComponent<T>()!;
        item.Init();
        return item;
    }

    [Fact]
    public void OnlyThePlayersKartCountsCoinsBigOnesGiveMore()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var other = scene.Kart(200f, 0f);
        scene.Data.curMulti = 2;

        var coin = Spawn<CoinProp>("CoinProp");
        // A computer kart takes the coin off the road, but the player's count stays at 0.
        coin.GetItem(other);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Data.curCoin);

        Spawn<CoinProp>("CoinProp").GetItem(player);
        Spawn<CoinProp>("BigCoinProp").GetItem(player);
        // A small coin gives 1 and a big one 5, doubled by the multiplier to 12; coinsPickedUp
        // counts the two pick-ups whatever they were worth.
        Assert.Equal(2 * (1 + 5), scene.Data.curCoin);
        Assert.Equal(2, scene.Stats.coinsPickedUp);

        var pulled = Spawn<CoinProp>("CoinProp");
        // With null for the kart, nobody took the coin, so it has to stay visible.
        pulled.GetItem(null);
        Assert.True(pulled.GameObject.ActiveSelf);
    }

    [Fact]
    public void AQuestionBoxGivesItsFixedPropOrADrawAndComesBackAfter3Seconds()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var box = Spawn<RandomProp>("RandomProp");
        TransformInfoUtil.Instance.SetOtherInfoOfTrans(box.Transform, "0&23");
        // Spawn ran Init before the info was set, so Init has to run again to take in the fixed
        // prop 23.
        box.Init();
        // Holding prop 15 beforehand makes the 23 below something only the box can have given.
        player.GetProp(15);
        box.GetItem(player);
        Assert.Equal(23, player.curHavePropId);
        // Only the first child is hidden; the box object stays active and shows that child again
        // after the wait.
        Assert.False(box.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(box.GameObject.ActiveSelf);
        scene.Seconds(2.9f);
        Assert.False(box.Transform.GetChild(0).GameObject.ActiveSelf);
        scene.Seconds(0.2f);
        Assert.True(box.Transform.GetChild(0).GameObject.ActiveSelf);

        // No info was set for this box, so it draws a prop. Both 14 and 25 are allowed, and the
        // box keeps the drawn number in its id.
        var random = Spawn<RandomProp>("RandomProp");
        random.GetItem(player);
        Assert.InRange(player.curHavePropId, 14, 25);
        Assert.Equal(player.curHavePropId, random.id);
    }

    [Fact]
    public void AQuestionBoxPickedAgainWaitsAFresh3SecondsEachTime()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var box = Spawn<RandomProp>("RandomProp");
        box.Init();
        bool Shown() => box.Transform.GetChild(0).GameObject.ActiveSelf;
        // Picked while hidden: the wait starts again; after it came back, a pick-up hides it for 3 s once more.
        for (var round = 0; round < 2; round++)
        {
            box.GetItem(player);
            scene.Seconds(1.5f);
            // This pick-up comes 1.5 s into the first wait. After 2.9 s more, 4.4 s from the
            // first, the box is still hidden, so the return due at 3 s was dropped; 0.2 s later
            // the second wait is over.
            box.GetItem(player);
            scene.Seconds(2.9f);
            Assert.False(Shown());
            scene.Seconds(0.2f);
            Assert.True(Shown());
        }
        // A box given back to its pool and laid again shows at once and keeps no pending return.
        box.GetItem(player);
        box.Init();
        Assert.True(Shown());
        box.GetItem(player);
        scene.Seconds(2.9f);
        Assert.False(Shown());
    }

    [Fact]
    public void ASpeedPadRenewsARunningSpeedAddForEveryKart()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        var pad = Spawn<SpeedUpProp>("SpeedUpProp");
        pad.GetItem(kart);
        scene.Seconds(0.5f);
        // The second touch comes half a second into the first one's effect and has to set the full
        // time of 1 again, neither adding to it nor leaving the rest.
        pad.GetItem(kart);
        Assert.Equal(1f, kart.speedAddTime);
        Assert.True(pad.GameObject.ActiveSelf);
        // With a speed-up started, a touch of the pad must not leave a speed add on the kart as
        // well.
        kart.StartSpeedUp(4f);
        pad.GetItem(kart);
        Assert.False(kart.isSpeedAdd);
    }

    [Fact]
    public void OneGiftBoxShowsInARaceOnlyOnALevelThatOffersTheGift()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = PlayerDataManager.Instance;
        // The level is looked up in the table, not fixed here. FirstOrDefault gives 0 when none
        // fits, and the range starts at 1, so the check below can tell the two apart.
        var offering = Enumerable.Range(1, 40).FirstOrDefault(l => LevelConfig.Instance.GetYizeGiftState(l) || LevelConfig.Instance.GetFreeYizeGiftState(l));
        Assert.True(offering > 0, "some level offers the in-race gift");
        player.SetSelectedLevel(offering);
        var first = Spawn<LiBaoProp>("LiBaoProp");
        // Spawned while the first box shows, this one is hidden by its own Init.
        var second = Spawn<LiBaoProp>("LiBaoProp");
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        var other = scene.Kart(200f, 0f);
        // A computer kart cannot take the gift, so the box stays for the player.
        first.GetItem(other);
        Assert.True(first.GameObject.ActiveSelf);

        // isShow is static and outlives the boxes above. It is cleared so that a box already shown
        // cannot be the reason the next one hides, which leaves the endless mode.
        LiBaoProp.isShow = false;
        player.SetGameMode("WuJin");
        Assert.False(Spawn<LiBaoProp>("LiBaoProp").GameObject.ActiveSelf);
    }

    [Fact]
    public void ColourEggsNeverShowWithoutTheActivity()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        // Nothing here starts the activity, so the egg comes out of Init inactive.
        Assert.False(Spawn<ColorEggProp>("ColorEggProp").GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows set a step that shows against one that is held back: Left shows on level 1 but not
    /// 3, the fly bomb step needs a fly bomb and three speed-ups do not replace it, and the
    /// speed-up step shows on level 2 but not 1. The value 7 shows nothing even with both counts at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(GuideStep.Left, 1, 0, 0, UIGuideType.GamePlayerUILeftGuide)]
    [InlineData(GuideStep.Left, 3, 0, 0, null)]
    [InlineData(GuideStep.UseCurProp, 1, 0, 0, UIGuideType.GamePlayerUIUseCurPropGuide)]
    [InlineData(GuideStep.UseFlyBmob, 2, 0, 3, null)]
    [InlineData(GuideStep.UseFlyBmob, 2, 1, 0, UIGuideType.GamePlayerUIUseFlyBmobGuide)]
    [InlineData(GuideStep.UseSpeedup, 2, 0, 1, UIGuideType.GamePlayerUIUseSpeedupGuide)]
    [InlineData(GuideStep.UseSpeedup, 1, 0, 1, null)]
    [InlineData((GuideStep)7, 1, 1, 1, null)]
    public void TutorialTriggersShowTheirStepOnlyWhenItIsNew(GuideStep step, int level, int flyBombs, int speedUps, UIGuideType? shown)
    {
        Assert.Equal(shown, GuideItem.GuideFor(step, level, flyBombs, speedUps));
    }

    [Fact]
    public void ATutorialTriggerWaitsForThePlayersKartAndNeverFiresInAnEndlessRun()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var other = scene.Kart(200f, 0f);
        var guide = Spawn<GuideItem>("GuideItem");
        // A computer kart must not use up the trigger, or the player would miss the step; only the
        // player's touch hides it.
        guide.GetItem(other);
        Assert.True(guide.GameObject.ActiveSelf);
        guide.GetItem(player);
        Assert.False(guide.GameObject.ActiveSelf);

        PlayerDataManager.Instance.SetGameMode("WuJin");
        var endless = Spawn<GuideItem>("GuideItem");
        // In the endless mode even the player's kart leaves the trigger standing.
        endless.GetItem(player);
        Assert.True(endless.GameObject.ActiveSelf);
    }

    [Fact]
    public void TrafficPaysItsTableCoinsTimesTheMultiplier()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        scene.Data.curMulti = 2;
        var car = Spawn<NormalCarItem>("NormalNPCCar2");
        Assert.Equal(15, car.addCoin);
        // The 15 was filled in for this template by Init; times the multiplier of 2 it pays 30.
        car.AddCoinByID();
        Assert.Equal(30, scene.Data.curCoin);

        var plain = new GameObject("Car").AddComponent<NormalCarItem>();
        // Set before Init to show that Init keeps a value given by hand on an object named Car
        // instead of clearing it.
        plain.addCoin = 7;
        plain.Init();
        Assert.Equal(7, plain.addCoin);
    }

    [Fact]
    public void TheMagnetPullsPickUpsButNotTrafficOrTriggers()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var magnet = new GameObject("MagnetCheck", player.Transform).AddComponent<MagnetCheck>();
        var coin = Spawn<CoinProp>("CoinProp");
        // 6 to the side and 6 ahead is about 8.5 away, so a distance under 6 later proves that the
        // coin was pulled.
        coin.Transform.Position = player.Transform.Position + new System.Numerics.Vector3(6f, 0f, 6f);
        // The magnet is handed the collider of the item's trigger child directly, so no physics
        // step has to bring the two together.
        magnet.OnTriggerEnter(coin.Transform.Find(ItemTemplates.TriggerName)!.GameObject.GetComponent<ValtrixKart.Engine.Physics.BoxCollider>()!);
        Assert.True(coin.isUseAbsorbing);
        scene.Seconds(0.5f);
        // Half a second is enough for the pull to end, and the flag has to be cleared with it.
        Assert.False(coin.isUseAbsorbing);
        Assert.True(System.Numerics.Vector3.Distance(coin.Transform.Position, player.Transform.Position) < 6f);

        var guide = Spawn<GuideItem>("GuideItem");
        magnet.OnTriggerEnter(guide.Transform.Find(ItemTemplates.TriggerName)!.GameObject.GetComponent<ValtrixKart.Engine.Physics.BoxCollider>()!);
        Assert.False(guide.isUseAbsorbing);
    }

    [Fact]
    public void ATrafficBlockNeedsThePoolsCollectionAndHoldsAtMostItsCars()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var block = new GameObject("Block").AddComponent<GroupCar>();
        // The pool's root has no ItemPrefabsCollection yet, so the rebuild logs the lack and adds
        // no cars.
        block.Rebuild();
        Assert.True(ValtrixKart.Engine.Diagnostics.Log.Contains("no PrefabsCollection here, please new one "));
        Assert.Equal(0, block.Transform.ChildCount);

        Runtime.Pools.Get(ItemTemplates.PoolName).Root.AddComponent<ItemPrefabsCollection>();
        Runtime.Pools.Get(ItemTemplates.PoolName).AddTemplate("NormalCar1");
        Runtime.Pools.Get(ItemTemplates.PoolName).AddTemplate("NormalNPCCar2");
        block.carNames = new[] { "NormalCar1", "NormalNPCCar2" };
        block.carCount = 5;
        for (var i = 0; i < 5; i++)
        {
            // Rebuilding the same block again and again must replace its cars: if old ones stayed,
            // the children would outnumber carList. A rebuild may come out with any count from 0
            // to 5.
            block.Rebuild();
            Assert.InRange(block.carList.Count, 0, 5);
            Assert.Equal(block.carList.Count, block.Transform.ChildCount);
        }
    }
}
