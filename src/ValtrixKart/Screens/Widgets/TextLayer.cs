using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// Wraps the text of the text mesh on its object to a line width in width units (an ideograph and full-width
/// punctuation count 2) and sets its drawing order. A character wider than the line stands alone on its line,
/// so the wrap always ends.
/// </summary>
public sealed class TextLayer : Component
{
    public int orderInLayer;
    public int lineWidth = 10;
    public bool IsRichText;
    public TextMesh? textMesh;

    public static string WarpWord(string originalWord, int lineWidth) => WidthUnitWrap.Wrap(originalWord, lineWidth);

    /// <summary>As <see cref="WarpWord"/>, with "&lt;...&gt;" tags copied whole, without width or break.</summary>
    public static string WarpRichWord(string originalWord, int lineWidth) => WidthUnitWrap.Wrap(originalWord, lineWidth, richText: true);

    public void ApplySortingOrder()
    {
        textMesh ??= GetComponent<TextMesh>();
        if (textMesh != null) textMesh.Depth = orderInLayer;
    }

    public void ApplyWordEffect()
    {
        textMesh ??= GetComponent<TextMesh>();
        if (textMesh == null) return;
        ApplySortingOrder();
        var text = textMesh.Text.Replace("\n", "", StringComparison.Ordinal);
        // Stored as laid out here: the mesh's own line length must not wrap it again.
        var length = textMesh.LineLength;
        textMesh.LineLength = 0;
        textMesh.Text = IsRichText ? WarpRichWord(text, lineWidth) : WarpWord(text, lineWidth);
        textMesh.LineLength = length;
    }
}
