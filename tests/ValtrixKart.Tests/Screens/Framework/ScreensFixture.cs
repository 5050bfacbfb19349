using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Input;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>A scene's screens on the headless host with test dialogs for the given types; every other type has no
/// template (the game's own dialog layouts are left out, so the tests do not change as the screens are built).</summary>
public sealed class ScreensFixture : IDisposable
{
    public ScreensFixture(MainSceneType scene, params UIBoxType[] types)
    {
        Host = new GameTestHost();
        Registry = ScreensRig.Build(scene);
        // The game's own dialogs stand aside (their templates build no controller): only the test's types have dialogs.
        foreach (var layout in GameDialogs.Layouts())
            if (Array.IndexOf(types, layout.Type) < 0) Runtime.Templates.Register(layout.Type.ToString(), _ => { });
        foreach (var type in types) DialogTemplates.Register(new TestLayout(type));
        if (scene != MainSceneType.GameScene) return;
        // As the race controller's start does.
        ((GameUIManager)Registry).Init();
        GlobalData.IsReady = true;
    }

    public GameTestHost Host { get; }
    public ModuleRegistry Registry { get; }

    public TestDialog Dialog(UIBoxType type) => Registry.GetDialog<TestDialog>(type) ?? throw new InvalidOperationException($"no {type} dialog");

    /// <summary>Steps until every dialog of the scene exists.</summary>
    public void CreateAll()
    {
        for (var i = 0; i < 80 && !Registry.IsCreationDone; i++) Host.Step();
        Assert.True(Registry.IsCreationDone);
    }

    /// <summary>Steps until the dialogs exist and the loading page has opened the first screens.</summary>
    public void Settle()
    {
        CreateAll();
        for (var i = 0; i < 200 && LoadingPage.Instance is { } page && page.GameObject.ActiveSelf; i++) Host.Step();
        Assert.False(LoadingPage.Instance!.GameObject.ActiveSelf);
    }

    /// <summary>Presses a key for one frame and lets it go on the next.</summary>
    public void Tap(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Host.Step();
        Runtime.Input.SetKey(key, false);
        Host.Step();
    }

    public int TouchMask => Runtime.World.Find("UICamera")!.GetComponent<ValtrixKart.Engine.UI.UiCamera>()!.EventMask;

    public void Dispose()
    {
        GlobalData.FirstIn = true;
        Host.Dispose();
    }
}
