/*
 * Carries out a tutorial step by doing what the pressed button would do. Run picks one of three
 * routes: menu steps look up a named button in its dialog and click it, result, revive and level
 * information steps call their controller directly, and race steps call the race HUD. RealButton
 * uses the same dialog and name pairs as Run, so the button it returns for a step is the one that
 * step presses. Done flags are written through the player data before the action they belong to.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// What pressing each tutorial step does: marks it done where the step table says so, then the action of the
/// real button it points at. The menu's buttons are pressed by name in their dialogs (the menus name them so).
/// </summary>
public static class GuideActions
{
    /// <summary>The real buttons of the menu's steps: dialog and button name.</summary>
    public static readonly (UIBoxType Dialog, string Button) MainUpgradeButton = (UIBoxType.MainInterface, "ZaohuanButton");
    public static readonly (UIBoxType Dialog, string Button) MainLevelButton = (UIBoxType.MainInterface, "LevelGameButton");
    public static readonly (UIBoxType Dialog, string Button) MainLeftButton = (UIBoxType.MainInterface, "LeftButton");
    public static readonly (UIBoxType Dialog, string Button) DetailUpgradeButton = (UIBoxType.CharacterDetail, "ZaohuanButton");

    /// <summary>
    /// Delay between the simulated press and its release; the right turn is held 0.1 longer than
    /// the left.
    /// </summary>
    public const float LeftReleaseDelay = 0.5f;
    public const float RightReleaseDelay = 0.6f;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    public static void Run(UIGuideType step)
    {
        // May be null when no race HUD exists; the two steering cases then fail their guard and
        // match nothing, and the prop cases skip their call.
        var hud = GamePlayerUIControllor.Instance;
        switch (step)
        {
            case UIGuideType.LevelInfoGuide:
                // Only at challenge level 4 does this step close the tutorial, clearing two step
                // flags and setting the end flag before the level starts; at other levels it just
                // starts the level.
                if (Data.GetCurrentChallengeLevel() == 4)
                {
                    Data.SetUIGuideToFalse(UIGuideType.LevelInfoGuide);
                    Data.SetUIGuideToFalse(UIGuideType.LeftRoleGuide);
                    Data.SetIsUIGuideEndToTrue();
                }
                LevelInfoControllor.Instance?.StartOnClick();
                break;
            case UIGuideType.MainInterfaceUpgradeGuide:
                PressReal(MainUpgradeButton);
                break;
            case UIGuideType.MainInterfaceStartGameGuide:
                PressReal(MainLevelButton);
                // With the switch off the button press is the whole step. With it on, the level
                // information is filled for the current challenge level first and then shown.
                if (!GlobalData.LeftRoleGuideEnabled) break;
                LevelInfoControllor.Instance?.InitData(Data.GetCurrentChallengeLevel());
                UIManager.Instance?.ShowModule(UIBoxType.LevelInfo);
                break;
            case UIGuideType.CharaterDetailGuide:
                Data.SetUIGuideToFalse(step);
                PressReal(DetailUpgradeButton);
                break;
            case UIGuideType.GameRebornGuide:
                Data.SetUIGuideToFalse(step);
                GameRebornControllor.Instance?.RebornBtnOnClick();
                break;
            case UIGuideType.GameEndingScoreNextGuide:
                Data.SetUIGuideToFalse(step);
                GameEndingScoreControllor.Instance?.NextLevelOnClick();
                break;
            case UIGuideType.GameEndingScoreCloseGuide:
                // At any level but 4 the flag stays set, so closing the score screen does not mark
                // this step done.
                if (Data.GetCurrentChallengeLevel() == 4) Data.SetUIGuideToFalse(step);
                GameEndingScoreControllor.Instance?.CloseOnClick();
                break;
            case UIGuideType.GamePlayerUILeftGuide when hud != null:
                hud.LeftDown();
                // The release is scheduled, so Run returns while the left button is still held
                // down.
                hud.Invoke(hud.LeftUp, LeftReleaseDelay, nameof(hud.LeftUp));
                break;
            case UIGuideType.GamePlayerUIRightGuide when hud != null:
                hud.RightDown();
                hud.Invoke(hud.RightUp, RightReleaseDelay, nameof(hud.RightUp));
                break;
            case UIGuideType.GamePlayerUIUseCurPropGuide:
                hud?.UsePropOnClick();
                break;
            case UIGuideType.GamePlayerUIUseFlyBmobGuide:
                hud?.UseFlyBmobProp();
                break;
            case UIGuideType.GamePlayerUIUseSpeedupGuide:
                hud?.UseSpeedUpProp();
                break;
            case UIGuideType.LeftRoleGuide:
                PressReal(MainLeftButton);
                var guide = UIGuideControllor.Instance;
                // After turning the carousel left, the tutorial moves straight on to the start
                // button step, with its own bubble tip and mask layer.
                guide?.Show(UIGuideType.MainInterfaceStartGameGuide);
                guide?.ShowBubbleTipByID(3);
                TranslucentUIMaskManager.Instance?.SetLayer(11);
                break;
        }
    }

    /// <summary>The real menu button a step points at, when its dialog has it.</summary>
    public static Button? RealButton(UIGuideType step)
    {
        (UIBoxType, string)? target = step switch
        {
            UIGuideType.MainInterfaceUpgradeGuide => MainUpgradeButton,
            UIGuideType.MainInterfaceStartGameGuide => MainLevelButton,
            UIGuideType.CharaterDetailGuide => DetailUpgradeButton,
            UIGuideType.LeftRoleGuide => MainLeftButton,
            _ => null,
        };
        // Steps outside the four menu entries give null, and so does a menu step whose dialog or
        // button is not found.
        return target is { } t ? Find(t) : null;
    }

    /// <summary>
    /// Looks the button up afresh on each call; a missing registry, dialog, child or Button
    /// component ends the chain in null.
    /// </summary>
    private static Button? Find((UIBoxType Dialog, string Button) target) =>
        ModuleRegistry.Current?.GetDialog(target.Dialog)?.Transform.FindDeep(target.Button)?.GameObject.GetComponent<Button>();

    /// <summary>Presses the real button of a menu dialog, found by name; logged when that dialog has none.</summary>
    private static void PressReal((UIBoxType Dialog, string Button) target)
    {
        var button = Find(target);
        if (button == null)
        {
            // A missing button is only logged, so Run carries on with whatever follows the press
            // in its case.
            Log.Info($"Tutorial: {target.Dialog} has no button '{target.Button}'.");
            return;
        }
        button.Click();
    }
}
