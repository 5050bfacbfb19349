using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The painted sprite atlas on the GPU. The whole atlas is painted on worker threads from the first frame on
/// (<see cref="PaintWhole"/>, so that the workers leave the first frame the processor); until it is done, a small
/// page holds what the frames drew: <see cref="Prepare"/> paints what a frame's UI and scene need before it is
/// drawn, and another sprite asked for is painted before the next frame. The atlas is painted again when the game
/// registers more sprites, and it tells the UI each sprite's pixel size.
/// </summary>
public sealed unsafe class SpriteTextures : ISpriteCatalog, IDisposable
{
    private readonly SpriteRegistry registry;
    private readonly GameFont? font;
    private readonly HashSet<string> wanted = new(StringComparer.Ordinal);
    private Task<SpriteAtlas>? whole;
    private bool wholeAsked;
    private Texture2D texture;

    /// <param name="font">Rasterises the characters painters draw; null leaves texts out of the sprites.</param>
    public SpriteTextures(SpriteRegistry registry, GameFont? font)
    {
        this.registry = registry;
        this.font = font;
        Upload(registry.PrepareAtlas(font, Array.Empty<string>())());
    }

    /// <summary>Starts painting the whole atlas on worker threads (once); a refresh after it is done shows it.</summary>
    public void PaintWhole()
    {
        if (wholeAsked) return;
        wholeAsked = true;
        whole = Task.Run(registry.PrepareAtlas(font, null));
    }

    public SpriteAtlas Atlas { get; private set; } = null!;
    public Texture2D Texture => texture;

    /// <summary>Whether every registered sprite is on the page (the painting of the whole atlas is done).</summary>
    public bool IsWhole => wholeAsked && whole == null && Atlas.Version == registry.Version;

    /// <summary>Uploads the whole atlas once its painting is done, paints the sprites asked for before it, and
    /// repaints the atlas when sprites were registered since; returns whether the page changed.</summary>
    public bool Refresh()
    {
        if (whole is { IsCompleted: true } done)
        {
            whole = null;
            Upload(done.GetAwaiter().GetResult());
            wanted.Clear();
            return true;
        }
        if (WholePending) return PaintWanted();
        if (Atlas.Version == registry.Version) return false;
        Upload(registry.BuildAtlas(font));
        return true;
    }

    /// <summary>While the whole atlas is being painted, paints now the sprites this frame's UI and scene may draw
    /// that the page lacks; returns whether the page changed.</summary>
    public bool Prepare(UiDrawList list, RenderRegistry rendering)
    {
        if (!WholePending) return false;
        foreach (ref readonly var item in list.Items) Want(item.Sprite);
        foreach (var renderer in rendering.Renderers) Want(renderer.Material.Texture);
        foreach (var emitter in rendering.Emitters) Want(emitter.Sprite);
        return PaintWanted();
    }

    // The whole atlas is not on the page yet.
    private bool WholePending => whole != null || !wholeAsked;

    private void Want(string? name)
    {
        if (name != null && !Atlas.Contains(name) && registry.Contains(name)) wanted.Add(name);
    }

    /// <summary>The sprite's outline as painted (<see cref="SpriteOutline"/>); null: draw its whole rectangle.</summary>
    public Vector2[]? Outline(string spriteName) => Atlas.Find(spriteName).Outline;

    public bool TryGetSize(string spriteName, out Vector2 pixelSize)
    {
        var found = registry.TryGetSize(spriteName, out var width, out var height);
        pixelSize = new Vector2(width, height);
        return found;
    }

    /// <summary>A sprite's rectangle in texture coordinates (0 to 1, y down): unknown names get the badge, and so
    /// do sprites not painted yet, until the next frame.</summary>
    public (float U, float V, float Width, float Height) UvRect(string spriteName)
    {
        if (WholePending) Want(spriteName);
        var r = Atlas.Find(spriteName);
        float w = Atlas.Width, h = Atlas.Height;
        return (r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }

    public void Dispose()
    {
        // The painting threads finish before the font they rasterise with goes.
        try { whole?.Wait(); }
        catch (AggregateException) { }
        whole = null;
        if (texture.Id != 0) Rl.UnloadTexture(texture);
        texture = default;
    }

    // The small page: what it held and what was asked for since.
    private bool PaintWanted()
    {
        if (wanted.Count == 0) return false;
        var names = new HashSet<string>(wanted, StringComparer.Ordinal);
        wanted.Clear();
        foreach (var name in Atlas.Names) names.Add(name);
        Upload(registry.PrepareAtlas(font, names)());
        return true;
    }

    private void Upload(SpriteAtlas atlas)
    {
        Atlas = atlas;
        // New glyphs are cached now; the font files need not stay in memory until the next build.
        if (!WholePending) font?.ReleaseFiles();
        if (texture.Id != 0) Rl.UnloadTexture(texture);
        fixed (byte* pixels = atlas.Page.Pixels)
        {
            var image = new Image { Data = pixels, Width = atlas.Page.Width, Height = atlas.Page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        // No sprite reaches the page's edge (the packing leaves a margin), so clamping draws the same as wrapping,
        // and the software renderer samples a page whose height is no power of two as fast as one that is.
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        // The texture has its own copy; the page's megabytes would otherwise stay on the managed heap.
        atlas.ReleasePage();
    }
}
