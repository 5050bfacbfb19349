/*
 * Holds what the button walk must treat apart, in one table for the menu scene and one for the
 * race. ButtonWalkTests hands Menu to ButtonWalk.Start for UIScene and Race otherwise. A button is
 * keyed by its dialog's type together with its path, a dialog by its type alone, and the value is
 * the reason in words. Both tables are shared static objects with dictionaries that can be
 * changed, so an entry added by one test stays for the tests after it.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>What the button walk leaves alone, each with its reason.</summary>
internal sealed class ButtonWalkExceptions
{
    /// <summary>The scene's first screen, from which each dialog is opened.</summary>
    public required UIBoxType Start { get; init; }
    /// <summary>Buttons that show a state and are pressed to no effect on purpose.</summary>
    public Dictionary<(UIBoxType Dialog, string Path), string> Inert { get; init; } = new();
    /// <summary>Buttons that leave the scene (or the program): only checked to be the front target.</summary>
    public Dictionary<(UIBoxType Dialog, string Path), string> LeavesScene { get; init; } = new();
    /// <summary>Dialogs the walk does not open by themselves.</summary>
    public Dictionary<UIBoxType, string> NotOpened { get; init; } = new();

    /// <summary>
    /// A constant is fixed at compile time, so the static tables below can use it wherever it
    /// stands in the class.
    /// </summary>
    private const string Tutorial = "the tutorial opens with the step it shows; its buttons are pressed by the tutorial's own tests";
    private const string GreyFace = "the grey face of a button whose turn has not come: it is pressed to no effect";

    /// <summary>
    /// The nested braces add to the dictionaries the properties already made. A path such as
    /// "Item1/GrayButton" must match the object names exactly, so renaming one in a layout means
    /// changing its key here. A key written twice would keep the last reason without an error.
    /// </summary>
    public static readonly ButtonWalkExceptions Menu = new()
    {
        Start = UIBoxType.MainInterface,
        Inert =
        {
            [(UIBoxType.SmashEgg, "GrayHitButton")] = GreyFace,
            [(UIBoxType.ExchangeActivity, "Item1/GrayButton")] = GreyFace,
            [(UIBoxType.ExchangeActivity, "Item2/GrayButton")] = GreyFace,
            [(UIBoxType.ExchangeActivity, "Item3/GrayButton")] = GreyFace,
            [(UIBoxType.ExchangeActivity, "Item4/GrayButton")] = GreyFace,
            [(UIBoxType.LuckyNumbers, "Content/LuckyNumbersItem/Waiting")] = GreyFace,
            [(UIBoxType.GamePlayingActivity, "GrayButton")] = GreyFace,
        },
        LeavesScene =
        {
            [(UIBoxType.LevelInfo, "RightContent/StartBtn")] = "starts the race",
            [(UIBoxType.ExitGame, "Panel/SureButton")] = "ends the program",
        },
        NotOpened =
        {
            [UIBoxType.GamePassedGfit] = "shows only the stars a race has just won, and closes at once without them",
            [UIBoxType.UIGuide] = Tutorial,
        },
    };

    /// <summary>
    /// Inert is not set here and stays an empty dictionary. GamePlayerUI is both the start and
    /// under NotOpened: it names the scene's first screen, yet is not a dialog to open by itself.
    /// </summary>
    public static readonly ButtonWalkExceptions Race = new()
    {
        Start = UIBoxType.GamePlayerUI,
        LeavesScene =
        {
            [(UIBoxType.GamePause, "BackMainUIBtn")] = "goes back to the menus",
            [(UIBoxType.GamePause, "RestartBtn")] = "loads the race again",
            [(UIBoxType.GameEndingScore, "LevelMode/RightContent/NextLevelBtn")] = "loads the next level's race",
            [(UIBoxType.GameEndingScore, "LevelMode/RightContent/RestartBtn")] = "loads the race again",
            [(UIBoxType.GameEndingScore, "LevelMode/RightContent/CloseBtn")] = "goes back to the menus",
        },
        NotOpened =
        {
            [UIBoxType.GamePlayerUI] = "the HUD shows only with a race running",
            [UIBoxType.GamePassedGfit] = "shows only the stars a race has just won, and closes at once without them",
            [UIBoxType.UIGuide] = Tutorial,
        },
    };
}
