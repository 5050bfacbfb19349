/*
 * Builds the lucky wheel's object tree and puts each part that TurnplateControllor drives into its
 * public fields. What hangs under the circle turns with it; the lamps and the pointer hang beside
 * it and stand still. Build leaves texts and visibility that depend on the edition or the price to
 * the controller's Show, and lamps to its Init.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The lucky wheel: the wheel with its lamp ring and pointer on the left, status and buttons on the right.</summary>
public sealed class TurnplateLayout : DialogLayout
{
    /// <summary>
    /// Sizes both the circle and the prizes on it, so the two scale together.
    /// </summary>
    public const float WheelSize = 340f;

    public override UIBoxType Type => UIBoxType.Turnplate;

    public override void Build(GameObject root)
    {
        // Added first, because the steps below fill its fields and attach its click handlers.
        var dialog = root.AddComponent<TurnplateControllor>();
        var frame = DialogFrame.Build(root, "幸运转盘", new Vector2(1000f, 620f), new Vector2(470f, 280f), dialog.CloseBtnOnClick, titleWidth: 500f);
        dialog.TitleText = frame.Title;
        dialog.goCloseBtn = frame.Close.GameObject;
        var t = root.Transform;

        var wheelRoot = new GameObject("Wheel", t).Transform;
        wheelRoot.LocalPosition = new Vector3(-220f, -20f, 0f);
        var circle = DialogSkin.Icon(wheelRoot, "TurnplateCircle", GoalSprites.Wheel, Vector2.Zero, new Vector2(WheelSize));
        // The prizes are children of the circle, so RotateIE has only the circle's angle to set.
        TurnplateSectors.Build(circle.Transform, WheelSize);
        dialog.tranTurnplateCircle = circle.Transform;
        dialog.TurnplateCircleSprite = circle;
        var lamps = new GameObject("FlashPointContainer", wheelRoot).Transform;
        // The controller's centerPos adds 5 back, so the lamps ring the wheel's centre at 182,
        // just outside its radius of 170.
        lamps.LocalPosition = new Vector3(0f, -5f, 0f);
        dialog.tranFlashPointContainer = lamps;
        // Depth 4 is above the sector icons at 2 and their counts at 3, which pass beneath the
        // pointer.
        DialogSkin.Icon(wheelRoot, "Pointer", GoalSprites.Pointer, new Vector2(0f, 150f), new Vector2(48f, 72f)).Depth = 4;

        var side = new GameObject("Side", t).Transform;
        side.LocalPosition = new Vector3(250f, 0f, 0f);
        dialog.DescText = DialogSkin.Text(side, "DescText", "", new Vector2(0f, 160f), new Vector2(420f, 80f), 26f);
        // Stands in the same place as DescText; Show switches one of them off.
        dialog.ShenHeDescText = DialogSkin.Text(side, "ShenHeDescText", "每天都有转动的机会，好运等你来", new Vector2(0f, 160f), new Vector2(420f, 80f), 26f).GameObject;
        dialog.CurCoinText = DialogSkin.Title(side, "CurCoinText", "", new Vector2(0f, 70f), 400f, 38f);
        var start = DialogSkin.PrimaryButton(side, "StartButton", "开始", new Vector2(0f, -30f), new Vector2(260f, 90f));
        start.Clicked += dialog.StartTurnplateBtOnClick;
        // The controller keeps the button's object so that LockButtons can disable it during a
        // spin.
        dialog.goStartTurnplateBt = start.GameObject;
        DialogSkin.SecondaryButton(side, "VideoButton", "看视频转一次", new Vector2(0f, -135f), new Vector2(260f, 76f)).Clicked += dialog.WatchVideoClicked;
        // The two phone credit buttons share one parent, so Show hides them with a single call.
        var bottom = new GameObject("BottomPart", side).Transform;
        dialog.BottomPart = bottom.GameObject;
        var huaFei = DialogSkin.SecondaryButton(bottom, "HuaFeiButton", "我的话费", new Vector2(-70f, -225f), new Vector2(130f, 56f));
        huaFei.Clicked += dialog.HuaFeiCheckBtOnClick;
        dialog.goHuaFeiCheckBt = huaFei.GameObject;
        var historic = DialogSkin.SecondaryButton(bottom, "HistoricButton", "中奖记录", new Vector2(70f, -225f), new Vector2(130f, 56f));
        historic.Clicked += dialog.HistoricCheckBtOnClick;
        dialog.goHistoricCheckBt = historic.GameObject;

        // Hangs from the root at a high depth, so it is drawn over the wheel and the side texts.
        // SocreLessHintIE sets its position and StartTurnplate its text.
        var hint = DialogSkin.Title(t, "CoinLessHint", TurnplateControllor.ScoreLessHintText, Vector2.Zero, 520f, 34f);
        hint.Depth = 20;
        dialog.CoinLessHint = hint.GameObject;
        hint.GameObject.SetActive(false);

        var ticker = new GameObject("LotteryWinnerDisplay", t).Transform;
        ticker.LocalPosition = new Vector3(0f, -285f, 0f);
        var display = ticker.GameObject.AddComponent<LotteryWinnerDisplay>();
        for (var i = 0; i < 3; i++)
            display.TextList.Add(DialogSkin.Text(ticker, "Line" + i, "", Vector2.Zero, new Vector2(300f, 28f), 20f));
        dialog.LotteryWinnerDisplay = ticker.GameObject;
    }
}
