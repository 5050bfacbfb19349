using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Data.Platform;

/// <summary>Run-wide state shared by the scenes: hand-over, ready flags, dialog positions and unlock rules.</summary>
public static class GlobalData
{
    // Every field takes its initial value in Reset, the one source of them (a new run in the process starts there too).
    public static bool FirstIn;
    public static bool IsSignIn;
    public static UIBoxType ShowModuleType;
    public static MainSceneType SceneName;
    public static float PlayTime;
    public static Vector3 ShowPos;
    public static Vector3 LeftHidePos;
    public static Vector3 RightHidePos;
    public static Vector3 TopHidePos;
    public static Vector3 BottomHidePos;
    public static bool IsReady;
    public static bool IsUIReady;
    public static float[] lanes = null!;

    static GlobalData()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    /// <summary>The last level: the level table's row count.</summary>
    public static int MaxLevel => LevelConfig.Instance.GetDataRow();

    /// <summary>The first-start guide runs: a new player on level 1.</summary>
    public static bool StartGameGuideEnabled =>
        PlayerDataManager.Instance.GetNewPlayerState() && PlayerDataManager.Instance.GetCurrentChallengeLevel() == 1;

    public static bool CharaterDetailGuideEnabled =>
        IsSignIn && PlayerDataManager.Instance.GetCurrentChallengeLevel() == 3
                 && PlayerDataManager.Instance.GetUIGuideState(UIGuideType.CharaterDetailGuide);

    public static bool LeftRoleGuideEnabled =>
        PlayerDataManager.Instance.GetUIGuideState(UIGuideType.LeftRoleGuide) && PlayerDataManager.Instance.GetCurrentChallengeLevel() == 4;

    /// <summary>The furthest level from which endless runs are open: 1 in three editions, else 8.</summary>
    public static int UnlockWujinLevel =>
        PlatformSetting.CurrentPayVersionType is PayVersionType.ShenHe or PayVersionType.DezozOzav or PayVersionType.VavizEzo ? 1 : 8;

    private static void Reset()
    {
        FirstIn = true;
        IsSignIn = false;
        ShowModuleType = UIBoxType.MainInterface;
        SceneName = MainSceneType.UIScene;
        PlayTime = 0.4f;
        ShowPos = Vector3.Zero;
        LeftHidePos = new Vector3(-1000f, 0f, 0f);
        RightHidePos = new Vector3(1000f, 0f, 0f);
        TopHidePos = new Vector3(0f, 1000f, 0f);
        BottomHidePos = new Vector3(0f, -1000f, 0f);
        IsReady = false;
        IsUIReady = false;
        lanes = new[] { -0.74f, -0.37f, 0f, 0.37f, 0.74f };
    }
}
