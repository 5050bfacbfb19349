using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Widgets;

/// <summary>A bar shown through a mask that covers the part not yet filled: a full bar has a mask of no width.</summary>
public sealed class ProgressBar : Component
{
    public float width = 136f;
    public Widget? ProgressMask;

    public void SetProgress(float proportion)
    {
        proportion = Math.Clamp(proportion, 0f, 1f);
        if (ProgressMask != null) ProgressMask.Width = width - width * proportion;
    }
}
