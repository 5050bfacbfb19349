namespace ValtrixKart.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>Wraps at the width and shrinks the font until the text fits.</summary>
    ShrinkContent,
    /// <summary>Wraps at the width and leaves out the lines below the rectangle.</summary>
    ClampContent,
    /// <summary>Never wraps; the rectangle takes the text's size.</summary>
    ResizeFreely,
    /// <summary>Wraps at the width; the rectangle grows or shrinks to the text's height.</summary>
    ResizeHeight,
}
