namespace ValtrixKart.Engine.Text;

/// <summary>Glyph measures of the font the text is drawn with; sizes and results are in canvas units.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after this code point at this font size.</summary>
    float Advance(int codePoint, float fontSize);

    /// <summary>Distance from one line's top to the next line's top at this font size, before line spacing.</summary>
    float LineHeight(float fontSize);
}
