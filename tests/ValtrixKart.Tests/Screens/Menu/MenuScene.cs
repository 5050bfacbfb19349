using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

/// <summary>The game booted into its menu scene on the headless host, with helpers to reach the dialogs and press buttons.</summary>
public sealed class MenuScene : IDisposable
{
    /// <summary>A returning player (the tutorial done) unless <paramref name="newcomer"/>; <paramref name="beforeBoot"/> prepares the save.</summary>
    public MenuScene(Action<GameTestHost>? beforeBoot = null, bool newcomer = false)
    {
        Host = new GameTestHost();
        if (!newcomer) TutorialDone();
        beforeBoot?.Invoke(Host);
        GameApp.Boot();
        for (var i = 0; i < 300 && !(UIManager.Instance is { IsCreationDone: true } && LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf); i++)
            Host.Step();
        Assert.NotNull(UIManager.Instance);
        Assert.True(UIManager.Instance!.IsCreationDone);
    }

    public GameTestHost Host { get; }

    /// <summary>
    /// Marks the player as not new, every tutorial step as shown and the day's sign-in as done in this run, so no
    /// overlay or entry dialog takes the screens.
    /// </summary>
    public static void TutorialDone()
    {
        GlobalData.IsSignIn = true;
        var data = ValtrixKart.Data.Player.PlayerDataManager.Instance;
        data.SetSignInTimes(1);
        data.SetLastSignInDate(ValtrixKart.Data.Player.PlayerDataManager.FormatDateTime(Runtime.Clock.Now.AddHours(-1)));
        data.SetIsUIGuideEndToTrue();
        data.SetNewPlayerToFalse();
        foreach (var step in Enum.GetValues<UIGuideType>()) data.SetUIGuideToFalse(step);
    }
    public UIManager Menu => UIManager.Instance!;

    public T Dialog<T>(UIBoxType type) where T : UIBoxBase => Menu.GetDialog<T>(type) ?? throw new InvalidOperationException($"no {type}");

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Clicks the button at a path under a dialog and lets a few frames run.</summary>
    public void Click(UIBoxBase dialog, string path, int frames = 2)
    {
        var button = dialog.Transform.Find(path)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {path}");
        button.Click();
        Step(frames);
    }

    public void Tap(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Step();
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>The sounds played so far by name (the headless audio kit).</summary>
    public static List<string> Played => ((Engine.Audio.SimulatedAudioKit)Runtime.Audio).Played;

    public void Dispose()
    {
        GlobalData.FirstIn = true;
        Host.Dispose();
    }
}
