/*
 * Builds the race HUD in code and stores the widgets that change during a race in fields of the
 * GamePlayerUIControllor it adds to the root. Build goes through the screen region by region, with
 * Digits, Button, Item and Price as shared builders; Item is itself put together from the other
 * three. Most buttons report clicks to the controller, while the steering buttons report press and
 * release separately. After Build the layout does nothing more: showing, hiding and moving the
 * widgets is the controller's work.
 */
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The race HUD's template: place at the top left, progress bar at the top, coins and pause at the top right,
/// speed at the bottom, steering bottom left, the held prop and the three paid items bottom right, each button
/// with its desktop key beneath it.
/// </summary>
public sealed class GamePlayerUILayout : DialogLayout
{
    public const string LeftButton = "LeftBtn", RightButton = "RightBtn", PropButton = "PickPropBtn", PauseButton = "PauseBtn";
    public const string GiftButton = "GiftBagBtn", SpeedUpButton = "UseSpeedupBtn", FlyBombButton = "UseFlyBombBtn", ShieldButton = "UseShieldBtn";
    public const string Progress = "PathLen", OpponentTips = "OpponentTips";
    /// <summary>
    /// The controller gives no marker to kart 0, so eight markers cover a field of nine karts; any
    /// further kart would go unmarked.
    /// </summary>
    public const int MarkerCount = 8;
    /// <summary>
    /// Button centres, measured from the middle of the screen. The ink sprite below covers 1280 by
    /// 720, so x runs from -640 to 640 and y from -360 to 360.
    /// </summary>
    public static readonly Vector2 LeftAt = new(-540f, -255f), RightAt = new(-385f, -255f), PropAt = new(530f, -240f);
    public static readonly Vector2 SpeedUpAt = new(380f, -285f), FlyBombAt = new(395f, -150f), ShieldAt = new(530f, -85f);
    public static readonly Vector2 PauseAt = new(590f, 310f), GiftAt = new(590f, 200f);
    /// <summary>The keys written under the prop and paid-item buttons (the tutorial writes them beside its hand too):
    /// each names its keys, so none reads as a count.</summary>
    public const string PropKeys = "W / 空格", SpeedUpKeys = "1 / Shift", FlyBombKeys = "2 / Ctrl", ShieldKeys = "键 3";

    public override UIBoxType Type => UIBoxType.GamePlayerUI;

    public override void Build(GameObject root)
    {
        // Added before any widget, since the fields and button events below need the instance.
        var hud = root.AddComponent<GamePlayerUIControllor>();
        var t = root.Transform;

        // Place, top left.
        DialogSkin.Icon(t, "RankPlate", RaceScreenSprites.Plate, new Vector2(-555f, 300f), new Vector2(150f, 84f)).Type = SpriteType.Sliced;
        hud.rankText = Digits(t, "RankText", "1", new Vector2(-575f, 298f), 64f);
        hud.rankDescText = Digits(t, "RankDesc", "st", new Vector2(-515f, 312f), 30f);

        // Progress along the race, top centre: the bar's local x runs from -6 to 156.
        var bar = new GameObject(Progress, t).Transform;
        // The offset of -75 cancels the local 75 at which the bar sprites are centred, so the 200
        // wide back spans -100 to 100 on screen.
        bar.LocalPosition = new Vector3(-75f, 318f, 0f);
        hud.pathLenGO = bar.GameObject;
        var back = DialogSkin.Icon(bar, "Back", RaceScreenSprites.BarBack, new Vector2(75f, 0f), new Vector2(200f, 26f));
        back.Type = SpriteType.Sliced;
        back.Border = new Border(11f);
        // The fill is 194 wide around local x 75, so it runs from -22 to 172. The marker range of
        // -6 to 156 therefore stops 16 units short of each end.
        var fill = DialogSkin.Icon(bar, "Front", RaceScreenSprites.BarFill, new Vector2(75f, 0f), new Vector2(194f, 18f));
        fill.Type = SpriteType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Only a starting picture; the controller overwrites it with the real progress.
        fill.FillAmount = 0.2f;
        hud.pathProgressFront = fill;
        // The controller's Show finds this group by the name Point to hide all opponent markers
        // together, so the name must match there.
        var points = new GameObject("Point", bar).Transform;
        for (var i = 0; i < MarkerCount; i++)
        {
            var marker = DialogSkin.Icon(points, "Marker" + i, RaceScreenSprites.OpponentMarker, new Vector2(-6f, 0f), new Vector2(20f));
            marker.Depth = 3;
            // The order of adding matters: marker i later stands for kart i + 1 of the race.
            hud.carPointList.Add(marker.Transform);
        }
        var me = DialogSkin.Icon(bar, "PlayerIcon", RaceScreenSprites.PlayerMarker, new Vector2(-6f, 0f), new Vector2(30f));
        // One step above the opponents' depth of 3, so the player's icon stays visible when karts
        // bunch together.
        me.Depth = 4;
        hud.imageCarProgerss = me.GameObject;

        // Coins, top right.
        hud.textCoinCount = DialogSkin.Count(t, "Coins", SkinSprites.CoinIcon, 0, new Vector2(420f, 310f), 44f);
        var pause = Button(t, PauseButton, RaceScreenSprites.Pause, PauseAt, 76f, "Esc");
        pause.Clicked += hud.PuaseButtonOnClick;
        hud.pauseBtnGO = pause.GameObject;
        var gift = Button(t, GiftButton, RaceScreenSprites.Gift, GiftAt, 84f, "");
        gift.Clicked += hud.GiftBtnOnClick;
        hud.giftBagGO = gift.GameObject;

        // Time left (endless and weed-out) and the last seconds.
        hud.textTime = Digits(t, "TimeText", "0:00:00", new Vector2(-330f, 165f), 40f);
        // Starts hidden, as only some modes have a clock; Show switches it on for them.
        hud.textTime.GameObject.SetActive(false);
        hud.timeDownText = Digits(t, "TimeDown", "10", new Vector2(0f, 140f), 110f);

        // Speed, bottom centre.
        DialogSkin.Icon(t, "SpeedPlate", RaceScreenSprites.Plate, new Vector2(0f, -305f), new Vector2(200f, 80f)).Type = SpriteType.Sliced;
        hud.speedText = Digits(t, "SpeedText", "0", new Vector2(-20f, -302f), 56f);
        Digits(t, "SpeedUnit", "km/h", new Vector2(62f, -314f), 22f);

        // Warning about the kart close behind.
        var tips = new GameObject(OpponentTips, t).Transform;
        // Plate, icon and distance are children of this group, so the controller can slide the
        // whole warning by changing one x value.
        tips.LocalPosition = new Vector3(0f, -190f, 0f);
        hud.opponentTipsGO = tips.GameObject;
        DialogSkin.Icon(tips, "Plate", RaceScreenSprites.Plate, Vector2.Zero, new Vector2(170f, 64f)).Type = SpriteType.Sliced;
        hud.opponentIcon = DialogSkin.Icon(tips, "Icon", "head_prenn", new Vector2(-50f, 0f), new Vector2(52f));
        hud.opponentDisText = Digits(tips, "Distance", "0 m", new Vector2(28f, 0f), 30f);
        tips.GameObject.SetActive(false);

        // Steering.
        var left = Button(t, LeftButton, RaceScreenSprites.Left, LeftAt, 130f, "A /", RaceScreenSprites.Left);
        // Steering needs to know how long the button is held, so it listens to press and release
        // instead of Clicked.
        left.Pressed += hud.LeftDown;
        left.Released += hud.LeftUp;
        hud.leftBtnGO = left.GameObject;
        var right = Button(t, RightButton, RaceScreenSprites.Right, RightAt, 130f, "D /", RaceScreenSprites.Right);
        right.Pressed += hud.RightDown;
        right.Released += hud.RightUp;
        hud.rightBtnGO = right.GameObject;

        // The held prop.
        var prop = Button(t, PropButton, RaceScreenSprites.PropSlot, PropAt, 150f, PropKeys);
        prop.Clicked += hud.UsePropOnClick;
        hud.pickPropBtnGO = prop.GameObject;
        var glow = DialogSkin.Icon(prop.Transform, "Glow", RaceScreenSprites.Glow, Vector2.Zero, new Vector2(190f));
        // Depth orders the layers of this button: glow 0, face 2, prop icon 4, lock 6 and key hint
        // 7. A locked prop's icon thus lies under the lock, and the glow shines out from behind
        // the face.
        glow.Depth = 0;
        hud.propEffectGO = glow.GameObject;
        hud.propIconSprite = DialogSkin.Icon(prop.Transform, "PropIcon", "prop_speedup", Vector2.Zero, new Vector2(96f));
        hud.propIconSprite.Depth = 4;
        var lockIcon = DialogSkin.Icon(prop.Transform, "Lock", RaceScreenSprites.Lock, Vector2.Zero, new Vector2(150f));
        lockIcon.Depth = 6;
        hud.lockGO = lockIcon.GameObject;
        hud.lockGO.SetActive(false);

        // The three paid items.
        hud.SpeedUpItemData = Item(t, SpeedUpButton, "speedup_icon", SpeedUpAt, SpeedUpKeys, ItemType.SpeedUp, hud.UseSpeedUpProp, out var speedUp);
        hud.useSpeedupBtnGO = speedUp;
        hud.FlyBombItemData = Item(t, FlyBombButton, "flybomb_icon", FlyBombAt, FlyBombKeys, ItemType.FlyBomb, hud.UseFlyBmobProp, out var flyBomb);
        hud.useFlyBombBtnGO = flyBomb;
        hud.ShieldItemData = Item(t, ShieldButton, "shield_icon", ShieldAt, ShieldKeys, ItemType.ProtectShield, hud.UseShieldProp, out var shield);
        hud.useShieldBtnGO = shield;

        var ink = DialogSkin.Icon(t, "Ink", RaceScreenSprites.Ink, Vector2.Zero, new Vector2(1280f, 720f));
        // Far above the other depths set in this layout, the highest of which is 8, so the ink
        // covers the HUD.
        ink.Depth = 40;
        hud.inkSprite = ink.GameObject;
        hud.inkSprite.SetActive(false);
    }

    /// <summary>
    /// Makes an outlined white label whose box grows with the font: size 30 gives a box 120 wide
    /// and 39 high. Callers that need another layer than 5 set Depth afterwards.
    /// </summary>
    private static Label Digits(Transform parent, string name, string text, Vector2 at, float size)
    {
        var label = DialogSkin.Text(parent, name, text, at, new Vector2(size * 4f, size * 1.3f), size);
        label.Color = Color.White;
        label.OutlineEnabled = true;
        label.OutlineColor = DialogSkin.TitleOutline;
        label.OutlineWidth = 3f;
        label.Depth = 5;
        return label;
    }

    /// <summary>A round HUD button with its key written beneath it; the font has no arrow characters, so an arrow
    /// key is shown as a small arrow after the text.</summary>
    private static Button Button(Transform parent, string name, string sprite, Vector2 at, float size, string key, string? keyIcon = null)
    {
        var face = DialogSkin.Icon(parent, name, sprite, at, new Vector2(size));
        face.Depth = 2;
        var button = DialogSkin.Pressable(face);
        // The touch area is a square of the full size, so it also takes in the corners around a
        // round face.
        face.GameObject.AddComponent<HitBox>().Size = new Vector2(size);
        // An empty key text leaves out the hint, as for the gift button, which has no key of its
        // own.
        if (key.Length == 0) return button;
        // Measured from the centre of the face: half the size down to its edge, then 14 more. A
        // button of 130 puts its hint at -79.
        var y = -size / 2f - 14f;
        // With an arrow the text moves 14 to the left, which makes room for the arrow at 22 on its
        // right; without one it is centred.
        var hint = Digits(face.Transform, "Key", key, new Vector2(keyIcon == null ? 0f : -14f, y), 20f);
        hint.Depth = 7;
        if (keyIcon != null) DialogSkin.Icon(face.Transform, "KeyArrow", keyIcon, new Vector2(22f, y), new Vector2(26f)).Depth = 7;
        return button;
    }

    /// <summary>
    /// Builds one paid-item button with its icon, cool-down cover, stock count and both possible
    /// prices, and gathers them in a UIItemData on the button's own object.
    /// </summary>
    private static UIItemData Item(Transform parent, string name, string icon, Vector2 at, string key, ItemType kind, Action press, out GameObject button)
    {
        var b = Button(parent, name, RaceScreenSprites.ItemSlot, at, 104f, key);
        b.Clicked += press;
        button = b.GameObject;
        var data = b.GameObject.AddComponent<UIItemData>();
        data.SkillType = kind;
        DialogSkin.Icon(b.Transform, "Icon", icon, new Vector2(0f, 6f), new Vector2(66f)).Depth = 3;
        var cover = DialogSkin.Icon(b.Transform, "Cover", RaceScreenSprites.Cover, Vector2.Zero, new Vector2(90f));
        cover.Type = SpriteType.Filled;
        cover.FillMethod = FillMethod.Vertical;
        cover.FillOrigin = 1;
        // The cover lies above the icon (3), the count (5) and the prices, so the sweep darkens
        // the whole slot. It stays inactive until a cool-down uses it.
        cover.Depth = 8;
        cover.GameObject.SetActive(false);
        data.ClippedSprite = cover;
        data.UINumberText = Digits(b.Transform, "Count", "X0", new Vector2(26f, -30f), 26f);
        // Both prices are built at the same spot and start hidden, so only one of them should be
        // shown at a time.
        data.UIJewelCostObj = Price(b.Transform, "JewelCost", SkinSprites.JewelIcon, out var jewelText);
        data.UIJewelCostText = jewelText;
        data.UICoinCostObj = Price(b.Transform, "CoinCost", SkinSprites.CoinIcon, out var coinText);
        data.UICoinCostText = coinText;
        // Only the shield button gets this glow, and for the other items ProtectShieldParticle is
        // not set here. At 14 particles a second living 0.8 s each, about 11 are in the air at
        // once.
        if (kind == ItemType.ProtectShield)
        {
            var glow = new GameObject("ShieldGlow", b.Transform).AddComponent<ParticleEmitter>();
            glow.RateOverTime = 14f;
            glow.Lifetime = FloatRange.Constant(0.8f);
            glow.Speed = FloatRange.Constant(40f);
            glow.ConeAngle = 180f;
            glow.StartSize = FloatRange.Constant(14f);
            glow.StartColor = new Color(0.5f, 0.85f, 1f, 0.9f);
            glow.EndSizeScale = 0.2f;
            glow.GameObject.SetActive(false);
            data.ProtectShieldParticle = glow;
        }
        return data;
    }

    /// <summary>
    /// Icon and number share one group, centred 34 below the button's middle, so the returned
    /// object switches the whole price on or off; the number itself goes out through text.
    /// </summary>
    private static GameObject Price(Transform parent, string name, string icon, out TextWidget text)
    {
        var group = new GameObject(name, parent).Transform;
        group.LocalPosition = new Vector3(0f, -34f, 0f);
        DialogSkin.Icon(group, "Icon", icon, new Vector2(-22f, 0f), new Vector2(28f)).Depth = 7;
        text = Digits(group, "Cost", "0", new Vector2(14f, 0f), 22f);
        group.GameObject.SetActive(false);
        return group.GameObject;
    }
}
