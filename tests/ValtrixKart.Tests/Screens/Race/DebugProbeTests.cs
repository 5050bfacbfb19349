/*
 * Boots the game to its menu, starts level 1 from the level information box and steps 6,000 frames
 * while the state of the race's singletons is printed to the test output. It asserts nothing, so
 * only an exception can fail it, and its lines are there to be read.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using Xunit.Abstractions;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Race;

public class DebugProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        Log.DevelopmentMode = true;
        using var host = new GameTestHost();
        BootToMenu(host);
        var info = LevelInfoControllor.Instance!;
        info.InitData(1);
        UIManager.Instance!.ShowModule(UIBoxType.LevelInfo);
        host.Step();
        info.StartOnClick();
        for (var i = 0; i < 6000; i++)
        {
            host.Step();
            // Prints 20 samples, at i = 0, 300 and so on up to 5,700. Singletons read through ?.
            // print as blanks while they are null, as they may be during loading.
            if (i % 300 == 0)
                output.WriteLine($"{i}: scene={GlobalData.SceneName} page={LoadingPage.Instance?.GameObject.ActiveSelf} gui={GameUIManager.Instance != null} data={GameData.Instance?.IsPause} ready={GlobalData.IsReady}/{GlobalData.IsUIReady} screens={RaceScreens.Current.GetType().Name} cur={ModuleRegistry.Current?.curBoxType} len={ValtrixKart.Race.Karts.PlayerCarControl.Instance?.carMove.moveLen} tot={ValtrixKart.Race.Rules.CarManager.Instance?.totalPathLen} fin={ValtrixKart.Race.Rules.CarManager.Instance?.isFinish} win={GameData.Instance?.IsWin}");
        }
        foreach (var (level, text) in Log.Recent.TakeLast(40)) output.WriteLine(level + " " + text);
    }
}
