using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Race.Props;

/// <summary>The lightning prop's bolt: it rises to 15 above the kart in 0.5 s and is gone; the strike itself is
/// the prop control's.</summary>
public sealed class LightingBehaviour : BehaviourBase
{
    // Made once, as every play ends with it.
    private readonly Action recycle;

    public LightingBehaviour() => recycle = Recycle;

    public void Show()
    {
        Transform.TweenLocalMoveY(15f, 0.5f).SetEase(Ease.Linear).OnComplete(recycle);
    }
}
