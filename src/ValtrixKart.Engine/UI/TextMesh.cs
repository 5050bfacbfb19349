using System.Numerics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Text;

namespace ValtrixKart.Engine.UI;

/// <summary>
/// A text placed by its <see cref="Anchor"/> at the object's position, with no box of its own. With a
/// <see cref="LineLength"/> above 1, a text being set loses its line breaks and is wrapped by the game's
/// width-unit rule (<see cref="WidthUnitWrap"/>); at 1 or below it is stored as given.
/// </summary>
public sealed class TextMesh : TextWidget
{
    private TextAnchor anchor = TextAnchor.MiddleCenter;

    public TextAnchor Anchor { get => anchor; set { if (anchor == value) return; anchor = value; Invalidate(); } }
    /// <summary>Line length in width units (an ideograph counts 2); applies to texts set after it.</summary>
    public int LineLength { get; set; }

    /// <summary>The laid-out block around the anchor point.</summary>
    public override Rect LocalRect
    {
        get
        {
            var block = Block;
            var topLeft = BlockTopLeft(block);
            return new Rect(topLeft.X, topLeft.Y - block.Height, block.Width, block.Height);
        }
    }

    protected override bool PreparesText => true;

    protected override string Prepare(string value) =>
        LineLength > 1 ? WidthUnitWrap.Wrap(value.Replace("\n", "", StringComparison.Ordinal), LineLength) : value;

    protected override Vector2 BlockTopLeft(TextBlock laidOut)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new Vector2(-laidOut.Width * column * 0.5f, laidOut.Height * row * 0.5f);
    }
}
