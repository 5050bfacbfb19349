namespace ValtrixKart.Engine.Text;

/// <summary>
/// Deterministic measures for runs without the real font (headless, tests): full-width characters
/// (ideographs, kana, hangul, full-width forms and CJK punctuation) advance a whole font size, everything
/// else half of it; lines are 1.2 font sizes apart.
/// </summary>
public sealed class DefaultFontMetrics : IFontMetrics
{
    public static readonly DefaultFontMetrics Instance = new();

    public float Advance(int codePoint, float fontSize) => IsFullWidth(codePoint) ? fontSize : fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Characters set in a square cell in East Asian type.</summary>
    public static bool IsFullWidth(int c) =>
        c is >= 0x1100 and <= 0x115F
        or >= 0x2E80 and <= 0x303E
        or >= 0x3041 and <= 0x33FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xA000 and <= 0xA4CF
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x3FFFD
        or 0x2018 or 0x2019 or 0x201C or 0x201D;
}
