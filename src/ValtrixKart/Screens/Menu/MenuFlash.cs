using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Menu;

/// <summary>A burst of light over a button or a hero (a turn, a purchase, a start): a glow that swells and fades.</summary>
public sealed class MenuFlash : Component
{
    private Sprite? glow;

    public static MenuFlash Create(Transform parent, string name, Vector2 at, float size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = go.AddComponent<Sprite>();
        sprite.SpriteName = MenuSprites.Glow;
        sprite.Size = new Vector2(size);
        sprite.Depth = 7;
        sprite.Alpha = 0f;
        var flash = go.AddComponent<MenuFlash>();
        flash.glow = sprite;
        return flash;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>One burst; with <paramref name="loop"/> a steady pulse (the current level's mark).</summary>
    public void Play(bool loop = false)
    {
        if (glow == null) return;
        IsPlaying = true;
        Transform.KillTweens();
        Engine.Runtime.Tweens.KillTarget(glow);
        Transform.LocalScale = new Vector3(loop ? 0.85f : 0.4f);
        glow.Alpha = 1f;
        if (loop)
        {
            Transform.TweenScale(1.1f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        Transform.TweenScale(1.2f, 0.35f).SetEase(Ease.OutQuad);
        Engine.Runtime.Tweens.Float(glow, () => glow.Alpha, a => glow.Alpha = a, 0f, 0.45f).SetTarget(glow)
            .OnComplete(() => IsPlaying = false);
    }
}
