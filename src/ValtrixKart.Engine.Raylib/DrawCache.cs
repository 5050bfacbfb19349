using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// What the drawing keeps per key from frame to frame, forgotten (and released) once nothing asked for it over
/// <c>unusedFramesBeforeRelease</c> drawn frames. The unused ones are looked for every 60 frames, not each frame.
/// </summary>
internal sealed class DrawCache<TKey, TValue> where TKey : notnull
{
    private const int SweepInterval = 60;
    private readonly Dictionary<TKey, (TValue Value, int LastUsed)> entries;
    private readonly int unusedFramesBeforeRelease;
    private readonly Action<TValue>? release;
    private int frame;

    /// <param name="release">Frees a value as it is forgotten; none when forgetting it is enough.</param>
    /// <param name="capacity">How many values it holds before its table grows (which allocates in a drawing frame).</param>
    public DrawCache(int unusedFramesBeforeRelease, Action<TValue>? release = null, int capacity = 0)
    {
        entries = new(capacity);
        this.unusedFramesBeforeRelease = unusedFramesBeforeRelease;
        this.release = release;
    }

    /// <summary>The value kept for the key, which counts as used this frame.</summary>
    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            value = default;
            return false;
        }
        entry.LastUsed = frame;
        value = entry.Value;
        return true;
    }

    public void Add(TKey key, TValue value) => entries[key] = (value, frame);

    /// <summary>Called once per drawn frame: forgets what nothing used lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepInterval != 0) return;
        // A dictionary's entries can be removed while it is walked; a list of them would grow in a drawing frame.
        foreach (var (key, e) in entries)
        {
            if (frame - e.LastUsed <= unusedFramesBeforeRelease) continue;
            release?.Invoke(e.Value);
            entries.Remove(key);
        }
    }

    /// <summary>Releases and forgets everything.</summary>
    public void Clear()
    {
        if (release != null)
            foreach (var (value, _) in entries.Values) release(value);
        entries.Clear();
    }
}
