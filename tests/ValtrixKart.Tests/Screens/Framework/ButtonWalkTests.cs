using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Activities;

namespace ValtrixKart.Tests.Screens.Framework;

/// <summary>
/// The button walk on the headless host: every button of every dialog of both registries answers the mouse and
/// the keys (the window tests walk the same in the real window).
/// </summary>
public class ButtonWalkTests
{
    [Theory]
    [InlineData(MainSceneType.UIScene)]
    [InlineData(MainSceneType.GameScene)]
    public void EveryButtonOfEveryDialogAnswersTheMouseAndTheKeys(MainSceneType scene)
    {
        using var screens = new GiftScene(scene);
        ButtonWalk.PrepareReturningPlayer();
        // Without a race the race scene's loading page would stay over its screens.
        LoadingPage.Instance?.GameObject.SetActive(false);
        var walk = ButtonWalk.Start(screens.Registry, scene == MainSceneType.UIScene ? ButtonWalkExceptions.Menu : ButtonWalkExceptions.Race);
        for (var i = 0; i < 30 * 600 && !walk.Done; i++) screens.Step();
        walk.AssertWalked();
    }
}
