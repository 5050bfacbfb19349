using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI draw list over the scene, pass by pass: sprite triangles from the atlas, text from the glyph
/// atlas with its shadow, outline and vertical gradient, each item cut to its clip rectangle. The whole list
/// goes into one vertex buffer and is drawn in one call per run of items with the same atlas and clip.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>Items drawn together: the same clip and the same atlas, or the same outline width from the outline field.</summary>
    private readonly record struct Run(int First, int Count, bool HasClip, Rect Clip, uint Texture, float Outline);

    private readonly SpriteTextures sprites;
    private readonly GameFont font;
    private readonly UiBatch batch;
    // Three runs a text at most (shadow, outline, glyphs): room for a busy screen's.
    private readonly List<Run> runs = new(UiDrawList.WidgetRoom * 3);

    public UiRenderer(SpriteTextures sprites, GameFont font)
    {
        this.sprites = sprites;
        this.font = font;
        batch = new UiBatch();
        Text = new TextQuads(font, batch.CanOutline);
    }

    public TextQuads Text { get; }

    /// <param name="pictures">The textures the cameras of the list's camera views drew into this frame.</param>
    public void Draw(UiDrawList list, Letterbox box, IReadOnlyDictionary<Rendering.Camera, uint>? pictures = null)
    {
        Collect(list, box, pictures);
        Text.EndFrame();
        if (batch.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        batch.Begin();
        var clipping = false;
        var clip = default(Rect);
        foreach (var run in runs)
        {
            if (run.HasClip != clipping || (clipping && run.Clip != clip))
            {
                clipping = run.HasClip;
                clip = run.Clip;
                if (clipping) Scissor(clip, box);
                else Rlgl.DisableScissorTest();
            }
            if (run.Outline > 0f) batch.DrawOutline(run.First, run.Count, font.OutlineTexture, GameFont.OutlineRange, run.Outline);
            else batch.Draw(run.First, run.Count, run.Texture);
        }
        if (clipping) Rlgl.DisableScissorTest();
        batch.End();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => batch.Dispose();

    /// <summary>Fills the batch with every item's points and splits them into runs.</summary>
    private void Collect(UiDrawList list, Letterbox box, IReadOnlyDictionary<Rendering.Camera, uint>? pictures)
    {
        batch.Clear();
        runs.Clear();
        foreach (ref readonly var pass in list.Passes)
        foreach (ref readonly var item in list.ItemsOf(pass))
        {
            var first = batch.Count;
            if (item.Kind == UiDrawKind.CameraPicture)
            {
                if (item.Camera == null || pictures == null || !pictures.TryGetValue(item.Camera, out var picture)) continue;
                AddPicture(list.VerticesOf(item), box);
                AddRun(first, batch.Count - first, item, picture, 0f);
                continue;
            }
            if (item.Kind == UiDrawKind.Triangles)
            {
                var texture = AddTriangles(list.VerticesOf(item), item.Sprite, box);
                AddRun(first, batch.Count - first, item, texture, 0f);
                continue;
            }
            var points = Text.Get(item.Widget, list.GlyphsOf(item), item.Effects, box, out var layers);
            batch.Add(points);
            var outlineEnd = layers.Shadow + layers.Outline;
            AddRun(first, layers.Shadow, item, font.Texture.Id, 0f);
            AddRun(first + layers.Shadow, layers.Outline, item, font.OutlineTexture.Id, layers.OutlineWidth);
            AddRun(first + outlineEnd, points.Length - outlineEnd, item, font.Texture.Id, 0f);
        }
    }

    private void AddRun(int first, int count, in UiDrawItem item, uint texture, float outline)
    {
        if (count == 0) return;
        if (runs.Count > 0 && runs[^1].Texture == texture && runs[^1].Outline == outline && runs[^1].HasClip == item.HasClip
            && (!item.HasClip || runs[^1].Clip == item.Clip))
            runs[^1] = runs[^1] with { Count = runs[^1].Count + count };
        else runs.Add(new Run(first, count, item.HasClip, item.Clip, texture, outline));
    }

    /// <summary>Adds a sprite's triangles; returns the texture they sample (the white one without a sprite).</summary>
    private uint AddTriangles(ReadOnlySpan<UiVertex> vertices, string? sprite, Letterbox box)
    {
        var textured = sprite != null;
        var (u, v, uw, vh) = textured ? sprites.UvRect(sprite!) : (0f, 0f, 0f, 0f);
        var whole = vertices.Length - vertices.Length % 3;
        foreach (ref readonly var vertex in vertices[..whole])
        {
            // Sprite uvs run up from the bottom of the picture; the atlas runs down from the top.
            var uv = new Vector2(u + vertex.Uv.X * uw, v + (1f - vertex.Uv.Y) * vh);
            batch.Add(new UiPoint(box.CanvasToWindow(vertex.Position), uv, UiPoint.Pack(vertex.Color)));
        }
        return textured ? sprites.Texture.Id : Rlgl.GetTextureIdDefault();
    }

    /// <summary>A camera's picture: render textures run up from their bottom row, as the vertex uvs do.</summary>
    private void AddPicture(ReadOnlySpan<UiVertex> vertices, Letterbox box)
    {
        var whole = vertices.Length - vertices.Length % 3;
        foreach (ref readonly var vertex in vertices[..whole])
            batch.Add(new UiPoint(box.CanvasToWindow(vertex.Position), vertex.Uv, UiPoint.Pack(vertex.Color)));
    }

    private static void Scissor(Rect rect, Letterbox box)
    {
        var (left, top, width, height) = box.CanvasToWindow(rect);
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        var h = Math.Max(0, (int)MathF.Round(top + height) - y);
        // GL counts scissor rows from the bottom of the framebuffer.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, Rl.GetRenderHeight() - (y + h), Math.Max(0, (int)MathF.Round(left + width) - x), h);
    }
}
