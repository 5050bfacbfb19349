using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Lets the compilers' code out of memory while they are idle. Mesa's LLVM (some 100 MB of code and tables) runs only
/// while a shader variant is compiled, the runtime's JIT only while a method is (every method of the game's in the
/// Debug build the README runs), and the pages their compiles brought in stayed resident for the rest of the run
/// (about 46 and 4 MB in a race window, none of them touched while racing). While the window is open, a worker lets
/// them go whenever the process's file pages have grown since it last did (a burst of compiles, a scene's first
/// frames or a new effect's, brings tens of megabytes in). They are the library files' own unchanged pages, so the
/// next compile reads them back from the file cache; a mapping holding any page of its own (relocated tables) is
/// left alone, since letting that go would lose what was written. The growth is read from the process's page counts
/// four times a second, a line of text; the whole map only when it grew. Both are read into memory of their own and
/// parsed as bytes, so the worker leaves no garbage to collect in a race.
/// </summary>
internal sealed unsafe partial class CompilerPages : IDisposable
{
    /// <summary>How often the worker reads the process's page counts.</summary>
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);
    /// <summary>The growth of the process's file pages (4 kB each) that has the worker let the compilers' go: 1 MB.</summary>
    private const long Growth = 256;
    private const int MostMappings = 16;
    private const int DontNeed = 4;
    private readonly ManualResetEventSlim stop = new();
    private readonly Thread? worker;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "open")]
    private static partial int OpenFile(byte* path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint ReadFile(int file, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFile(int file);

    /// <summary>Starts the worker (on Linux, the only system with the map it reads).</summary>
    public CompilerPages()
    {
        if (!OperatingSystem.IsLinux()) return;
        worker = new Thread(Watch) { IsBackground = true, Name = "Compiler pages" };
        worker.Start();
    }

    /// <summary>Lets the pages go now, on the calling thread; false where the map or the calls are missing.</summary>
    public static bool Release()
    {
        try
        {
            var length = ReadMap(out var map);
            try
            {
                if (length < 0) return false;
                Span<(nint Start, nuint Length)> found = stackalloc (nint, nuint)[MostMappings];
                var count = Releasable(new ReadOnlySpan<byte>(map, length), found);
                for (var i = 0; i < count; i++) Advise(found[i].Start, found[i].Length, DontNeed);
                return true;
            }
            finally
            {
                // The map's megabyte is wanted again only at the next burst.
                NativeMemory.Free(map);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the pages stay; nothing is lost but memory.
            return false;
        }
    }

    /// <summary>Stops the worker before the window (and the renderer with its libraries) goes.</summary>
    public void Dispose()
    {
        stop.Set();
        worker?.Join();
        stop.Dispose();
    }

    private void Watch()
    {
        try
        {
            // The first look lets go of what the window's first compiles brought in before it.
            var released = 0L;
            while (!stop.Wait(Every))
            {
                var now = FilePages();
                if (now < 0) return;
                if (now - released < Growth)
                {
                    released = Math.Min(released, now);
                    continue;
                }
                if (!Release()) return;
                released = FilePages();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the pages stay.
        }
    }

    // The pages of files and shared memory the process holds (the third of its page counts), or -1 where unknown.
    private static long FilePages()
    {
        var counts = stackalloc byte[128];
        var file = Open("/proc/self/statm\0"u8);
        if (file < 0) return -1;
        var length = ReadFile(file, counts, 128);
        CloseFile(file);
        if (length <= 0) return -1;
        var line = new ReadOnlySpan<byte>(counts, (int)length);
        NextField(ref line);
        NextField(ref line);
        return Utf8Parser.TryParse(NextField(ref line), out long pages, out _) ? pages : -1;
    }

    private static int Open(ReadOnlySpan<byte> path)
    {
        fixed (byte* name = path) return OpenFile(name, 0);
    }

    // The process's smaps in a block of its own (the caller frees it), with its length; -1 where it cannot be read.
    private static int ReadMap(out byte* map)
    {
        map = null;
        var file = Open("/proc/self/smaps\0"u8);
        if (file < 0) return -1;
        try
        {
            var length = 0;
            var room = 0;
            while (true)
            {
                if (length == room)
                {
                    room = Math.Max(1 << 20, room * 2);
                    map = (byte*)NativeMemory.Realloc(map, (nuint)room);
                }
                var read = ReadFile(file, map + length, (nuint)(room - length));
                if (read < 0) return -1;
                if (read == 0) return length;
                length += (int)read;
            }
        }
        finally
        {
            CloseFile(file);
        }
    }

    /// <summary>The compiler libraries' mappings, from the process's smaps text, that hold only the file's pages:
    /// not writable, with no page written (private dirty) or anonymous. Returns how many were put in <paramref name="found"/>
    /// (at most its length).</summary>
    internal static int Releasable(ReadOnlySpan<byte> smaps, Span<(nint Start, nuint Length)> found)
    {
        var count = 0;
        (nint Start, nuint Length)? candidate = null;
        var clean = true;
        while (!smaps.IsEmpty)
        {
            var end = smaps.IndexOf((byte)'\n');
            var line = end < 0 ? smaps : smaps[..end];
            smaps = end < 0 ? default : smaps[(end + 1)..];
            if (IsHeader(line))
            {
                if (candidate is { } done && clean && count < found.Length) found[count++] = done;
                candidate = CompilerMapping(line);
                clean = true;
            }
            else if (candidate != null && HoldsOwnPages(line)) clean = false;
        }
        if (candidate is { } last && clean && count < found.Length) found[count++] = last;
        return count;
    }

    // A mapping's first line, "start-end perms offset device inode path", begins with its address; a count's with its name.
    private static bool IsHeader(ReadOnlySpan<byte> line) =>
        !line.IsEmpty && char.IsAsciiHexDigit((char)line[0]) && line.IndexOf((byte)' ') is var space and > 0 && line[space - 1] != ':';

    // The mapping's range when it is a compiler library's and not writable.
    private static (nint Start, nuint Length)? CompilerMapping(ReadOnlySpan<byte> line)
    {
        var range = NextField(ref line);
        var perms = NextField(ref line);
        for (var skipped = 0; skipped < 3; skipped++) NextField(ref line);
        var path = NextField(ref line);
        if (perms.Length < 2 || perms[1] == (byte)'w' || !IsCompiler(path[(path.LastIndexOf((byte)'/') + 1)..])) return null;
        var dash = range.IndexOf((byte)'-');
        if (dash < 0 || !Utf8Parser.TryParse(range[..dash], out ulong start, out _, 'x') || !Utf8Parser.TryParse(range[(dash + 1)..], out ulong end, out _, 'x'))
            return null;
        return ((nint)start, (nuint)(end - start));
    }

    // Mesa's LLVM under any version's name, and the runtime's JIT.
    private static bool IsCompiler(ReadOnlySpan<byte> fileName) => fileName.StartsWith("libLLVM"u8) || fileName.StartsWith("libclrjit"u8);

    // The line's next field, the spaces before it skipped; empty at its end.
    private static ReadOnlySpan<byte> NextField(ref ReadOnlySpan<byte> line)
    {
        line = line.TrimStart((byte)' ');
        var space = line.IndexOf((byte)' ');
        var field = space < 0 ? line : line[..space];
        line = line[field.Length..];
        return field;
    }

    // A count of pages the mapping holds apart from the file's, above zero.
    private static bool HoldsOwnPages(ReadOnlySpan<byte> line)
    {
        var name = line.StartsWith("Private_Dirty:"u8) ? "Private_Dirty:"u8.Length : line.StartsWith("Anonymous:"u8) ? "Anonymous:"u8.Length : -1;
        return name > 0 && Utf8Parser.TryParse(line[name..].TrimStart((byte)' '), out long kilobytes, out _) && kilobytes != 0;
    }
}
