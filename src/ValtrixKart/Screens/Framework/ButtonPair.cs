using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Framework;

/// <summary>The rule every offer places its cancel and confirm buttons by: side by side, centred with
/// <see cref="Gap"/> between them, or the confirm button alone in the middle.</summary>
public static class ButtonPair
{
    public const float Gap = 24f;

    /// <summary>Where cancel and confirm stand side by side, centred with <see cref="Gap"/> between them.</summary>
    public static (float Cancel, float Confirm) X(float cancelWidth, float confirmWidth)
    {
        var half = (cancelWidth + Gap + confirmWidth) / 2f;
        return (-half + cancelWidth / 2f, half - confirmWidth / 2f);
    }

    /// <summary>
    /// Shows the cancel button beside the confirm button at the pair's height, or hides it and centres the confirm
    /// button alone at its own height.
    /// </summary>
    public static void Place(GameObject? cancel, GameObject? confirm, bool withCancel, float pairY, float aloneY)
    {
        var (cancelX, confirmX) = X(WidthOf(cancel), WidthOf(confirm));
        if (cancel != null)
        {
            cancel.SetActive(withCancel);
            if (withCancel) cancel.Transform.LocalPosition = new Vector3(cancelX, pairY, 0f);
        }
        if (confirm != null) confirm.Transform.LocalPosition = withCancel ? new Vector3(confirmX, pairY, 0f) : new Vector3(0f, aloneY, 0f);
    }

    private static float WidthOf(GameObject? button) =>
        button?.GetComponent<HitBox>()?.Size.X ?? button?.GetComponent<Widget>()?.Width ?? 0f;
}
