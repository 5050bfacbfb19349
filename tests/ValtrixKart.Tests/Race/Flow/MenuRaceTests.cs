using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Race.Flow;

public class MenuRaceTests
{
    [Fact]
    public void ARaceLoadedFromTheMenusStartsThroughItsRegistryAndCountdown()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        Assert.True(host.Headless.RunUntil(() => LoadingPage.Instance != null && GlobalData.IsUIReady, 600));
        PlayerDataManager.Instance.SetGameMode(nameof(GameModeType.Level));
        PlayerDataManager.Instance.SetSelectedLevel(1);
        GlobalData.SceneName = MainSceneType.GameScene;
        LoadingPage.Instance!.LoadScene();
        Assert.True(host.Headless.RunUntil(() => GameData.Instance is { IsPause: false }, 1200));
        Assert.IsType<RegistryRaceScreens>(RaceScreens.Current);
        Assert.NotNull(GameUIManager.Instance!.GetDialog(UIBoxType.GameSkill));
        // One set of screens: one registry and one pair of UI cameras.
        Assert.Single(Runtime.World.Objects, o => o.Name == nameof(GameUIManager));
        Assert.Single(Runtime.World.Objects, o => o.Name == "UICamera");
        var kart = PlayerCarControl.Instance!.carMove;
        host.Step(90);
        Assert.True(kart.moveLen > kart.startPosLen + 20f);
    }
}
