using Raylib_cs;
using ValtrixKart.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>Saves what has been drawn this frame as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Call before the frame ends: the pending draws are flushed and the back buffer read. Returns whether the file was written.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be saved to {full}: {e.Message}");
            return false;
        }
        var image = Rl.LoadImageFromScreen();
        var saved = Rl.ExportImage(image, full);
        Rl.UnloadImage(image);
        if (saved) Log.Info($"Screenshot saved to {full}.");
        else Log.Error($"Screenshot could not be saved to {full}.");
        return saved;
    }
}
