using System.Numerics;
using Raylib_cs;
using ValtrixKart.Engine.Painting;
using ValtrixKart.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The painted sprite atlas on the GPU. It is painted again and uploaded when the game registers more sprites,
/// and it tells the UI each sprite's pixel size.
/// </summary>
public sealed unsafe class SpriteTextures : ISpriteCatalog, IDisposable
{
    private readonly SpriteRegistry registry;
    private readonly GameFont? font;
    private Texture2D texture;

    /// <param name="font">Rasterises the characters painters draw; null leaves texts out of the sprites.</param>
    public SpriteTextures(SpriteRegistry registry, GameFont? font)
    {
        this.registry = registry;
        this.font = font;
        Refresh();
    }

    public SpriteAtlas Atlas { get; private set; } = null!;
    public Texture2D Texture => texture;

    /// <summary>Repaints and uploads the atlas when sprites were registered since; returns whether it did.</summary>
    public bool Refresh()
    {
        if (Atlas != null && Atlas.Version == registry.Version) return false;
        Atlas = registry.BuildAtlas(font);
        // New glyphs are cached now; the font files need not stay in memory until the next build.
        font?.ReleaseFiles();
        if (texture.Id != 0) Rl.UnloadTexture(texture);
        fixed (byte* pixels = Atlas.Page.Pixels)
        {
            var image = new Image { Data = pixels, Width = Atlas.Page.Width, Height = Atlas.Page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Rl.LoadTextureFromImage(image);
        }
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        // The texture has its own copy; the page's megabytes would otherwise stay on the managed heap.
        Atlas.ReleasePage();
        return true;
    }

    public bool TryGetSize(string spriteName, out Vector2 pixelSize)
    {
        var found = Atlas.Contains(spriteName);
        var region = found ? Atlas.Find(spriteName) : default;
        pixelSize = new Vector2(region.Width, region.Height);
        return found;
    }

    /// <summary>A sprite's rectangle in texture coordinates (0 to 1, y down): unknown names get the badge.</summary>
    public (float U, float V, float Width, float Height) UvRect(string spriteName)
    {
        var r = Atlas.Find(spriteName);
        float w = Atlas.Width, h = Atlas.Height;
        return (r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Rl.UnloadTexture(texture);
        texture = default;
    }
}
