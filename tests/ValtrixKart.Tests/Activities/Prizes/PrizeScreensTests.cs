/*
 * Plays the prize dialogs in a GiftScene: the wheel, the egg, the egg exchange and the phone
 * number box. Wheel and egg wait for a turn, so a test first advances Runtime.Clock past the wait
 * and has the dialog read the clock again, then clicks. After that the scene is stepped until the
 * animation ends, and the checks compare the dialog's flags, the current box in the registry and
 * the item balances.
 */
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Prizes;

public class PrizeScreensTests
{
    [Fact]
    public void AWheelTurnCostsItsScoreAndStopsOnTheDrawnSector()
    {
        using var scene = new GiftScene();
        var wheel = scene.Open<TurnplateControllor>(UIBoxType.Turnplate);
        Assert.False(wheel.isCanTurnplate);
        Runtime.Clock.Advance(TimeSpan.FromSeconds(61));
        // Moving the clock does not tell the dialog anything by itself; this call makes it work
        // out the turn again.
        wheel.InitTimeRecover();
        Assert.True(wheel.isCanTurnplate);
        scene.Data.SetItemNum(ItemType.Score, 25000);
        scene.Click(wheel.goStartTurnplateBt);
        Assert.True(wheel.bIsRolling);
        // The turn costs 20000, taken from 25000 at the click. The score and the daily turn are
        // both spent before the wheel stops.
        Assert.Equal(5000, scene.Data.GetItemNum(ItemType.Score));
        Assert.Equal(1, scene.Data.GetUseTurnplateTime());
        // The limit of 1200 steps turns a wheel that does not stop into a failed check instead of
        // an endless loop.
        for (var i = 0; i < 30 * 40 && wheel.bIsRolling; i++) scene.Step();
        Assert.False(wheel.bIsRolling);
        Assert.Equal(UIBoxType.TurnplateAward, scene.Registry.curBoxType);
        // The remainder keeps the sign of the angle in C#, so a full turn is added first: -90
        // becomes 270.
        var z = ((wheel.tranTurnplateCircle!.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        // Sector n rests at n × 45 degrees, so award 3 belongs at 135, with up to 3.5 degrees of
        // play.
        Assert.InRange(MathF.Abs(z - wheel.AwardId * 45f) % 360f, 0f, 3.5f);
        scene.Click(scene.Dialog<TurnplateAwardControllor>(UIBoxType.TurnplateAward).goGetButton);
        Assert.Equal(UIBoxType.Turnplate, scene.Registry.curBoxType);
        Assert.True(PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent);
    }

    [Fact]
    public void TheSectorUnderThePointerShowsThePrizeOfThatSector()
    {
        using var scene = new GiftScene();
        var wheel = scene.Open<TurnplateControllor>(UIBoxType.Turnplate);
        var circle = wheel.tranTurnplateCircle!;
        var pointer = circle.Parent!.Find("Pointer")!;
        var table = TurnplateConfig.Instance;
        Assert.Equal(8, table.GetItemCount());
        for (var sector = 0; sector < table.GetItemCount(); sector++)
        {
            // Where the spin leaves the wheel when it draws this sector.
            circle.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, sector * 45f);
            // Lets the scene react to the angle set by hand before positions and directions are
            // read.
            scene.Step();
            // The sector is found by measured distance to the pointer, not by angle arithmetic, so
            // sectors laid out in the wrong direction would be noticed.
            var nearest = Enumerable.Range(0, table.GetItemCount()).MinBy(s =>
                System.Numerics.Vector3.Distance(circle.Find(TurnplateSectors.SectorName + s + "/Icon")!.Position, pointer.Position));
            Assert.Equal(sector, nearest);
            var holder = circle.Find(TurnplateSectors.SectorName + sector)!;
            var icon = holder.Find("Icon")!;
            Assert.Equal(table.GetSpriteName(sector), icon.GameObject.GetComponent<Sprite>()!.SpriteName);
            Assert.Equal(table.GetAwardCount(sector).ToString(System.Globalization.CultureInfo.InvariantCulture),
                holder.Find("Count")!.GameObject.GetComponent<Label>()!.Text);
            // Upright under the pointer: straight above the wheel's centre, the icon's up pointing up.
            Assert.InRange(icon.Position.X - circle.Position.X, -0.5f, 0.5f);
            Assert.True(icon.Position.Y > circle.Position.Y);
            Assert.InRange(icon.Up.Y, 0.999f, 1.001f);
            // The table names sprites as text, so this makes sure that the named sprite is really
            // loaded.
            Assert.True(Runtime.Sprites.Contains(table.GetSpriteName(sector)));
            // Every count reads upright wherever the wheel stands.
            for (var s = 0; s < table.GetItemCount(); s++)
                Assert.InRange(circle.Find(TurnplateSectors.SectorName + s + "/Count")!.Up.Y, 0.999f, 1.001f);
        }
    }

    [Fact]
    public void AWheelTurnIsRefusedWithoutTheScoreForIt()
    {
        using var scene = new GiftScene();
        var wheel = scene.Open<TurnplateControllor>(UIBoxType.Turnplate);
        Runtime.Clock.Advance(TimeSpan.FromSeconds(61));
        wheel.InitTimeRecover();
        // One point below the price of 20000. The refusal must keep both the score and the waiting
        // turn, and show the hint.
        scene.Data.SetItemNum(ItemType.Score, 19999);
        scene.Click(wheel.goStartTurnplateBt);
        Assert.False(wheel.bIsRolling);
        Assert.Equal(19999, scene.Data.GetItemNum(ItemType.Score));
        Assert.True(wheel.CoinLessHint!.ActiveSelf);
        Assert.True(wheel.isCanTurnplate);
    }

    [Fact]
    public void SmashingAnEggGrantsADrawnPrizeAndStartsTheWait()
    {
        using var scene = new GiftScene();
        var egg = scene.Open<SmashEggControllor>(UIBoxType.SmashEgg);
        // The first egg is ready after a wait that 121 seconds outlasts; SetData then reads the
        // clock again.
        Runtime.Clock.Advance(TimeSpan.FromSeconds(121));
        egg.SetData();
        Assert.True(egg.isCanSmash);
        scene.Click(egg.hitButtonGO);
        Assert.True(egg.isSmashing);
        // The smash plays out before the award box appears, and the egg stays busy for a while
        // after that.
        scene.Seconds(1.6f);
        Assert.Equal(UIBoxType.AwardItemBox, scene.Registry.curBoxType);
        var prize = egg.itemList[egg.rewardIndex];
        // The drawn entry must be an ordinary prize, never one of the real gifts.
        Assert.False(prize.isTrueGift);
        scene.Seconds(2.2f);
        Assert.False(egg.isSmashing);
        Assert.False(egg.isCanSmash);
        // The next wait is already counting down. The prefix accepts 9:50 to 9:59, so the exact
        // number of frames played does not matter.
        Assert.StartsWith("9:5", egg.timeText!.Text);
    }

    [Fact]
    public void AnOrdinaryExchangeTakesTheEggsAndGrants()
    {
        using var scene = new GiftScene();
        scene.Data.SetItemNum(ItemType.ColorEgg, 10);
        var exchange = scene.Open<ExchangeActivityControllor>(UIBoxType.ExchangeActivity);
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        // The top offer costs 30 eggs: greyed while 10 are held.
        var top = exchange.itemArray[3];
        Assert.True(top.GrayBtn!.ActiveSelf);
        Assert.Equal("99", top.restText!.Text);
        // The lowest offer costs 5 eggs, so 10 held leaves 5, and it pays 1000 coins.
        scene.Click(exchange.itemArray[0].GetBtn);
        Assert.Equal(coins + 1000, scene.Data.GetItemNum(ItemType.Coin));
        Assert.Equal(5, scene.Data.GetItemNum(ItemType.ColorEgg));
        Assert.Equal(UIBoxType.AwardItemBox, scene.Registry.curBoxType);
    }

    /// <summary>
    /// Length alone is not enough: the space, plus sign and full-width cases all have eleven
    /// characters and are refused. Full-width digits count as digits in Unicode, so only 0 to 9 may
    /// pass. Ten and twelve digits fail on length.
    /// </summary>
    [Theory]
    [InlineData("1380013800", false)]
    [InlineData("138001380001", false)]
    [InlineData("1380013800 ", false)]
    [InlineData("+3800138000", false)]
    [InlineData("１３８００１３８０００", false)]
    [InlineData("13800138000", true)]
    public void OnlyElevenAsciiDigitsAreStoredAndRunTheContinuationOnce(string typed, bool accepted)
    {
        using var scene = new GiftScene();
        var input = scene.Open<PhoneNumberInputControllor>(UIBoxType.PhoneNumberInput);
        var calls = 0;
        // The continuation hangs on the class, not on this dialog, and must run once for an
        // accepted number and not at all for a refused one.
        PhoneNumberInputControllor.CommitPhoneNumCallBack += () => calls++;
        input.PhoneNumInput!.Text = typed;
        input.CommitPhoneNumBtOnClick();
        scene.Step(3);
        Assert.Equal(accepted ? 1 : 0, calls);
        Assert.Equal(accepted ? typed : "", scene.Data.GetPhoneNumber());
        Assert.Equal(!accepted, input.goNumDisableText!.ActiveSelf);
        // The refusal hint is still up after three steps and must have hidden itself a second
        // later.
        scene.Seconds(1f);
        Assert.False(input.goNumDisableText.ActiveSelf);
    }
}
