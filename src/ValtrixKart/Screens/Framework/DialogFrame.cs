using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The common frame of a small dialog, in the dialog skin: the show and hide tween on the root, the cream panel
/// "Panel", the title "TitleText" near the panel's top and the close button "CloseButton", which runs the dialog's
/// close. A layout builds it first and its own widgets after.
/// </summary>
public static class DialogFrame
{
    public const string Panel = "Panel", Title = "TitleText", CloseButton = "CloseButton";

    /// <summary>How far the title's centre stands below the panel's top edge.</summary>
    public const float TitleInset = 45f;

    /// <summary>The frame's widgets, for the dialog's fields.</summary>
    public sealed record Parts(Sprite Panel, Label Title, Button Close);

    /// <param name="size">The panel's size; the title stands <see cref="TitleInset"/> below its top unless <paramref name="titleY"/> says.</param>
    /// <param name="closeAt">The close button's centre, near the panel's top right corner.</param>
    public static Parts Build(GameObject root, string title, Vector2 size, Vector2 closeAt, Action close, float titleWidth = 400f,
        Vector2 panelAt = default, float? titleY = null)
    {
        root.AddComponent<UIBoxTween>();
        var t = root.Transform;
        var panel = DialogSkin.Panel(t, Panel, panelAt, size);
        var label = DialogSkin.Title(t, Title, title, new Vector2(0f, titleY ?? size.Y / 2f - TitleInset), titleWidth);
        var button = DialogSkin.CloseButton(t, CloseButton, closeAt);
        button.Clicked += close;
        return new Parts(panel, label, button);
    }
}
