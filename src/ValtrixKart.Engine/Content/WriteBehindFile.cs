using System.Buffers;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// One file written off the caller's thread, whole or not at all (<see cref="SafeFile"/>): the caller fills a buffer
/// it rents and posts it, and the writer's own thread writes the newest posted content. A content posted while another
/// is still waiting replaces it, as each holds the whole file. Renting and posting allocate nothing once the buffers
/// have grown to the file's size, so a game frame can post. A failed write (whatever it threw) is logged and tried again after
/// <see cref="FirstRetry"/>, doubling up to <see cref="LastRetry"/>, until it succeeds or newer content replaces it (whose
/// tries start again from the first delay);
/// <see cref="Flush"/> waits for the newest content to be written (trying a failed one again at once), and the end of
/// the process flushes too.
/// </summary>
public sealed class WriteBehindFile
{
    public static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(30);

    // One being written, one waiting and one being filled at most: the writer keeps that many made, with room to
    // spare for the file's last size, so the caller's thread never makes or grows one.
    private const int Buffers = 3;
    private readonly object gate = new();
    private readonly List<ArrayBufferWriter<byte>> spare = new(Buffers);
    private int made;
    private ArrayBufferWriter<byte>? pending;
    private string pendingPath = "";
    private bool writing;
    private long tries;
    // A failed content waits until this tick count (0: no wait), unless a flush asks for it now.
    private long retryAt;
    private bool retryNow;
    private TimeSpan retryDelay = FirstRetry;

    /// <summary>Writes one whole file, or throws.</summary>
    internal delegate void FileWrite(string path, ReadOnlySpan<byte> bytes);

    private readonly FileWrite write;

    // Every writer made, flushed at the end of the process by one handler: a second handler would make the event's
    // delegate a chain, whose invoking stub the runtime compiles as it is made (as the preferences' writer starts in
    // the first race's first frame).
    private static readonly List<WriteBehindFile> Writers = [];

    /// <summary>Starts the writer's thread (a pool thread would be made on the poster's thread when none is idle).</summary>
    /// <param name="ownerOnly">The file is readable by the player's account only (<see cref="SafeFile.WriteAllBytes"/>).</param>
    public WriteBehindFile(bool ownerOnly = false)
        : this((path, bytes) => SafeFile.WriteAllBytes(path, bytes, ownerOnly))
    {
    }

    /// <summary>A writer whose file writes go through <paramref name="write"/> (tests hold or fail them).</summary>
    internal WriteBehindFile(FileWrite write)
    {
        this.write = write;
        new Thread(Run) { IsBackground = true, Name = "file writer" }.Start();
        lock (Writers)
        {
            if (Writers.Count == 0) AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
            Writers.Add(this);
        }
    }

    /// <summary>Flushes every writer, in the order they were made: what the end of the process does.</summary>
    internal static void FlushAll()
    {
        WriteBehindFile[] all;
        lock (Writers) all = Writers.ToArray();
        foreach (var writer in all) writer.Flush();
    }

    /// <summary>Failed writes since the last one that succeeded.</summary>
    public int Failures { get; private set; }

    /// <summary>An empty buffer for the next content; give it to <see cref="Post"/> or <see cref="Return"/>.</summary>
    public ArrayBufferWriter<byte> Rent()
    {
        ArrayBufferWriter<byte>? buffer = null;
        lock (gate)
        {
            if (spare.Count > 0)
            {
                buffer = spare[^1];
                spare.RemoveAt(spare.Count - 1);
            }
            else made++;
        }
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        return buffer;
    }

    /// <summary>Gives back a buffer that will not be posted.</summary>
    public void Return(ArrayBufferWriter<byte> buffer)
    {
        lock (gate) spare.Add(buffer);
    }

    /// <summary>Has the writer write the buffer's bytes to the path (the newest post wins); returns at once.</summary>
    public void Post(string path, ArrayBufferWriter<byte> buffer)
    {
        lock (gate)
        {
            if (pending != null) spare.Add(pending);
            pending = buffer;
            pendingPath = path;
            retryAt = 0;
            retryDelay = FirstRetry;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until the newest posted content is on disk; one that failed is tried again at once.
    /// Returns whether it was written (a failure is logged).</summary>
    public bool Flush()
    {
        lock (gate)
        {
            retryNow = true;
            Monitor.PulseAll(gate);
            var before = tries;
            while (true)
            {
                if (pending == null && !writing) return true;
                // Tried since the flush began, and failed: it waits for its next try.
                if (pending != null && !writing && !retryNow && tries > before) return false;
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Flushes, then gives up (with a log line) a content that still could not be written: for a new run in
    /// the same process, whose files are elsewhere.</summary>
    public void Close()
    {
        if (Flush()) return;
        lock (gate)
        {
            if (pending == null) return;
            Log.Error($"'{Path.GetFileName(pendingPath)}' could not be written and is given up.");
            spare.Add(pending);
            pending = null;
            retryAt = 0;
            Failures = 0;
        }
    }

    private void Run()
    {
        while (true)
        {
            ArrayBufferWriter<byte> buffer;
            string path;
            lock (gate)
            {
                while (pending == null || (retryAt != 0 && !retryNow && Environment.TickCount64 < retryAt))
                {
                    if (pending == null) Monitor.Wait(gate);
                    else Monitor.Wait(gate, (int)Math.Max(1, retryAt - Environment.TickCount64));
                }
                buffer = pending;
                path = pendingPath;
                pending = null;
                writing = true;
                retryNow = false;
            }
            Exception? error = null;
            try
            {
                write(path, buffer.WrittenSpan);
            }
            catch (Exception e)
            {
                // Not only the disk's errors: the thread outlives any failure, since every flush (the exit save's
                // among them) waits for it, and the process would end with nothing written.
                error = e;
            }
            lock (gate)
            {
                writing = false;
                tries++;
                if (error == null) Written(buffer, path);
                else Failed(buffer, path, error);
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Written(ArrayBufferWriter<byte> buffer, string path)
    {
        if (Failures > 0) Log.Info($"'{Path.GetFileName(path)}' written after {Failures} failed tries.");
        Failures = 0;
        spare.Add(buffer);
        KeepSpares(buffer.WrittenCount);
    }

    private void Failed(ArrayBufferWriter<byte> buffer, string path, Exception error)
    {
        Failures++;
        if (pending != null)
        {
            // A newer content came while this one was being written: it is tried at once, and its own delays start
            // from the first, as a post left them.
            spare.Add(buffer);
            Log.Error($"'{Path.GetFileName(path)}' not written: {error.Message}; the newer content is written instead.");
            return;
        }
        pending = buffer;
        pendingPath = path;
        retryAt = Environment.TickCount64 + (long)retryDelay.TotalMilliseconds;
        Log.Error($"'{Path.GetFileName(path)}' not written: {error.Message}; tried again in {retryDelay.TotalSeconds:0} s.");
        retryDelay = TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, LastRetry.Ticks));
    }

    /// <summary>Makes the buffers not made yet, and replaces spares too small for a file of the size (plus a half).</summary>
    private void KeepSpares(int size)
    {
        var room = size + size / 2;
        for (var i = 0; i < spare.Count; i++)
            if (spare[i].Capacity < size + size / 4) spare[i] = new ArrayBufferWriter<byte>(room);
        for (; made < Buffers; made++) spare.Add(new ArrayBufferWriter<byte>(room));
    }
}
