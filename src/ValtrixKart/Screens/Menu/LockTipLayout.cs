/*
 * Builds the small panel of the endless mode tip and connects it to its controller. The text
 * starts empty, because LockTipControllor.InitData fills it in before the tip is shown.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>The lock tip: a small panel with the tip text and a close button.</summary>
public sealed class LockTipLayout : DialogLayout
{
    public const string TipText = "Panel/TipText";
    public const string CloseButton = "Panel/CloseButton";

    public override UIBoxType Type => UIBoxType.LockTip;

    public override void Build(GameObject root)
    {
        // Added first, since the text reference and the close handler below are both bound to it.
        var d = root.AddComponent<LockTipControllor>();
        var panel = DialogSkin.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(560f, 300f)).Transform;
        DialogSkin.Title(panel, "Title", "无尽模式", new Vector2(0f, 100f), 400f);
        d.tipText = DialogSkin.Text(panel, "TipText", "", new Vector2(0f, -10f), new Vector2(480f, 130f), 30f);
        DialogSkin.CloseButton(panel, "CloseButton", new Vector2(250f, 120f)).Clicked += d.CloseOnClick;
    }
}
