/*
 * Build creates the controller first, because the buttons need its methods as click handlers, and
 * then stores each widget in the controller's public fields. The hint and description lines get no
 * wording here; Show passes them to PayUIConfig. Some widgets are alternatives to one another, and
 * the controller picks the visible ones when the offer opens.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using static ValtrixKart.Screens.Race.RaceLayoutParts;

namespace ValtrixKart.Screens.Race;

/// <summary>The continue offer's template: hints laid out by the gift layout, the continue and cancel buttons, the upgrade hint.</summary>
public sealed class GameRebornLayout : DialogLayout
{
    public const string RebornButton = "RebornBtn", CancelButton = "CancelBtn", CloseButton = "CloseBtn", UpgradeButton = "UpgradeBtn";

    public override UIBoxType Type => UIBoxType.GameReborn;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<GameRebornControllor>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(640f, 480f));
        DialogSkin.Title(t, "Title", "是否继续比赛？", new Vector2(0f, 180f), 500f, 44f);
        dialog.textHint1 = OfferFrame.Line(t, "Hint1", new Vector2(0f, 100f), 28f, outline: true);
        dialog.textHint2 = OfferFrame.Line(t, "Hint2", new Vector2(0f, 60f), 24f, outline: true);
        dialog.textDesc1 = OfferFrame.Line(t, "Desc1", new Vector2(0f, 20f), 24f, outline: false);
        dialog.textDesc2 = OfferFrame.Line(t, "Desc2", new Vector2(0f, -14f), 22f, outline: false);
        // This is the starting position; SetCancelBt hands this button and the cancel button to
        // ButtonPair, which may place them anew.
        var reborn = Primary(t, RebornButton, "继续", new Vector2(0f, -165f), new Vector2(220f, 80f), dialog.RebornBtnOnClick);
        dialog.goRebornBtn = reborn.GameObject;
        // The button must have a "Caption" child: if Find returned null, Build would throw here.
        dialog.textPayBt = reborn.Transform.Find("Caption")!.GameObject.GetComponent<Engine.UI.Label>();
        // Left of the caption, which Show shifts right while this icon is visible.
        dialog.imageCostType = DialogSkin.Icon(reborn.Transform, "CostType", SkinSprites.JewelIcon, new Vector2(-70f, 0f), new Vector2(40f));
        dialog.imageCostType.Depth = 6;
        // Takes the same handler as the close button, so giving up and closing both lead to the
        // results.
        var cancel = Secondary(t, CancelButton, "放弃", new Vector2(-95f, -165f), new Vector2(170f, 70f), dialog.CloseBtnOnClick);
        dialog.goCancelBtn = cancel.GameObject;
        var close = Close(t, CloseButton, new Vector2(300f, 220f), dialog.CloseBtnOnClick);
        dialog.goCloseBtn = close.GameObject;
        dialog.imageCloseBt = close.GameObject.GetComponent<Engine.UI.Sprite>();
        var upgrade = Secondary(t, UpgradeButton, "升级英雄", new Vector2(200f, -75f), new Vector2(170f, 60f), dialog.UpgradeBtnOnClick);
        dialog.goUpgradeBtn = upgrade.GameObject;
        var tips = DialogSkin.Badge(upgrade.Transform, "Tips", new Vector2(78f, 26f));
        // Badge returns the number's text, so its parent is stored as the object to hide; hiding
        // the text alone would leave the rest of the badge on screen.
        dialog.goTips = tips.Transform.Parent!.GameObject;
        dialog.textTipsNum = tips;
        dialog.goUpgradeDesc = DialogSkin.Text(t, "UpgradeDesc", "升级英雄可以跑得更快", new Vector2(-80f, -75f), new Vector2(300f, 40f), 22f).GameObject;
        // Alternative to UpgradeDesc at the same height: RefreshTipsNum shows this one at the top
        // level, and the other with the upgrade button below it.
        dialog.goManjiDesc = DialogSkin.Text(t, "ManjiDesc", "英雄已满级", new Vector2(0f, -75f), new Vector2(300f, 40f), 22f).GameObject;
    }
}
