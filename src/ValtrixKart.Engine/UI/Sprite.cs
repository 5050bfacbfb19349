using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.UI;

/// <summary>A widget that draws a sprite from the atlas by name: simple, sliced, tiled or filled (see <see cref="SpriteType"/>).</summary>
public sealed class Sprite : Widget
{
    private float fillAmount = 1f;

    public string? SpriteName { get; set; }
    public SpriteType Type { get; set; }
    public SpriteFlip Flip { get; set; }
    /// <summary>Edges of a sliced sprite, in canvas units at scale 1 (one sprite pixel each).</summary>
    public Border Border { get; set; }
    /// <summary>Whether a sliced sprite draws its centre part.</summary>
    public bool FillCenter { get; set; } = true;
    public FillMethod FillMethod { get; set; }
    /// <summary>Share of a filled sprite that shows, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>The edge a filled sprite starts from (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    /// <summary>The part of a simple sprite that shows, in fractions of its rectangle (a clipped sprite): (0,0,1,1) shows all.</summary>
    public Rect ClipRect { get; set; } = Rect.Unit;

    internal override void Build(UiDrawList list, in Matrix3x2 toCanvas, float inheritedAlpha)
    {
        var color = DrawColor(inheritedAlpha);
        if (color.A <= 0f) return;
        var rect = LocalRect;
        var uv = new Rect((Flip & SpriteFlip.Horizontally) != 0 ? 1f : 0f, (Flip & SpriteFlip.Vertically) != 0 ? 1f : 0f,
            (Flip & SpriteFlip.Horizontally) != 0 ? -1f : 1f, (Flip & SpriteFlip.Vertically) != 0 ? -1f : 1f);
        var output = list.Scratch;
        switch (Type)
        {
            case SpriteType.Sliced:
                SpriteGeometry.Sliced(output, rect, Border, UvBorder(rect), uv, FillCenter, color);
                break;
            case SpriteType.Tiled:
                SpriteGeometry.Tiled(output, rect, PictureSize(new Vector2(rect.Height)), uv, color);
                break;
            case SpriteType.Filled when FillMethod == FillMethod.Radial360:
                SpriteGeometry.FilledRadial(output, rect, uv, FillAmount, FillOrigin, FillClockwise, color);
                break;
            case SpriteType.Filled:
                SpriteGeometry.FilledLinear(output, rect, uv, FillAmount, FillMethod == FillMethod.Horizontal, FillOrigin, color);
                break;
            default:
                SpriteGeometry.Simple(output, rect, uv, ClipRect, color);
                break;
        }
        list.AddTriangles(this, SpriteName, toCanvas);
    }

    /// <summary>The border as fractions of the picture: by the sprite's pixel size when the catalog knows it,
    /// else as if the picture were painted at the widget's size.</summary>
    private Border UvBorder(Rect rect)
    {
        var size = PictureSize(rect.Size);
        var b = Border;
        return new Border(Div(b.Left, size.X), Div(b.Bottom, size.Y), Div(b.Right, size.X), Div(b.Top, size.Y));
    }

    private Vector2 PictureSize(Vector2 fallback) =>
        SpriteName != null && Runtime.Ui.Sprites is { } catalog && catalog.TryGetSize(SpriteName, out var size) ? size : fallback;

    private static float Div(float a, float b) => b <= 0f ? 0f : Math.Clamp(a / b, 0f, 0.5f);
}
