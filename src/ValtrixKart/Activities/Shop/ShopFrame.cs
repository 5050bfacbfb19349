using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Shop;

/// <summary>
/// The frame the shop's list dialogs are built in (the shop, the stamina shop, the convert centre): the show and
/// hide tween, a panel with its title and, after the dialog's own widgets, the close button just inside the
/// panel's top right corner. The rows' template is registered with the first dialog built.
/// </summary>
public static class ShopFrame
{
    /// <summary>How far the close button's centre stands in from the panel's top right corner.</summary>
    public const float CloseInset = 22f;

    /// <summary>The tween, the panel and its title on the dialog's root, and the rows' template.</summary>
    public static void Build(Transform root, string title, float titleY, Vector2 panelAt, Vector2 size, string rowTemplate,
        Action<GameObject> buildRow)
    {
        if (!Runtime.Templates.Exists(rowTemplate)) Runtime.Templates.Register(rowTemplate, buildRow);
        root.GameObject.AddComponent<UIBoxTween>();
        DialogSkin.Panel(root, OfferFrame.Panel, panelAt, size);
        DialogSkin.Title(root, OfferFrame.Title, title, new Vector2(0f, titleY), 400f);
    }

    /// <summary>The close button of the panel built at <paramref name="panelAt"/> with <paramref name="size"/>, last,
    /// so that it comes after the dialog's own buttons.</summary>
    public static Button CloseButton(Transform root, Vector2 panelAt, Vector2 size) =>
        DialogSkin.CloseButton(root, OfferFrame.CloseButton, panelAt + size / 2f - new Vector2(CloseInset));
}
