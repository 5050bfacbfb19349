/*
 * Opens one dialog per theory case over the booted main menu and judges the picture by its pixels.
 * Open boots the game inside WindowScene.Run and starts OpenWhenReady, which waits for the menu,
 * prepares the player's data and shows the dialog. The shared flag it then sets ends the wait, and
 * the picture follows after the settling time.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Window.Activities;

/// <summary>The goal and prize dialogs in the real window over the main menu, as a player opens them.</summary>
public class GoalScreensWindowTests
{
    /// <summary>
    /// The upper bound on blue keeps pure white out: (250, 235, 200) counts as cream, (255, 255,
    /// 255) does not.
    /// </summary>
    private static bool Cream((byte R, byte G, byte B) p) => p.R > 230 && p.G > 215 && p.B > 170 && p.B < 235;

    /// <summary>Boots the game, waits for the main menu and opens the dialog of the type; the picture once its show tween and the backdrop's fade are over.</summary>
    private static Picture Open(UIBoxType type, Action? prepare = null)
    {
        var opened = false;
        return WindowScene.Run("goal-" + type, _ =>
        {
            SingletonRegistry.ResetAll();
            GlobalData.FirstIn = true;
            GameApp.Boot();
            Runtime.Routines.Start(null, OpenWhenReady(type, prepare, () => opened = true));
        }, seconds: 30f, until: () => opened, settle: 0.8f);
    }

    private static IEnumerator<Wait> OpenWhenReady(UIBoxType type, Action? prepare, Action opened)
    {
        // Waits for this very dialog to be created as well as for the loading page to go; a
        // loading page that does not exist yet gives null, not false, and keeps it waiting.
        yield return Wait.Until(() => UIManager.Instance?.GetDialog(type) != null && LoadingPage.Instance?.GameObject.ActiveSelf == false);
        // Runs before the dialog is shown, so that the dialog opens on the prepared data.
        prepare?.Invoke();
        UIManager.Instance!.ShowModule(type);
        opened();
    }

    [WindowTheory]
    [InlineData(UIBoxType.SignIn)]
    [InlineData(UIBoxType.DailyMission)]
    [InlineData(UIBoxType.Achievement)]
    [InlineData(UIBoxType.Activity)]
    [InlineData(UIBoxType.Turnplate)]
    [InlineData(UIBoxType.SmashEgg)]
    [InlineData(UIBoxType.ExchangeActivity)]
    [InlineData(UIBoxType.LuckyNumbers)]
    [InlineData(UIBoxType.ClearanceRedPaper)]
    [InlineData(UIBoxType.GamePlayingActivity)]
    [InlineData(UIBoxType.PhoneNumberInput)]
    public void TheDialogShowsItsCreamPanelWithTextOverTheMenu(UIBoxType type)
    {
        var picture = Open(type, () =>
        {
            PlayerDataManager.Instance.SetCurrentChallengeLevel(12);
            PlayerDataManager.Instance.SetGamePlayingActivityScore(1200);
        });
        // The area holds 600 × 400 = 240,000 pixels, so more than 36,000 must be cream and more
        // than 7,200 must be something else.
        var cream = picture.Share(340, 160, 600, 400, Cream);
        Assert.True(cream > 0.15f, $"the panel's cream face in the middle ({cream:P1})");
        Assert.True(cream < 0.97f, $"texts, icons and buttons on the panel ({cream:P1})");
        Assert.True(picture.DistinctColors() > 200, "a drawn dialog, not a flat fill");
    }
}
