using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Race;

/// <summary>The game booted on the headless host into the menu, steps to the race's screens and a short way through them.</summary>
internal static class RaceScreensFlow
{
    /// <summary>Steps until the condition holds; fails with the message after the frame budget.</summary>
    public static void StepUntil(GameTestHost host, Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            host.Step();
        }
        Assert.True(condition(), what);
    }

    /// <summary>Boots the game (the player's kart driven by the computer driver) and waits for the menu's level information.</summary>
    public static void BootToMenu(GameTestHost host)
    {
        GameApp.Boot(new GameStartOptions { Autoplay = true });
        StepUntil(host, () => UIManager.Instance?.GetDialog(UIBoxType.LevelInfo) != null && LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf,
            600, "the menu with its level information");
    }

    /// <summary>From the menu: level information for a level, the start, the load, up to the race running.</summary>
    public static void StartRace(GameTestHost host, int level)
    {
        var info = LevelInfoControllor.Instance!;
        info.InitData(level);
        UIManager.Instance!.ShowModule(UIBoxType.LevelInfo);
        host.Step();
        info.StartOnClick();
        StepUntil(host, () => GlobalData.SceneName == MainSceneType.GameScene && GameData.Instance is { IsPause: false },
            1200, "the race running after its countdown");
    }

    /// <summary>Steps the race until the condition holds, pressing each tutorial step as a new player would.</summary>
    public static void RaceUntil(GameTestHost host, Func<bool> condition, int maxFrames, string what, List<UIGuideType>? steps = null)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            if (IsShown(UIBoxType.UIGuide) && UIGuideControllor.Instance?.CurrentStep is { } step && GuideSteps.IsRaceStep(step))
            {
                steps?.Add(step);
                UIGuideControllor.Instance.Press(step);
            }
            host.Step();
        }
        Assert.True(condition(), what);
    }

    public static bool IsShown(UIBoxType type) =>
        ModuleRegistry.Current?.GetDialog(type) is { } d && d.GameObject.ActiveInHierarchy;
}
