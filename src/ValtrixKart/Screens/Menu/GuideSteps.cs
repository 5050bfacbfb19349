using System.Numerics;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Screens.Menu;

/// <summary>The tutorial's fixed tables: which steps exist, where the hand stands for each and how it swings.</summary>
public static class GuideSteps
{
    public const int First = 1;
    public const int Last = 14;

    /// <summary>Steps 1 to 14 exist; any other number is refused.</summary>
    public static bool IsKnown(UIGuideType step) => (int)step >= First && (int)step <= Last;

    /// <summary>The race steps pause the race while shown and resume it when closed.</summary>
    public static bool IsRaceStep(UIGuideType step) => step >= UIGuideType.GamePlayerUILeftGuide && step <= UIGuideType.GamePlayerUIShowTextGuide;

    public static HandDirectionType Direction(UIGuideType step) => step switch
    {
        UIGuideType.LevelInfoGuide or UIGuideType.MainInterfaceStartGameGuide or UIGuideType.GameEndingScoreNextGuide
            or UIGuideType.GamePlayerUIUseFlyBmobGuide or UIGuideType.GamePlayerUIUseSpeedupGuide => HandDirectionType.RightUp,
        UIGuideType.MainInterfaceUpgradeGuide => HandDirectionType.LeftUp,
        UIGuideType.GameEndingScoreCloseGuide or UIGuideType.GamePlayerUIRightGuide
            or UIGuideType.GamePlayerUIUseCurPropGuide => HandDirectionType.LeftDown,
        _ => HandDirectionType.RightDown,
    };

    public static Vector3 HandOffset(HandDirectionType d) => d switch
    {
        HandDirectionType.LeftUp => new Vector3(-40f, 35f, 0f),
        HandDirectionType.RightUp => new Vector3(40f, 35f, 0f),
        HandDirectionType.LeftDown => new Vector3(-50f, -10f, 0f),
        _ => new Vector3(50f, -10f, 0f),
    };

    public static float HandRotation(HandDirectionType d) => d switch
    {
        HandDirectionType.LeftUp => 270f,
        HandDirectionType.RightUp => 90f,
        HandDirectionType.LeftDown => 330f,
        _ => 30f,
    };

    /// <summary>The left-hand directions mirror the hand.</summary>
    public static Vector3 HandScale(HandDirectionType d) =>
        d is HandDirectionType.LeftUp or HandDirectionType.LeftDown ? new Vector3(-1f, 1f, 1f) : Vector3.One;

    public static Vector3 SwingEnd(HandDirectionType d) => d switch
    {
        HandDirectionType.LeftUp => new Vector3(-60f, 55f, 0f),
        HandDirectionType.RightUp => new Vector3(60f, 55f, 0f),
        HandDirectionType.LeftDown => new Vector3(-70f, -30f, 0f),
        _ => new Vector3(70f, -30f, 0f),
    };

    /// <summary>The desktop key shown beside the hand for the race steps that point at a race button, or "".</summary>
    public static string KeyHint(UIGuideType step) => step switch
    {
        UIGuideType.GamePlayerUILeftGuide => "A",
        UIGuideType.GamePlayerUIRightGuide => "D",
        UIGuideType.GamePlayerUIUseCurPropGuide => GamePlayerUILayout.PropKeys,
        UIGuideType.GamePlayerUIUseFlyBmobGuide => GamePlayerUILayout.FlyBombKeys,
        UIGuideType.GamePlayerUIUseSpeedupGuide => GamePlayerUILayout.SpeedUpKeys,
        _ => "",
    };
}
