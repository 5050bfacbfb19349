namespace ValtrixKart.Engine.Text;

/// <summary>How a text is laid out: all lengths in canvas units.</summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings(float fontSize) => FontSize = fontSize;

    public float FontSize { get; init; }
    /// <summary>Line pitch as a multiple of the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>Extra space after every character.</summary>
    public float SpacingX { get; init; }
    /// <summary>Extra space between lines.</summary>
    public float SpacingY { get; init; }
    /// <summary>Lines longer than this break at the last space, or before a full-width character; 0 never wraps.</summary>
    public float MaxWidth { get; init; }
    public TextAlignment Alignment { get; init; }
}
