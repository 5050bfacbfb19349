using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Labels;

/// <summary>
/// The prop tip: one of three panels pops up with a prop icon when the player's prop hits a kart, when the
/// player's kart is hit, or when a kart used a prop. One tip shows at a time (1.5 s); requests meanwhile are
/// dropped.
/// </summary>
public sealed class PropTips : Component
{
    public const float GrowSeconds = 0.1f, SettleSeconds = 0.2f, HoldSeconds = 1f, ShrinkSeconds = 0.2f;

    public static PropTips? Instance => ComponentSingleton<PropTips>.Instance;

    public GameObject? typeUseGO;
    public GameObject? typeBeHit;
    public GameObject? typeHit;
    public Sprite? useSprite;
    public Sprite? beHitSprite;
    public Sprite? hitSprite;
    public TextMesh? useText;
    public TextMesh? beText;
    public TextMesh? hitText;
    public bool isShowing;
    public Transform? curTransform;

    protected override void Awake() => ComponentSingleton<PropTips>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<PropTips>.Clear(this);

    public void ShowHit(PropType propType)
    {
        if (isShowing || typeHit == null) return;
        if (hitSprite != null) hitSprite.SpriteName = PropConfig.Instance.GetIconName((int)propType);
        ShowAnimate(typeHit.Transform);
    }

    public void ShowBeHit(PropType propType)
    {
        if (isShowing || typeBeHit == null) return;
        if (beHitSprite != null) beHitSprite.SpriteName = PropConfig.Instance.GetIconName((int)propType);
        ShowAnimate(typeBeHit.Transform);
    }

    public void ShowUse(int carId, int propId)
    {
        if (isShowing || typeUseGO == null) return;
        if (useSprite != null) useSprite.SpriteName = PropConfig.Instance.GetIconName(propId);
        if (useText != null) useText.Text = UsedText(carId);
        ShowAnimate(typeUseGO.Transform);
    }

    // One text per kart, made at its first tip.
    private readonly Dictionary<int, string> usedTexts = new();

    private string UsedText(int carId)
    {
        if (!usedTexts.TryGetValue(carId, out var text)) usedTexts[carId] = text = ModelConfig.Instance.GetName(carId) + " used";
        return text;
    }

    public void ShowAnimate(Transform trans)
    {
        isShowing = true;
        curTransform = trans;
        trans.GameObject.SetActive(true);
        trans.LocalScale = Vector3.Zero;
        Runtime.Tweens.Sequence()
            .Append(trans.TweenScale(2f, GrowSeconds))
            .Append(trans.TweenScale(1f, SettleSeconds))
            .AppendInterval(HoldSeconds)
            .Append(trans.TweenScale(0f, ShrinkSeconds))
            .SetTarget(trans)
            .OnComplete(recycle);
    }

    // Made once, as every play ends with it.
    private readonly Action recycle;

    public PropTips() => recycle = Recycle;

    public void Recycle()
    {
        curTransform?.GameObject.SetActive(false);
        isShowing = false;
    }
}
