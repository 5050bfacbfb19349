namespace ValtrixKart.Tests.Window;

/// <summary>A table of cases that each open a real window: skipped where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowFactAttribute.HasDisplay) Skip = "No display (run under xvfb-run to include the window tests).";
    }
}
