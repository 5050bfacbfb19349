/*
 * Builds the widget tree of the results screen in code and hands each part to the
 * GameEndingScoreControllor it adds to the root. The level face sits in two groups, LeftContent
 * and RightContent, which the controller slides as wholes; the endless face is a separate group
 * beside them. Both faces are always built, and the controller's Show activates one. Texts, icons
 * and counts given here are starting values that the controller overwrites, and some children are
 * found again by name, so names, array order and group membership matter to it.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using static ValtrixKart.Screens.Race.RaceLayoutParts;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The results screen's template. Level face: the hero and the title ribbon on the left, the stars, place, coins,
/// colour eggs, reward slots and the buttons on the right. Endless face: coins, jewels, distance and eggs.
/// </summary>
public sealed class GameEndingScoreLayout : DialogLayout
{
    public const string NextLevelButton = "NextLevelBtn", RestartButton = "RestartBtn", CloseButton = "CloseBtn";
    public const string ClassicCloseButton = "ClassicCloseBtn", ClassicRestartButton = "ClassicRestartBtn";
    /// <summary>
    /// Sizes the three reward arrays below, and the row's centring is worked out from it, so a
    /// change here keeps the row in the middle.
    /// </summary>
    public const int SlotCount = 4;
    /// <summary>Where the next-level and close buttons stand on the canvas (the tutorial copies them).</summary>
    public static readonly Vector2 NextLevelAt = new(360f, -200f), CloseAt = new(520f, 250f);

    public override UIBoxType Type => UIBoxType.GameEndingScore;

    public override void Build(GameObject root)
    {
        // Added first, because the lines below store widgets in it and bind the buttons to its
        // methods.
        var d = root.AddComponent<GameEndingScoreControllor>();
        var t = root.Transform;
        // The stage is given the same HeroLayer that ShowHero puts on the spawned model; if the
        // two differed, the stage's camera would not see the hero.
        Menu.HeroStage.Create(t, "HeroCamera", GameEndingScoreControllor.HeroLayer, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), 2);
        var level = new GameObject("LevelMode", t).Transform;
        d.goLevelMode = level.GameObject;

        // The group itself stays at the origin and its children carry canvas positions. Moving
        // this one transform to zero therefore brings the whole left side to its place, which the
        // controller's slide relies on.
        var left = new GameObject("LeftContent", level).Transform;
        d.LeftContent = left;
        DialogSkin.Panel(left, "Panel", new Vector2(-330f, -10f), new Vector2(440f, 560f));
        d.titleSprite = DialogSkin.Icon(left, "Title", RaceScreenSprites.WinRibbon, new Vector2(-330f, 230f), new Vector2(420f, 104f));
        // SetLook finds this label by the name "Text" under the ribbon to change the title after a
        // loss.
        var titleText = DialogSkin.Title(d.titleSprite.Transform, "Text", "恭喜过关", new Vector2(0f, 6f), 320f, 44f);
        titleText.Depth = 3;
        var hero = new GameObject("Character", left).Transform;
        // Placed by the level information's table, which stands the kart left of and above its origin: the origin goes
        // right of and below the panel's middle, and the hero is shown larger to fill the panel under the ribbon.
        hero.LocalPosition = new Vector3(-200f, -135f, 0f);
        hero.LocalScale = new Vector3(1.4f);
        d.tranCharacterParent = hero;
        // The win particles: a steady stream of 25 a second, pulled down by gravity. SetLook turns
        // the whole object on for a win and off for a loss.
        var winPs = new GameObject("WinPS", left).AddComponent<ParticleEmitter>();
        winPs.Transform.LocalPosition = new Vector3(-330f, 150f, 0f);
        winPs.RateOverTime = 25f;
        winPs.Lifetime = new FloatRange(0.8f, 1.4f);
        winPs.Speed = new FloatRange(120f, 240f);
        winPs.ConeAngle = 70f;
        winPs.Gravity = new Vector3(0f, -180f, 0f);
        winPs.StartSize = new FloatRange(8f, 16f);
        winPs.StartColor = new Color(1f, 0.85f, 0.3f);
        d.WinPS = winPs.GameObject;

        var right = new GameObject("RightContent", level).Transform;
        d.RightContent = right;
        DialogSkin.Panel(right, "Panel", new Vector2(230f, -10f), new Vector2(620f, 560f));
        // The light and gray backs share one place and size. SetLook shows one of them, so a
        // change to either rectangle belongs in both; the same holds for the two bars below.
        d.starBGLight = DialogSkin.Inset(right, "StarBGLight", new Vector2(230f, 180f), new Vector2(440f, 130f)).GameObject;
        var gray = DialogSkin.Inset(right, "StarBGGray", new Vector2(230f, 180f), new Vector2(440f, 130f));
        gray.Color = new Color(0.75f, 0.75f, 0.78f);
        d.starBGGray = gray.GameObject;
        var stars = new Transform[3];
        for (var i = 0; i < 3; i++)
        {
            // Places the stars at x 100, 230 and 360, the middle one 12 higher at y 197.
            var at = new Vector2(230f + (i - 1) * 130f, 185f + (i == 1 ? 12f : 0f));
            // The empty star stays visible at depth 2, behind the earned star at depth 3, so a
            // place not won shows the empty one.
            DialogSkin.Icon(right, "StarBack" + i, RaceScreenSprites.StarOff, at, new Vector2(100f)).Depth = 2;
            var star = DialogSkin.Icon(right, "Star" + i, RaceScreenSprites.StarOn, at, new Vector2(100f));
            star.Depth = 3;
            // The sparkle is a child of the star, where the controller looks for it. It neither
            // loops nor plays when enabled, so its single burst of 24 waits for the Play call in
            // the star routine.
            var ps = new GameObject("UI_XingXing", star.Transform).AddComponent<ParticleEmitter>();
            ps.PlayOnEnable = false;
            ps.Looping = false;
            ps.Bursts = [new ParticleBurst(0f, 24)];
            ps.Lifetime = new FloatRange(0.4f, 0.8f);
            ps.Speed = new FloatRange(80f, 200f);
            ps.ConeAngle = 180f;
            ps.StartSize = new FloatRange(6f, 12f);
            ps.StartColor = new Color(1f, 0.95f, 0.5f);
            stars[i] = star.Transform;
            // Each earned star appears by itself when the results come in.
            star.GameObject.SetActive(false);
        }
        d.transArrStarsFront = stars;
        d.barLight = DialogSkin.Inset(right, "BarLight", new Vector2(230f, 60f), new Vector2(540f, 76f)).GameObject;
        var barGray = DialogSkin.Inset(right, "BarGray", new Vector2(230f, 60f), new Vector2(540f, 76f));
        barGray.Color = new Color(0.75f, 0.75f, 0.78f);
        d.barGray = barGray.GameObject;
        // This text and the coin count lie within the bar's rectangle; both get their real values
        // from InitWon or InitLost.
        d.textLevelScoreCount = DialogSkin.Text(right, "Score", "排名1", new Vector2(90f, 60f), new Vector2(240f, 56f), 38f);
        d.textLevelCoinCount = DialogSkin.Count(right, "Coins", SkinSprites.CoinIcon, 0, new Vector2(330f, 60f), 44f);
        // Icon and count hang under one object, so the controller hides both at zero eggs with one
        // call.
        var egg = new GameObject("ColorEgg", right).Transform;
        egg.LocalPosition = new Vector3(470f, 120f, 0f);
        DialogSkin.Icon(egg, "Icon", "coloregg_icon", Vector2.Zero, new Vector2(44f));
        d.textLevelColorEggCount = Digits(egg, "Count", "x0", new Vector2(40f, -14f), 24f);
        d.goLevelColorEgg = egg.GameObject;
        DialogSkin.Text(right, "RewardTitle", "获得奖励", new Vector2(230f, 0f), new Vector2(300f, 34f), 24f);
        var slots = new Transform[SlotCount];
        var icons = new Sprite[SlotCount];
        var counts = new TextWidget[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = new GameObject("Prop" + i, right).Transform;
            // Centres the row on x 230 with 120 between slots: with four slots, i = 0 gives 230 -
            // 1.5 * 120 = 50, and the others stand at 170, 290 and 410.
            slot.LocalPosition = new Vector3(230f + (i - (SlotCount - 1) / 2f) * 120f, -70f, 0f);
            DialogSkin.Inset(slot, "Box", Vector2.Zero, new Vector2(96f, 96f));
            icons[i] = DialogSkin.Icon(slot, "Icon", "apple_icon", new Vector2(0f, 8f), new Vector2(64f));
            counts[i] = Digits(slot, "Count", "x1", new Vector2(22f, -30f), 24f);
            slots[i] = slot;
        }
        // The three arrays run in step: index i is the same slot in each, which SetProps depends
        // on.
        d.tranArrProps = slots;
        d.imageArrPropsIcon = icons;
        d.textPropsCount = counts;
        var next = Primary(right, NextLevelButton, "下一关", NextLevelAt, new Vector2(220f, 84f), d.NextLevelOnClick);
        d.goNextLevelBtn = next.GameObject;
        // The caption is kept because SetLook rewrites it after a win or a loss. It is taken by
        // the child name "Caption", and Build throws if that child is missing.
        d.textNextLevelBtn = next.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
        var restart = Secondary(right, RestartButton, "再来一次", new Vector2(110f, -200f), new Vector2(220f, 84f), d.LevelModeRestartOnClick);
        // The count widget is created with 1 and its text then replaced by "-1", the one stamina
        // that RestartCall asks for.
        DialogSkin.Count(restart.Transform, "Cost", SkinSprites.StrengthIcon, 1, new Vector2(84f, 30f), 28f).Text = "-1";
        d.goLevelModeRestartBtn = restart.GameObject;
        Close(right, CloseButton, CloseAt, d.CloseOnClick);

        // A sibling of the level face, not part of it, so Show can switch the two independently.
        var classic = new GameObject("ClassicMode", t).Transform;
        d.goClassicMode = classic.GameObject;
        DialogSkin.Panel(classic, "Panel", Vector2.Zero, new Vector2(640f, 500f));
        DialogSkin.Title(classic, "Title", "无尽模式结束", new Vector2(0f, 200f), 480f, 44f);
        d.textClassDistance = Digits(classic, "Distance", "0 m", new Vector2(0f, 110f), 60f, 400f);
        d.textClassicCoinCount = DialogSkin.Count(classic, "Coins", SkinSprites.CoinIcon, 0, new Vector2(-120f, 10f), 48f);
        d.textClassicJewelCount = DialogSkin.Count(classic, "Jewels", SkinSprites.JewelIcon, 0, new Vector2(140f, 10f), 48f);
        var classicEgg = new GameObject("ColorEgg", classic).Transform;
        classicEgg.LocalPosition = new Vector3(0f, -70f, 0f);
        DialogSkin.Icon(classicEgg, "Icon", "coloregg_icon", Vector2.Zero, new Vector2(44f));
        d.textClassicColorEggCount = Digits(classicEgg, "Count", "x0", new Vector2(40f, -14f), 24f);
        d.goClassColorEgg = classicEgg.GameObject;
        // Uses the same handler as the level face's close button, while the restart beside it has
        // its own handler for endless races.
        d.goClassicModeCloseBtn = Secondary(classic, ClassicCloseButton, "返回", new Vector2(-130f, -170f), new Vector2(220f, 84f), d.CloseOnClick).GameObject;
        d.goClassicModeRestartBtn = Primary(classic, ClassicRestartButton, "再来一次", new Vector2(130f, -170f), new Vector2(220f, 84f), d.ClassicModeRestartOnClick).GameObject;
    }
}
