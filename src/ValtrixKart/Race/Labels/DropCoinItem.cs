using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Race.Labels;

/// <summary>One HUD coin that pops up over where it was taken and flies to the coin bar. Its scatter is a look,
/// drawn from the looks' random stream so that the race's draws stay the same.</summary>
public sealed class DropCoinItem : Component
{
    /// <summary>Where the coin bar sits on the HUD layer.</summary>
    public static readonly Vector3 CoinBar = new(186f, 213f, 0f);

    public TextMesh? coutText;

    public void ShowOneAndMoveToBar()
    {
        HideCount();
        var random = Runtime.LookRandom;
        var up = Transform.Position + new Vector3(40f + 40f * random.Value, 40f + 40f * random.Value, 0f);
        Runtime.Tweens.Sequence()
            .Append(Transform.TweenMove(up, 0.6f).SetEase(Ease.OutExpo))
            .Append(Transform.TweenMove(CoinBar, 0.6f))
            .SetTarget(Transform)
            .OnComplete(recycle);
    }

    public void Show(Vector3 offsetPos)
    {
        HideCount();
        GameObject.SetActive(true);
        Runtime.Tweens.Sequence()
            .Append(Transform.TweenMove(Transform.Position + offsetPos, 0.4f).SetEase(Ease.OutExpo))
            .Append(Transform.TweenMove(CoinBar, 0.5f))
            .SetTarget(Transform)
            .OnComplete(recycle);
    }

    public void ShowExplode(float range)
    {
        HideCount();
        var random = Runtime.LookRandom;
        var to = Transform.Position + new Vector3(random.Range(-range, range), random.Range(-range, range), 0f);
        Runtime.Tweens.Sequence()
            .Append(Transform.TweenMove(to, 0.3f).SetEase(Ease.OutExpo))
            .Append(Transform.TweenMove(new Vector3(258f, 218f, 0f), 0.6f).SetEase(Ease.OutExpo))
            .SetTarget(Transform)
            .OnComplete(recycle);
    }

    // Made once, as every play ends with it.
    private readonly Action recycle;

    public DropCoinItem() => recycle = Recycle;

    public void Recycle()
    {
        GameObject.SetActive(false);
        DropItemManage.Recycle(Transform);
    }

    private void HideCount() => coutText?.GameObject.SetActive(false);
}
