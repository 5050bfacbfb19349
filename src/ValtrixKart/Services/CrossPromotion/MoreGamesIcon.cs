using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Imaging;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>Turns a saved cross-promotion icon into a sprite: decoded once per run and copied into the atlas as it is.</summary>
public static class MoreGamesIcon
{
    public const string SpritePrefix = "moregames/";

    /// <summary>The sprite of the icon saved under this plain file name; null (and a warning) when it cannot be read.</summary>
    public static string? SpriteFor(string fileName)
    {
        var spriteName = SpritePrefix + fileName;
        if (Runtime.Sprites.Contains(spriteName)) return spriteName;
        if (MoreGamesFiles.PathOf(fileName) is not { } path) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cross-promotion icon '{fileName}' not read: {e.Message}");
            return null;
        }
        if (!PngDecoder.TryDecode(bytes, out var image, out var error))
        {
            Log.Warning($"Cross-promotion icon '{fileName}' not shown: {error}");
            return null;
        }
        Runtime.Sprites.Register(spriteName, image.Width, image.Height, c => c.Blit(image.Rgba, image.Width, image.Height, 0, 0));
        return spriteName;
    }
}
