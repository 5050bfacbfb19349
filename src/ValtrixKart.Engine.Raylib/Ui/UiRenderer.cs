using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using EngineColor = ValtrixKart.Engine.Core.Color;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI draw list over the scene, pass by pass: sprite triangles from the atlas, text from the glyph
/// atlas with its shadow, outline and vertical gradient, each item cut to its clip rectangle.
/// </summary>
internal sealed class UiRenderer
{
    /// <summary>Copies of the glyph behind it make the outline: four diagonal ones do for a thin outline, eight round out a wide one.</summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
    };
    private const float WideOutline = 2f;

    private readonly SpriteTextures sprites;
    private readonly GameFont font;
    private bool clipping;
    private Rect clip;

    public UiRenderer(SpriteTextures sprites, GameFont font)
    {
        this.sprites = sprites;
        this.font = font;
    }

    public void Draw(UiDrawList list, Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var pass in list.Passes)
        {
            foreach (ref readonly var item in list.ItemsOf(pass))
            {
                SetClip(item.HasClip, item.Clip, box);
                if (item.Kind == UiDrawKind.Triangles) DrawTriangles(list.VerticesOf(item), item.Sprite, box);
                else DrawText(list.GlyphsOf(item), item.Effects, box);
            }
        }
        SetClip(false, default, box);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(bool enabled, Rect rect, Letterbox box)
    {
        if (enabled == clipping && (!enabled || rect == clip)) return;
        if (clipping) Rl.EndScissorMode();
        clipping = enabled;
        clip = rect;
        if (!enabled) return;
        var (left, top, width, height) = box.CanvasToWindow(rect);
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        Rl.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Round(left + width) - x), Math.Max(0, (int)MathF.Round(top + height) - y));
    }

    private void DrawTriangles(ReadOnlySpan<UiVertex> vertices, string? sprite, Letterbox box)
    {
        var textured = sprite != null;
        var (u, v, uw, vh) = textured ? sprites.UvRect(sprite!) : (0f, 0f, 0f, 0f);
        // The texture goes after Begin: a new draw mode starts a draw with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textured ? sprites.Texture.Id : Rlgl.GetTextureIdDefault());
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = 0; k < 3; k++)
            {
                var vertex = vertices[i + k];
                var p = box.CanvasToWindow(vertex.Position);
                Color(vertex.Color);
                // Sprite uvs run up from the bottom of the picture; the atlas runs down from the top.
                Rlgl.TexCoord2f(u + vertex.Uv.X * uw, v + (1f - vertex.Uv.Y) * vh);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(ReadOnlySpan<UiGlyph> glyphs, in TextEffects effects, Letterbox box)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(font.Texture.Id);
        if (effects.Shadow)
        {
            var offset = new Vector2(effects.ShadowOffset.X, -effects.ShadowOffset.Y) * box.Scale;
            foreach (ref readonly var g in glyphs) Glyph(g, box, offset, effects.ShadowColor, effects.ShadowColor);
        }
        if (effects.Outline && effects.OutlineWidth > 0f)
        {
            var width = MathF.Max(1f, effects.OutlineWidth * box.Scale);
            var copies = width < WideOutline ? 4 : OutlineDirections.Length;
            for (var d = 0; d < copies; d++)
                foreach (ref readonly var g in glyphs) Glyph(g, box, OutlineDirections[d] * width, effects.OutlineColor, effects.OutlineColor);
        }
        foreach (ref readonly var g in glyphs) Glyph(g, box, Vector2.Zero, g.Top, g.Bottom);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One character's quad; the colour runs from the top of its cell to the bottom.</summary>
    private void Glyph(in UiGlyph g, Letterbox box, Vector2 offset, EngineColor top, EngineColor bottom)
    {
        if (!font.TryGetGlyph(g.CodePoint, out var rec, out var info)) return;
        var cell = box.CanvasToWindow(g.Position) + offset;
        var cellHeight = g.Size * box.Scale;
        var scale = cellHeight / font.BaseSize;
        var x0 = cell.X + info.OffsetX * scale;
        var y0 = cell.Y + info.OffsetY * scale;
        var x1 = x0 + rec.Width * scale;
        var y1 = y0 + rec.Height * scale;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var colorTop = EngineColor.Lerp(top, bottom, (y0 - cell.Y) / cellHeight);
        var colorBottom = EngineColor.Lerp(top, bottom, (y1 - cell.Y) / cellHeight);
        Rlgl.CheckRenderBatchLimit(4);
        Color(colorTop);
        Rlgl.TexCoord2f(rec.X / tw, rec.Y / th); Rlgl.Vertex2f(x0, y0);
        Color(colorBottom);
        Rlgl.TexCoord2f(rec.X / tw, (rec.Y + rec.Height) / th); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f((rec.X + rec.Width) / tw, (rec.Y + rec.Height) / th); Rlgl.Vertex2f(x1, y1);
        Color(colorTop);
        Rlgl.TexCoord2f((rec.X + rec.Width) / tw, rec.Y / th); Rlgl.Vertex2f(x1, y0);
    }

    private static void Color(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }
}
