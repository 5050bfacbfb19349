/*
 * Assembles the banner's object tree and hands the pieces to HintInGameControllor, which it adds
 * to the root first so there are fields to fill. Nothing is shown or timed here: the controller's
 * InitData later picks between the two pictures, and its Show starts the effects and the closing
 * wait. An object left unassigned would be skipped by the controller's null checks without an
 * error.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>The finish banner's template: the win ribbon with its sparkles and fireworks, or the failure sign.</summary>
public sealed class HintInGameLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.HintInGame;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<HintInGameControllor>();
        var t = root.Transform;
        var win = DialogSkin.Icon(t, "Win", RaceScreenSprites.WinBanner, new Vector2(0f, 120f), new Vector2(620f, 200f));
        DialogSkin.Title(win.Transform, "Text", "恭喜完成比赛！", new Vector2(0f, 8f), 480f, 58f);
        dialog.winGO = win.GameObject;
        var fail = DialogSkin.Icon(t, "Fail", RaceScreenSprites.FailBanner, new Vector2(0f, 120f), new Vector2(620f, 200f));
        DialogSkin.Title(fail.Transform, "Text", "比赛失败", new Vector2(0f, 8f), 480f, 58f);
        dialog.failGO = fail.GameObject;
        // Both pictures share one spot, so the failure sign starts hidden; InitData swaps the two
        // for a win or a failure.
        fail.GameObject.SetActive(false);
        dialog.psHint = Sparkles(t, "HintPS", new Color(1f, 0.9f, 0.4f), 30f, 260f);
        dialog.psWin = Sparkles(t, "WinPS", new Color(1f, 0.6f, 0.2f), 60f, 320f);
        dialog.psLihua = Sparkles(t, "LihuaPS", new Color(0.5f, 0.8f, 1f), 90f, 420f);
    }

    private static ParticleEmitter Sparkles(Transform parent, string name, Color color, float rate, float speed)
    {
        var ps = new GameObject(name, parent).AddComponent<ParticleEmitter>();
        ps.Transform.LocalPosition = new Vector3(0f, 120f, 0f);
        // InitData activates the emitters before the banner shows, so activation must not start
        // them: Show plays psHint, and psLihua follows after LihuaDelay.
        ps.PlayOnEnable = false;
        ps.RateOverTime = rate;
        ps.Lifetime = new FloatRange(0.6f, 1.2f);
        // Particles start between half and full speed, so 320 gives 160 to 320.
        ps.Speed = new FloatRange(speed * 0.5f, speed);
        ps.ConeAngle = 180f;
        ps.Gravity = new System.Numerics.Vector3(0f, -200f, 0f);
        ps.StartSize = new FloatRange(8f, 18f);
        ps.StartColor = color;
        ps.EndSizeScale = 0.3f;
        return ps;
    }
}
