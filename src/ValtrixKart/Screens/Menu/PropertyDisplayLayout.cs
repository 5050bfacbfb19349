/*
 * Builds the currency bar's objects in code and connects them to PropertyDisplayControllor. Build
 * adds the controller first, because its click methods are handed to Group, which makes one
 * currency's back, icon, digits and add button. The returned digit labels, and the countdown text
 * made for stamina alone, are then stored in the controller's fields.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>The currency bar at the top of the menus: stamina with its countdown, coins and jewels, each with a "+" button.</summary>
public sealed class PropertyDisplayLayout : DialogLayout
{
    /// <summary>
    /// These paths start at the bar's root and repeat the object names given in Build and Group, so
    /// a renamed object needs its path changed too.
    /// </summary>
    public const string StrengthCount = "Strength/Num";
    public const string StrengthTime = "Strength/StrengthRecoverCountTimeText";
    public const string CoinCount = "Coin/Num";
    public const string JewelCount = "Jewel/Num";
    public const string AddStrengthButton = "Strength/AddStrengthButton";
    public const string AddCoinButton = "Coin/AddCoinButton";
    public const string AddJewelButton = "Jewel/AddJewelButton";

    /// <summary>
    /// Height shared by the three groups and their backs.
    /// </summary>
    private const float Top = 318f;

    public override UIBoxType Type => UIBoxType.PropertyDisplay;

    public override void Build(GameObject root)
    {
        var d = root.AddComponent<PropertyDisplayControllor>();
        var t = root.Transform;
        var strength = Group(t, "Strength", SkinSprites.StrengthIcon, -330f, "AddStrengthButton", d.AddStrengthOnClick);
        d.StrengthCountText = strength;
        // The digits' parent is the "Strength" group, so the countdown sits 40 below the stamina
        // number and moves with it.
        var time = DialogSkin.Text(strength.Transform.Parent!, "StrengthRecoverCountTimeText", "", new Vector2(0f, -40f), new Vector2(120f, 26f), 22f);
        time.Color = Color.White;
        time.OutlineEnabled = true;
        time.OutlineColor = DialogSkin.CaptionOutline;
        d.StrengthRecoverCountTimeText = time;
        d.CoinCountText = Group(t, "Coin", SkinSprites.CoinIcon, 0f, "AddCoinButton", d.AddCoinOnClick);
        d.JewelCountText = Group(t, "Jewel", SkinSprites.JewelIcon, 330f, "AddJewelButton", d.AddJewelOnClick);
    }

    /// <summary>A currency's icon, its digits "Num" (returned) and its add button, on a light back.</summary>
    private static Label Group(Transform parent, string name, string icon, float x, string addButton, Action onAdd)
    {
        // The back is a sibling of the group, not its child, so it needs the full position: for
        // stamina at x -330 it lies at -320.
        DialogSkin.Inset(parent, name + "Back", new Vector2(x + 10f, Top), new Vector2(250f, 56f)).Alpha = 0.9f;
        var group = new GameObject(name, parent).Transform;
        group.LocalPosition = new Vector3(x, Top, 0f);
        DialogSkin.Icon(group, "Icon", icon, new Vector2(-90f, 0f), new Vector2(52f)).Depth = 3;
        var digits = DialogSkin.Text(group, "Num", "0", new Vector2(0f, 0f), new Vector2(120f, 44f), 34f);
        digits.Color = Color.White;
        digits.OutlineEnabled = true;
        digits.OutlineColor = DialogSkin.TitleOutline;
        digits.OutlineWidth = 2.5f;
        // Offsets inside the group add to the group's own: the stamina button at 105 ends up at x
        // -225 on the bar.
        DialogSkin.PrimaryButton(group, addButton, "+", new Vector2(105f, 0f), new Vector2(50f, 46f)).Clicked += onAdd;
        return digits;
    }
}
