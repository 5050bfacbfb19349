using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Window.Menu;

/// <summary>
/// Keys tapped on the real window through the X server, the quickest way a player taps them: pressed and released
/// before the next frame reads the keyboard. The pictures before and after ("tap-" and the dialog's name) stay in
/// the window tests' folder to be looked at.
/// </summary>
public class KeyTapWindowTests
{
    [WindowTheory]
    [InlineData(UIBoxType.MonthCardGift)]
    [InlineData(UIBoxType.Shop)]
    public void AQuickEscapeTapClosesTheDialogAsItsCloseButtonDoes(UIBoxType dialog)
    {
        if (!OperatingSystem.IsLinux()) return;
        SingletonRegistry.ResetAll();
        Directory.CreateDirectory(WindowScene.Folder);
        var title = "Valtrix Kart key tap " + dialog;
        string Shot(string when) => Path.Combine(WindowScene.Folder, $"tap-{dialog}-{when}.png");
        var (open, current, sent) = (false, UIBoxType.MainInterface, false);
        using (var window = WindowScene.Open(new WindowSettings { Title = title, ScreenshotAfter = 60f, ScreenshotFile = Shot("limit") }))
        using (var host = WindowScene.Host(window))
        {
            Screens.Menu.MenuScene.TutorialDone();
            GameApp.Boot();
            var walk = new GameObject("Walk").AddComponent<MenuWalk>();
            walk.GameObject.KeepAcrossScenes();
            walk.WaitFor(() => LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf && MainInterfaceControllor.Instance != null)
                .After(0.5f, () => UIManager.Instance!.ShowModule(dialog))
                .After(1f, () => window.Captures.Enqueue(Shot("before")))
                .After(0.2f, () => sent = X11Window.TapKey(title, X11Window.Escape))
                .After(1f, () =>
                {
                    open = UIManager.Instance!.GetDialog(dialog)!.GameObject.ActiveSelf;
                    current = UIManager.Instance.curBoxType;
                    window.Captures.Enqueue(Shot("after"));
                })
                .After(0.2f, () => Engine.Runtime.Host.RequestExit());
            window.Run(host);
        }
        Assert.True(sent, "the window was found");
        Assert.False(open, "the dialog has closed");
        Assert.Equal(UIBoxType.MainInterface, current);
        Assert.True(Picture.Load(Shot("after")).Share(0, 0, 60, 60, p => Picture.Brightness(p) > 150) > 0.9f, "the menu's bright background is uncovered");
    }
}
