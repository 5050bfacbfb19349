using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The borrowed test-drive hero and the owned hero it stands in for. When the test drive ends the owned hero is
/// selected again, so the menu never opens on a hero the player does not own; a restart decides anew.
/// </summary>
public static class TestDriveSession
{
    private static int previousModel;

    static TestDriveSession() => SingletonRegistry.Register(() => previousModel = 0);

    /// <summary>Selects the test-drive hero for the next race, remembering the owned hero selected now.</summary>
    public static void Lend(int modelId)
    {
        var data = PlayerDataManager.Instance;
        if (!data.GetSelectModelIsTestDrive()) previousModel = data.GetSelectedModel();
        data.SetSelectedModel(modelId);
        data.SetSelectModelIsTestDrive(true);
    }

    /// <summary>
    /// Ends a test drive, if one runs: the remembered hero when the player owns it, else the first owned hero
    /// (after a restart of the program nothing is remembered).
    /// </summary>
    public static void Return()
    {
        var data = PlayerDataManager.Instance;
        if (!data.GetSelectModelIsTestDrive()) return;
        var owned = data.GetModelState() ?? Array.Empty<int>();
        var back = Array.IndexOf(owned, previousModel) >= 0 ? previousModel : owned.Length > 0 ? owned[0] : data.GetSelectedModel();
        data.SetSelectedModel(back);
        data.SetSelectModelIsTestDrive(false);
        previousModel = 0;
    }

    /// <summary>Before a restart: back to the owned hero, then lend the test-drive hero again only when still due.</summary>
    public static void Recheck()
    {
        Return();
        var data = PlayerDataManager.Instance;
        var level = data.GetSelectedLevel();
        if (data.IsWuJinGameMode()) return;
        if (LevelInfoRules.IsTestDrive(level, data.GetEachLevelFailCount(), data.GetLevePlayCount()))
            Lend(LevelInfoRules.TestDriveModel);
    }
}
