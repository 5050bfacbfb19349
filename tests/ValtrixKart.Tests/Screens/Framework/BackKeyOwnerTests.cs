/*
 * Checks who holds the back key through PublicSceneObject while dialogs open, cover one another
 * and close. The tests press the key or read the receiving flags, then close the holder by hiding
 * it directly or by finishing its flow. Frames are stepped after a Hide before the flags are read,
 * so that the closing can run.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Tests.Activities;
using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>A dialog that turns the back key off holds it only for itself, and gives it back however it closes.</summary>
public class BackKeyOwnerTests
{
    [Fact]
    public void ADialogOpenedOverTheOneThatTurnedTheKeyOffTakesItAndTheKeyComesBackWhenTheOwnerCloses()
    {
        using var scene = new GiftScene();
        var keys = PublicSceneObject.Instance;
        scene.Open<UIBoxBase>(UIBoxType.Shop);
        keys.TurnOffBackKeyFor(UIBoxType.Shop);
        scene.Open<UIBoxBase>(UIBoxType.ShopSecondSure);

        // The first press closes ShopSecondSure, which lies on top; the second meets Shop, which
        // turned the key off, and must leave it open.
        scene.Back();
        Assert.Equal(UIBoxType.Shop, scene.Registry.curBoxType);
        scene.Back();
        Assert.Equal(UIBoxType.Shop, scene.Registry.curBoxType);

        // Hide closes the owner without the back key, which Shop still holds off at this point.
        scene.Dialog<UIBoxBase>(UIBoxType.Shop).Hide();
        scene.Step(12);
        Assert.True(keys.IsReceiveAndroidBackKeyEvent);
    }

    [Fact]
    public void TheInRaceGiftClosedDuringItsCountDownGivesTheBackKeyBack()
    {
        using var scene = new GiftScene(MainSceneType.GameScene);
        LevelGiftControllor.Show(PayType.InnerGameGift, null, showCountDown: true);
        scene.Step(12);
        Assert.False(PublicSceneObject.Instance.TakesBackKey);
        scene.Dialog<UIBoxBase>(UIBoxType.LevelGift).Hide();
        scene.Step(12);
        Assert.True(PublicSceneObject.Instance.TakesBackKey);
    }

    [Fact]
    public void AfterAnEggsPrizeIsTakenTheBackKeyClosesTheEggDialog()
    {
        using var scene = new GiftScene();
        var egg = scene.Open<SmashEggControllor>(UIBoxType.SmashEgg);
        egg.SetCanSmash(true);
        egg.SmashEggOnCick();
        scene.Seconds(2f);
        Assert.Equal(UIBoxType.AwardItemBox, scene.Registry.curBoxType);
        scene.Dialog<AwardItemBoxControllor>(UIBoxType.AwardItemBox).GetButtonOnClick();
        // Taking the prize must lead back to the egg dialog before the key is tried on it.
        scene.Seconds(2.5f);
        Assert.Equal(UIBoxType.SmashEgg, scene.Registry.curBoxType);

        scene.Back();
        Assert.NotEqual(UIBoxType.SmashEgg, scene.Registry.curBoxType);
        Assert.False(egg.GameObject.ActiveSelf);
    }
}
