using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Race.Labels;

/// <summary>A race label: a line of text that bounces in from the left, holds, and bounces out to the right
/// (1.6 s in all); labels started together overlap.</summary>
public sealed class ShowLabel : Component
{
    public const float InSeconds = 0.4f, HoldSeconds = 0.8f, OutSeconds = 0.4f;

    public TextMesh? coutText;

    public void Show(string text)
    {
        GameObject.SetActive(true);
        if (coutText != null) coutText.Text = text;
        Transform.Position = new Vector3(-600f, 0f, 0f);
        Engine.Runtime.Tweens.Sequence()
            .Append(Transform.TweenMove(Vector3.Zero, InSeconds).SetEase(Ease.OutBounce))
            .AppendInterval(HoldSeconds)
            .Append(Transform.TweenMove(new Vector3(600f, 0f, 0f), OutSeconds).SetEase(Ease.InBounce))
            .SetTarget(Transform)
            .OnComplete(recycle);
    }

    // Made once, as every play ends with it.
    private readonly Action recycle;

    public ShowLabel() => recycle = Recycle;

    public void Recycle()
    {
        GameObject.SetActive(false);
        DropItemManage.Recycle(Transform);
    }
}
