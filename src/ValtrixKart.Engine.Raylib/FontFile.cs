using System.IO.MemoryMappedFiles;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// A font file mapped into memory while glyphs are rasterised and unmapped once an atlas is built: the fallback
/// font's megabytes are not worth keeping for the whole run, since rasterised glyphs are cached. Mapped, only the
/// pages the rasteriser touches come into memory, and unmapping gives them back at once (a byte array would
/// wait for a collection). A file that cannot be read is logged once and stays missing.
/// </summary>
internal sealed unsafe class FontFile(string path) : IDisposable
{
    private readonly Lock gate = new();
    private MemoryMappedFile? file;
    private MemoryMappedViewAccessor? view;
    private byte* bytes;
    private int users;
    private bool releaseAsked;
    private bool failed;
    private HashSet<int>? characters;

    public string Path { get; } = path;
    /// <summary>Whether the file has a glyph for the character (its character map is read once, on first ask).</summary>
    public bool Has(int codepoint)
    {
        if (characters == null)
        {
            using var lease = Open();
            var map = lease.IsEmpty ? new HashSet<int>() : FontCharacterMap.Read(new ReadOnlySpan<byte>(lease.Data, lease.Length));
            lock (gate) characters ??= map;
        }
        return characters.Contains(codepoint);
    }

    /// <summary>How often the file was mapped (tests see it let go and mapped again).</summary>
    public int Reads { get; private set; }
    /// <summary>Whether the file is mapped now.</summary>
    public bool IsLoaded => bytes != null;

    /// <summary>The file's bytes until the lease is disposed, mapped on first use since the last
    /// <see cref="Release"/>; an empty lease when the file cannot be read. Safe to call from several threads.</summary>
    public Lease Open()
    {
        lock (gate)
        {
            if (bytes == null && !failed) Map();
            if (bytes == null) return default;
            users++;
            return new Lease(this, bytes, (int)view!.Capacity);
        }
    }

    /// <summary>Unmaps the file once no lease holds it; the next <see cref="Open"/> maps it again.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (users == 0) Unmap();
            else releaseAsked = true;
        }
    }

    public void Dispose() => Release();

    private void Map()
    {
        try
        {
            file = MemoryMappedFile.CreateFromFile(Path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref bytes);
            bytes += view.PointerOffset;
            Reads++;
        }
        // An empty file cannot be mapped; it has no glyphs either.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            failed = true;
            Unmap();
            Log.Error($"Font '{Path}' could not be read ({e.Message}); its characters use the built-in font.");
        }
    }

    private void Unmap()
    {
        if (bytes != null) view!.SafeMemoryMappedViewHandle.ReleasePointer();
        bytes = null;
        view?.Dispose();
        file?.Dispose();
        view = null;
        file = null;
        releaseAsked = false;
    }

    private void Return()
    {
        lock (gate)
            if (--users == 0 && releaseAsked) Unmap();
    }

    /// <summary>The mapped bytes, held while the lease lasts.</summary>
    public readonly struct Lease(FontFile? owner, byte* data, int length) : IDisposable
    {
        public byte* Data { get; } = data;
        public int Length { get; } = length;
        public bool IsEmpty => Data == null;

        public void Dispose() => owner?.Return();
    }
}
