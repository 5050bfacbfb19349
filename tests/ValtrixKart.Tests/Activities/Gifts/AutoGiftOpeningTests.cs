/*
 * Drives the automatic gifts through a settled GiftScene: a test raises one of AutoGiftManager's
 * entry counters, steps twelve frames and looks at which box the registry has open. Raising the
 * counter is the trigger, and no test here calls an opening method. Buying the first offer takes
 * it out of the running, so that the next entry can reach the offer behind it.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Gifts;

public class AutoGiftOpeningTests
{
    /// <summary>Every automatic gift at level 2 and due at the first entry.</summary>
    private static GiftScene Scene(int level)
    {
        // The scene settles before the level and the layout are set, so they govern the entries a
        // test makes afterwards.
        var scene = new GiftScene();
        scene.Data.SetCurrentChallengeLevel(level);
        AutoGiftLayout.DueFromLevelTwo(AutoGiftLayout.Automatic);
        return scene;
    }

    [Fact]
    public void ALevelMapEntryOpensTheNewPlayerGiftThenTheDoubleCoins()
    {
        using var scene = Scene(5);
        AutoGiftManager.iEnterLevelSelectTimes += 1;
        scene.Step(12);
        Assert.Equal(UIBoxType.NewPlayerGift, scene.Registry.curBoxType);
        scene.Buy(scene.Dialog<NewPlayerGiftControllor>(UIBoxType.NewPlayerGift).goBuyButton);

        // With parameter A at 0 a gift is due at entry 1 but not at entry 2; at 1 it is due at
        // entry 2.
        PayVersionDataManager.Instance.SetParameterA(PayType.MultiCoin, 1);
        AutoGiftManager.iEnterLevelSelectTimes += 1;
        scene.Step(12);
        Assert.Equal(UIBoxType.DoubleCoin, scene.Registry.curBoxType);
    }

    [Fact]
    public void AMainMenuEntryOpensTheHeroFamilyOrElseTheFeedbackGift()
    {
        using var scene = Scene(5);
        AutoGiftManager.iEnterMainInterfaceTimes += 1;
        scene.Step(12);
        Assert.Equal(UIBoxType.ValtrixFamily, scene.Registry.curBoxType);
        scene.Buy(scene.Dialog<ValtrixFamilyControllor>(UIBoxType.ValtrixFamily).goBuyButton);

        PayVersionDataManager.Instance.SetParameterA(PayType.VavizEzoGift, 1);
        AutoGiftManager.iEnterMainInterfaceTimes += 1;
        scene.Step(12);
        Assert.Equal(UIBoxType.GiftPackage, scene.Registry.curBoxType);
        // The dialog carries its own pay type, so the box type alone would not prove which gift it
        // shows.
        Assert.Equal(PayType.VavizEzoGift, scene.Dialog<GiftPackageControllor>(UIBoxType.GiftPackage).payJsonType);
    }

    [Fact]
    public void AHeroDetailEntryOpensTheOneKeyOfferForTheHeroShown()
    {
        using var scene = Scene(5);
        AutoGiftManager.iEnterModelUpgradeTimes += 1;
        scene.Step(12);
        Assert.Equal(UIBoxType.OneKeyToFullLevel, scene.Registry.curBoxType);
        Assert.False(scene.Dialog<OneKeyToFullLevelControllor>(UIBoxType.OneKeyToFullLevel).bOneKeyToFullLevelBoxIsHidden);
    }
}
