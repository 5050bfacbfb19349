/*
 * Builds the settings dialog and wires its widgets to SettingControllor. Build adds the controller
 * first, then makes the panel, the two volume rows, the extra buttons and the bottom buttons,
 * storing in the controller what it later reads, moves or hides. Several positions here are
 * starting values, as the controller's Show places those objects again.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>Settings: the music and sound volume bars, rating, consent withdrawal, more games and about, and close.</summary>
public sealed class SettingLayout : DialogLayout
{
    /// <summary>
    /// The paths repeat the object names used in Build and VolumeRow; the nested ones are composed
    /// from Content and Bottom, so a renamed container is changed in one constant here and in
    /// Build.
    /// </summary>
    public const string Content = "Panel/Content";
    public const string Bottom = "Panel/Bottom";
    public const string MusicBar = Content + "/MusicValueBar";
    public const string SoundBar = Content + "/SoundValueBar";
    public const string Rating = Bottom + "/RatingButton";
    public const string Withdraw = Bottom + "/WithdrawConsentButton";
    public const string More = Content + "/Extra/MoreButton";
    public const string About = Content + "/Extra/AboutButton";
    public const string Close = "Panel/CloseButton";

    private static readonly Vector2 BarSize = new(360f, 34f);

    public override UIBoxType Type => UIBoxType.Setting;

    public override void Build(GameObject root)
    {
        // The controller must exist before the widgets, because their events are bound to its
        // methods.
        var d = root.AddComponent<SettingControllor>();
        var panel = DialogSkin.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(680f, 520f)).Transform;
        DialogSkin.Title(panel, "Title", "设置", new Vector2(0f, 215f), 400f);
        var close = DialogSkin.CloseButton(panel, "CloseButton", new Vector2(310f, 230f));
        close.Clicked += d.CloseOnClick;
        d.goCloseButton = close.GameObject;
        var content = new GameObject("Content", panel).Transform;
        d.ContentTran = content;
        d.MusicValueBar = VolumeRow(content, "MusicValueBar", "音乐", 100f);
        // Press and release are needed as a pair: the press lets the controller follow the bar and
        // the release ends that.
        d.MusicValueBar.Pressed += d.MusicVolumeBtDown;
        d.MusicValueBar.Released += d.MusicVolumeBtUp;
        d.SoundValueBar = VolumeRow(content, "SoundValueBar", "音效", 20f);
        d.SoundValueBar.Pressed += d.SoundVolumeBtDown;
        d.SoundValueBar.Released += d.SoundVolumeBtUp;
        // Both buttons in this row are built on the same spot; Show hides those not offered and
        // moves them apart if both are visible.
        var extra = new GameObject("Extra", content).Transform;
        extra.LocalPosition = new Vector3(0f, -70f, 0f);
        var more = DialogSkin.SecondaryButton(extra, "MoreButton", "更多游戏", Vector2.Zero, new Vector2(180f, 64f));
        more.Clicked += d.MoreGameOnClick;
        d.goMoreButton = more.GameObject;
        var about = DialogSkin.SecondaryButton(extra, "AboutButton", "关于", Vector2.Zero, new Vector2(180f, 64f));
        about.Clicked += d.AboutOnClick;
        d.goAboutButton = about.GameObject;
        // The container gets no position here; Show sets it to y -200.
        var bottom = new GameObject("Bottom", panel).Transform;
        d.BottomTran = bottom;
        // The two bottom buttons stand 240 apart and are 220 wide, which leaves 20 between them.
        // Show moves this one to 0 if there is no consent to withdraw.
        var rating = DialogSkin.PrimaryButton(bottom, "RatingButton", "给我们评分", new Vector2(-120f, 0f), new Vector2(220f, 70f));
        rating.Clicked += d.OnRatingClick;
        d.goRatingButton = rating.GameObject;
        var withdraw = DialogSkin.SecondaryButton(bottom, "WithdrawConsentButton", "撤回同意", new Vector2(120f, 0f), new Vector2(220f, 70f));
        withdraw.Clicked += d.WithdrawButtonOnClick;
        d.withdrawConsentButton = withdraw.GameObject;
        root.AddComponent<UIBoxTween>();
    }

    /// <summary>
    /// Makes a caption and a bar at the same height. The ScrollBar sits on the object of the drawn
    /// bar, so the given name leads to both, and the caption is a separate sibling named after it.
    /// </summary>
    private static ScrollBar VolumeRow(Transform parent, string name, string caption, float y)
    {
        DialogSkin.Text(parent, name + "Caption", caption, new Vector2(-230f, y), new Vector2(110f, 40f), 30f);
        var back = DialogSkin.Bar(parent, name, new Vector2(60f, y), BarSize);
        var bar = back.GameObject.AddComponent<ScrollBar>();
        bar.Direction = ScrollDirection.Horizontal;
        var thumb = DialogSkin.Icon(back.Transform, "Thumb", SkinSprites.DotOn, Vector2.Zero, new Vector2(50f));
        // Raises the handle's depth so that it draws over the bar.
        thumb.Depth = 4;
        bar.Thumb = thumb;
        // The fill follows the handle.
        bar.ValueChanged += back.SetProgress;
        // The event reports later changes, so the fill is matched to the starting value by hand.
        back.SetProgress(bar.Value);
        return bar;
    }
}
