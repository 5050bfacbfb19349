using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Race.Props;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;

namespace ValtrixKart.Race.Items;

/// <summary>A tutorial trigger on the road; its step comes from the placed item's extra information. The
/// player's kart fires it once, in level races, while the player is new to the step.</summary>
public class GuideItem : ItemBase
{
    public GuideStep curStep;

    public override void GetItem(PropControl? propCon)
    {
        var player = PlayerDataManager.Instance;
        if (propCon == null || !propCon.isPlayer || player.IsWuJinGameMode()) return;
        if (GuideFor(curStep, player.GetCurrentChallengeLevel(), player.GetItemNum(ItemType.FlyBomb), player.GetItemNum(ItemType.SpeedUp)) is { } step)
            RaceServices.ShowGuide(step);
        GameObject.SetActive(false);
        AnalyticsManager.SendEvent(AnalyticsEventType.Guide, "Step", EnumText.NameOf(curStep));
    }

    /// <summary>Makes the steps' names, which the analytics event sends, as the race loads rather than at the
    /// first trigger.</summary>
    public static void PrepareStepNames() => _ = EnumText.NameOf(GuideStep.Left);

    /// <summary>The tutorial step a trigger shows for the furthest open level and the player's items; null for none.</summary>
    public static UIGuideType? GuideFor(GuideStep step, int challengeLevel, int flyBombs, int speedUps) => step switch
    {
        GuideStep.Left when challengeLevel == 1 => UIGuideType.GamePlayerUILeftGuide,
        GuideStep.Right when challengeLevel == 1 => UIGuideType.GamePlayerUIRightGuide,
        GuideStep.UseCurProp when challengeLevel == 1 => UIGuideType.GamePlayerUIUseCurPropGuide,
        GuideStep.UseFlyBmob when challengeLevel == 2 && flyBombs >= 1 => UIGuideType.GamePlayerUIUseFlyBmobGuide,
        GuideStep.UseSpeedup when challengeLevel == 2 && speedUps >= 1 => UIGuideType.GamePlayerUIUseSpeedupGuide,
        _ => null,
    };
}
