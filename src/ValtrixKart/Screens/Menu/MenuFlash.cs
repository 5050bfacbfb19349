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

    public void Play()
    {
        if (glow == null) return;
        IsPlaying = true;
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.4f);
        glow.Alpha = 1f;
        Transform.TweenScale(1.2f, 0.35f).SetEase(Ease.OutQuad);
        Engine.Runtime.Tweens.Float(glow, () => glow.Alpha, a => glow.Alpha = a, 0f, 0.45f)
            .OnComplete(() => IsPlaying = false);
    }
}
