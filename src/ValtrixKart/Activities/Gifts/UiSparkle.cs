using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Gifts;

/// <summary>A burst of light on the UI canvas (a tap, a conversion): the sprite pops up and fades out.</summary>
public sealed class UiSparkle : Component
{
    public const float Seconds = 0.35f;

    public Sprite? Image;

    public void Play()
    {
        if (Image == null) return;
        GameObject.SetActive(true);
        Transform.KillTweens();
        Image.KillTweens();
        Transform.LocalScale = new Vector3(0.5f);
        Image.Color = Image.Color with { A = 1f };
        Transform.TweenScale(1.4f, Seconds).SetEase(Ease.OutQuad);
        Image.TweenAlpha(0f, Seconds).OnComplete(() => GameObject.SetActive(false));
    }
}
