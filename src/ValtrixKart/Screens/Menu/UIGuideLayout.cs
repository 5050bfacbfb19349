/*
 * Builds the widget tree that UIGuideControllor drives and hands it over by filling that
 * controller's public fields. Build makes one hidden group per step and lets Copy put the step's
 * button in it, then adds the hand, key hint and bubble that the steps share. Nothing here reacts
 * to a press: the controller's Init subscribes to the buttons it finds in stepButtons, so Build
 * has to fill that array first. Texts, icons and some positions set here are only starting values
 * that the controller overwrites when a step opens.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The tutorial overlay's template: one group per step holding the copy of the button it teaches, placed where
/// the real button stands, the hand, the key hint and the speech bubble.
/// </summary>
public sealed class UIGuideLayout : DialogLayout
{
    /// <summary>The step groups' names, by step.</summary>
    public static readonly string[] GroupNames =
    [
        "", "LevelInfoGuideGO", "MainInterfaceUpgradeGuideGO", "MainInterfaceStartGameGuideGO", "CharaterDetailGuideGO",
        "GameRebornGuideGO", "GameEndingScoreNextGuideGO", "GameEndingScoreCloseGuideGO", "GamePlayerUILeftGuideGO",
        "GamePlayerUIRightGuideGO", "UseCurPropGO", "UseFlyBmobGO", "UseSpeedupGO", "ShowTextGO", "LeftRoleGuideGO",
    ];

    public override UIBoxType Type => UIBoxType.UIGuide;

    public override void Build(GameObject root)
    {
        var d = root.AddComponent<UIGuideControllor>();
        var t = root.Transform;
        // The step number indexes GroupNames, stepGroups and stepButtons alike, so step 10 becomes
        // "UseCurPropGO" in slot 10 of both arrays. A new last step needs a name at the end of
        // GroupNames, or this loop runs past its end.
        for (var i = GuideSteps.First; i <= GuideSteps.Last; i++)
        {
            var group = new GameObject(GroupNames[i], t);
            d.stepGroups[i] = group;
            d.stepButtons[i] = Copy((UIGuideType)i, group.Transform, d);
            group.SetActive(false);
        }
        // The zero position is never seen in use, because ShowHandAnim places the hand beside the
        // step's button before swinging it.
        var hand = DialogSkin.Icon(t, "Hand", RaceScreenSprites.Hand, Vector2.Zero, new Vector2(90f));
        hand.Depth = 30;
        d.HandGO = hand.GameObject;
        // Show(step) fills in the key's name and moves this text 95 units below the button.
        d.HandKeyText = RaceLayoutParts.Digits(t, "HandKey", "", new Vector2(0f, 0f), 30f);
        d.HandKeyText.Depth = 31;
        var bubble = DialogSkin.Icon(t, "Bubble", RaceScreenSprites.Bubble, new Vector2(0f, 120f), new Vector2(460f, 130f));
        // Slicing stretches only the middle of the picture, so the border keeps its corners and
        // edges in shape at this size.
        bubble.Type = SpriteType.Sliced;
        bubble.Border = new Border(20f, 24f, 20f, 20f);
        bubble.Depth = 20;
        d.BubbleTran = bubble.Transform;
        // As a child of the bubble the text moves with it, while the controller mirrors only the
        // bubble's sprite.
        d.TipText = DialogSkin.Text(bubble.Transform, "TipText", "", new Vector2(0f, 4f), new Vector2(420f, 96f), 26f);
        d.TipText.Depth = 21;
        bubble.GameObject.SetActive(false);
    }

    /// <summary>The copy of a step's button, at the real button's place on the canvas.</summary>
    private static Button? Copy(UIGuideType step, Transform group, UIGuideControllor d)
    {
        // The click action is empty because the controller's own Clicked handler runs the step
        // through Press.
        Button Caption(string caption, Vector2 at, Vector2 size) => RaceLayoutParts.Primary(group, "Btn", caption, at, size, () => { });
        Button Round(string sprite, Vector2 at, float size)
        {
            var face = DialogSkin.Icon(group, "Btn", sprite, at, new Vector2(size));
            face.Depth = 10;
            // The touch area is given the same size as the picture, so a larger copy is also
            // easier to hit.
            face.GameObject.AddComponent<HitBox>().Size = new Vector2(size);
            return DialogSkin.Pressable(face);
        }
        switch (step)
        {
            case UIGuideType.LevelInfoGuide: return Caption("开始比赛", LevelInfoLayout.StartButtonAt, new Vector2(240f, 84f));
            case UIGuideType.MainInterfaceUpgradeGuide:
            {
                // A starting place only: Show(step) moves the copy to the centre of the real
                // button whenever GuideActions finds one.
                var b = Caption("变强", new Vector2(0f, -250f), new Vector2(200f, 80f));
                // SetBadge switches this text's parent off when the count is below 1, so the text
                // must not sit directly under the button, or the button would vanish too.
                d.MainInterfaceUpgradeCountText = DialogSkin.Badge(b.Transform, "Badge", new Vector2(90f, 32f));
                return b;
            }
            case UIGuideType.MainInterfaceStartGameGuide: return Caption("闯关模式", new Vector2(430f, -250f), new Vector2(220f, 84f));
            case UIGuideType.CharaterDetailGuide:
            {
                var b = Caption("变强", new Vector2(210f, -185f), new Vector2(200f, 80f));
                d.CharaterDetailUpgradeCountText = DialogSkin.Badge(b.Transform, "Badge", new Vector2(90f, 32f));
                return b;
            }
            case UIGuideType.GameRebornGuide:
            {
                // Init sets the position again, with x at 72 when the cancel button is shown and 0
                // otherwise.
                var b = Caption("继续", new Vector2(0f, -165f), new Vector2(220f, 80f));
                // Found by child name so that Init can replace the caption; renaming that child in
                // RaceLayoutParts.Primary would make this line throw.
                d.RebornText = b.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
                return b;
            }
            case UIGuideType.GameEndingScoreNextGuide: return Caption("下一关", GameEndingScoreLayout.NextLevelAt, new Vector2(220f, 84f));
            case UIGuideType.GameEndingScoreCloseGuide: return Round(SkinSprites.Close, GameEndingScoreLayout.CloseAt, 64f);
            case UIGuideType.GamePlayerUILeftGuide: return Round(RaceScreenSprites.Left, GamePlayerUILayout.LeftAt, 130f);
            case UIGuideType.GamePlayerUIRightGuide: return Round(RaceScreenSprites.Right, GamePlayerUILayout.RightAt, 130f);
            case UIGuideType.GamePlayerUIUseCurPropGuide:
            {
                var b = Round(RaceScreenSprites.PropSlot, GamePlayerUILayout.PropAt, 150f);
                // FillCopy swaps this sprite for the icon in the race HUD's prop slot, so the copy
                // shows the prop actually held.
                d.UseCurPropSprite = DialogSkin.Icon(b.Transform, "PropIcon", "prop_speedup", Vector2.Zero, new Vector2(96f));
                d.UseCurPropSprite.Depth = 12;
                return b;
            }
            case UIGuideType.GamePlayerUIUseFlyBmobGuide:
            {
                var b = Round(RaceScreenSprites.ItemSlot, GamePlayerUILayout.FlyBombAt, 104f);
                DialogSkin.Icon(b.Transform, "Icon", "flybomb_icon", new Vector2(0f, 6f), new Vector2(66f)).Depth = 12;
                // "X0" stands only until FillCopy writes the player's item count as the step
                // opens.
                d.useFlyBombCountText = RaceLayoutParts.Digits(b.Transform, "Count", "X0", new Vector2(26f, -30f), 26f);
                return b;
            }
            case UIGuideType.GamePlayerUIUseSpeedupGuide:
            {
                var b = Round(RaceScreenSprites.ItemSlot, GamePlayerUILayout.SpeedUpAt, 104f);
                DialogSkin.Icon(b.Transform, "Icon", "speedup_icon", new Vector2(0f, 6f), new Vector2(66f)).Depth = 12;
                d.useSpeedUpCountText = RaceLayoutParts.Digits(b.Transform, "Count", "X0", new Vector2(26f, -30f), 26f);
                return b;
            }
            case UIGuideType.LeftRoleGuide: return Round(RaceScreenSprites.Left, new Vector2(-300f, 0f), 96f);
            // A step without a case, such as GamePlayerUIShowTextGuide, gets an empty group and a
            // null button, for which the controller hides the hand.
            default: return null;
        }
    }
}
