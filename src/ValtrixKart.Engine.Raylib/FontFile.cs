using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// A font file's bytes, read when glyphs are rasterised and let go once an atlas is built: the fallback font's
/// megabytes are not worth keeping for the whole run, since rasterised glyphs are cached. A file that cannot be
/// read is logged once and stays missing.
/// </summary>
internal sealed class FontFile(string path)
{
    private readonly Lock gate = new();
    private byte[]? data;
    private bool failed;

    public string Path { get; } = path;
    /// <summary>How often the file was read (tests see it let go and read again).</summary>
    public int Reads { get; private set; }
    /// <summary>Whether the bytes are held now.</summary>
    public bool IsLoaded => data != null;

    /// <summary>The file's bytes, read on first use since the last <see cref="Release"/>; null when it cannot be
    /// read. Safe to call from several threads at once.</summary>
    public byte[]? Data
    {
        get
        {
            lock (gate)
            {
                if (data != null || failed) return data;
                try
                {
                    data = File.ReadAllBytes(Path);
                    Reads++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    failed = true;
                    Log.Error($"Font '{Path}' could not be read ({e.Message}); its characters use the built-in font.");
                }
                return data;
            }
        }
    }

    /// <summary>Lets the bytes go; the next use reads the file again.</summary>
    public void Release()
    {
        lock (gate) data = null;
    }
}
