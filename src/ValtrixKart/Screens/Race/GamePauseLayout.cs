/*
 * Lays out the pause menu as a panel with a title, three stacked buttons and a key hint, and binds
 * each button to the GamePauseControllor that Build adds to the root first.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using static ValtrixKart.Screens.Race.RaceLayoutParts;

namespace ValtrixKart.Screens.Race;

/// <summary>The pause menu's template: continue, restart (one stamina) and back to the main menu.</summary>
public sealed class GamePauseLayout : DialogLayout
{
    public const string ContinueButton = "ContinueBtn", RestartButton = "RestartBtn", BackMainButton = "BackMainUIBtn";

    public override UIBoxType Type => UIBoxType.GamePause;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<GamePauseControllor>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(520f, 470f));
        DialogSkin.Title(t, "Title", "暂停", new Vector2(0f, 180f), 400f, 48f);
        // The three buttons step down by 110 units (70, -40, -150); at 84 high that leaves a gap
        // of 26 between them.
        Primary(t, ContinueButton, "继续游戏", new Vector2(0f, 70f), new Vector2(300f, 84f), dialog.ContinueBtnOnClick);
        var restart = Secondary(t, RestartButton, "重新开始", new Vector2(0f, -40f), new Vector2(300f, 84f), dialog.RestartBtnOnClick);
        // The widget is made with the count 1, then its text is overwritten so that it reads as a
        // cost. The text is fixed here, so a changed restart price needs a change here too.
        DialogSkin.Count(restart.Transform, "Cost", SkinSprites.StrengthIcon, 1, new Vector2(110f, 28f), 30f).Text = "-1";
        Secondary(t, BackMainButton, "返回主界面", new Vector2(0f, -150f), new Vector2(300f, 84f), dialog.BackMainUIBtnOnClick);
        DialogSkin.Text(t, "KeyHint", "Esc：继续", new Vector2(0f, -215f), new Vector2(300f, 30f), 20f);
    }
}
