/*
 * Drives menu buttons inside a GiftScene and checks what the player gets back: a records dialog on
 * top, a notice that goes away by itself, or a hint inside the wheel's dialog. The scene is
 * created before the static Runtime and DialogBox state is touched, and frames are stepped where
 * an answer needs time to show or end.
 */
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Tests.Activities;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>Buttons that once did nothing: each shows its dialog, or says in a notice why nothing can happen.</summary>
public class AnsweringButtonsTests
{
    [Theory]
    [InlineData(UIBoxType.MainInterface, MainInterfaceLayout.Winner, UIBoxType.HistoricHuaFeiDisplay)]
    [InlineData(UIBoxType.Turnplate, "Side/BottomPart/HuaFeiButton", UIBoxType.HuaFeiDisplay)]
    [InlineData(UIBoxType.Turnplate, "Side/BottomPart/HistoricButton", UIBoxType.HistoricHuaFeiDisplay)]
    public void ARecordsButtonOpensItsDialogEvenWithNothingWon(UIBoxType from, string button, UIBoxType opened)
    {
        using var scene = new GiftScene();
        // With the ads marked as bought, no advertisement can come between the click and the
        // dialog it opens.
        Runtime.Prefs.SetInt(ValtrixKart.Services.Ads.AdsController.PREF_NO_ADS_PURCHASED, 1);
        // The main interface is looked up without being opened; the two Turnplate cases must open
        // their dialog first.
        if (from != UIBoxType.MainInterface) scene.Open<UIBoxBase>(from);
        scene.Click(GiftScene.Child(scene.Dialog<UIBoxBase>(from), button));
        Assert.Equal(opened, scene.Registry.curBoxType);
        Assert.True(scene.Dialog<UIBoxBase>(opened).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void RatingOnTheDesktopSaysThatThereIsNoStoreToRateIn()
    {
        using var scene = new GiftScene();
        var settings = scene.Open<SettingControllor>(UIBoxType.Setting);
        settings.OnRatingClick();
        scene.Step();
        var toast = DialogBox.Instance!;
        Assert.True(toast.GameObject.ActiveInHierarchy);
        Assert.Equal(SettingControllor.NoRatingText, toast.TextInfo!.Text);
        // Hit-testing the middle of the notice's background button shows that it lies in front and
        // takes the pointer there.
        Assert.Same(toast.goBgImageBtn!.GetComponent<Button>(), Runtime.Ui.TargetAt(PointerTap.TouchArea(toast.goBgImageBtn.GetComponent<Button>()!).Center));
        scene.Seconds(DialogBox.NoticeSeconds + 0.2f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWheelsStartDuringItsWaitSaysToComeBackLater()
    {
        using var scene = new GiftScene();
        var wheel = scene.Open<TurnplateControllor>(UIBoxType.Turnplate);
        // The score is set while the wheel still may not turn, so the hint must name the wait,
        // although its widget is CoinLessHint.
        scene.Data.SetItemNum(ItemType.Score, 25000);
        Assert.False(wheel.isCanTurnplate);
        scene.Click(wheel.goStartTurnplateBt);
        Assert.False(wheel.bIsRolling);
        Assert.True(wheel.CoinLessHint!.ActiveSelf);
        Assert.Equal(TurnplateControllor.WaitHintText, wheel.CoinLessHint.GetComponent<TextWidget>()!.Text);
    }
}
