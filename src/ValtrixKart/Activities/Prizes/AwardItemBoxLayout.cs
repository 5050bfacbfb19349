/*
 * Builds the prize box from the shared prize pop-up parts and hands them to its controller, whose
 * InitData later sets the icon and count. The button runs GetButtonOnClick, which passes on the
 * stored callback.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

public sealed class AwardItemBoxLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.AwardItemBox;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<AwardItemBoxControllor>();
        root.AddComponent<UIBoxTween>();
        var (icon, count, glow, take) = PrizePopupLayouts.Build(root.Transform, "恭喜获得");
        (dialog.imageIcon, dialog.textCount, dialog.particle, dialog.goGetButton) = (icon, count, glow, take.GameObject);
        take.Clicked += dialog.GetButtonOnClick;
    }
}
