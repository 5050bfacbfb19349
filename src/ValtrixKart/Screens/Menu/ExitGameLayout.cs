/*
 * Builds the exit question as a panel with a title, a text and two buttons, and wires the buttons
 * to the controller it puts on the same root, so a press on either ends in that controller's
 * confirm or cancel method.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>The exit question with its confirm and cancel buttons.</summary>
public sealed class ExitGameLayout : DialogLayout
{
    /// <summary>
    /// Path from the dialog root, made of the panel and button names given in Build; renaming
    /// either there breaks this lookup path.
    /// </summary>
    public const string SureButton = "Panel/SureButton";
    public const string CancelButton = "Panel/CancelButton";

    public override UIBoxType Type => UIBoxType.ExitGame;

    public override void Build(GameObject root)
    {
        // Added first because the button handlers below are bound to this instance.
        var d = root.AddComponent<ExitGameControllor>();
        var panel = DialogSkin.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(600f, 320f)).Transform;
        DialogSkin.Title(panel, "Title", "退出游戏", new Vector2(0f, 110f), 400f);
        DialogSkin.Text(panel, "Text", "确定要退出游戏吗？", new Vector2(0f, 20f), new Vector2(500f, 60f), 32f);
        DialogSkin.SecondaryButton(panel, "CancelButton", "取消", new Vector2(-130f, -90f), new Vector2(200f, 76f)).Clicked += d.CancelOnClick;
        DialogSkin.PrimaryButton(panel, "SureButton", "确定", new Vector2(130f, -90f), new Vector2(200f, 76f)).Clicked += d.SureOnClick;
        root.AddComponent<UIBoxTween>();
    }
}
