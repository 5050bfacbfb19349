/*
 * Builds the egg dialog's objects and hands them to SmashEggControllor, which from then on only
 * switches them on and off. Texts start empty because SetData fills them. The two eggs occupy the
 * same place and size, as do the two smash buttons, so that swapping one for the other looks like
 * a change of state. The build ends in the resting state: whole egg, no hammer, no glow.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>Egg smashing: the golden egg with its hammer, the status line and the smash button.</summary>
public sealed class SmashEggLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.SmashEgg;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<SmashEggControllor>();
        dialog.titleText = DialogFrame.Build(root, "", new Vector2(760f, 600f), new Vector2(350f, 270f), dialog.CloseOnClick, titleWidth: 500f).Title;
        var t = root.Transform;
        dialog.desText = DialogSkin.Text(t, "DesText", "", new Vector2(0f, 200f), new Vector2(640f, 36f), 24f);
        var glow = DialogSkin.Icon(t, "Effect", SkinSprites.DotOn, new Vector2(0f, 20f), new Vector2(300f));
        glow.Color = new Color(1f, 0.9f, 0.4f, 0.7f);
        dialog.effectPartGO = glow.GameObject;
        dialog.fullEggGO = DialogSkin.Icon(t, "FullEgg", GoalSprites.Egg, new Vector2(0f, 20f), new Vector2(200f, 250f)).GameObject;
        dialog.halfEggGO = DialogSkin.Icon(t, "HalfEgg", GoalSprites.EggBroken, new Vector2(0f, 20f), new Vector2(200f, 250f)).GameObject;
        // The controller rotates this empty pivot, not the picture. The head sits 40 units left of
        // and above it, so it travels along an arc instead of turning on its own centre.
        var hammerPivot = new GameObject("Hammer", t).Transform;
        hammerPivot.LocalPosition = new Vector3(150f, 60f, 0f);
        DialogSkin.Icon(hammerPivot, "Head", GoalSprites.Hammer, new Vector2(-40f, 40f), new Vector2(160f)).Depth = 6;
        dialog.hammerGO = hammerPivot.GameObject;
        dialog.timeText = DialogSkin.Title(t, "TimeText", "", new Vector2(0f, -150f), 400f, 34f);
        var hit = DialogSkin.PrimaryButton(t, "HitButton", "砸蛋", new Vector2(0f, -230f), new Vector2(240f, 80f));
        hit.Clicked += dialog.SmashEggOnCick;
        dialog.hitButtonGO = hit.GameObject;
        // Has no click handler: it stands in for the hit button while no smash is possible, and
        // SetCanSmash shows one of the two at a time.
        var grey = DialogSkin.SecondaryButton(t, "GrayHitButton", "砸蛋", new Vector2(0f, -230f), new Vector2(240f, 80f));
        grey.Target!.Color = new Color(0.7f, 0.7f, 0.7f);
        dialog.grayHitButtonGO = grey.GameObject;
        dialog.halfEggGO.SetActive(false);
        dialog.hammerGO.SetActive(false);
        dialog.effectPartGO.SetActive(false);
    }
}
