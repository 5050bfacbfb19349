using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Loads Mesa's GL libraries on a worker while the window library sets up its locale and reads the input method's
/// tables: their loading (the drivers' shared code and its code generator, with their relocations) was about
/// 60 ms of the window's opening on the main thread. The C library loads one library at a time and every load,
/// even of a library already in, and every look-up of a symbol waits for the one under way; so the worker begins
/// only once the window library has made its own at its start (<see cref="LastStartLibrary"/> is its last load).
/// At worst the main thread waits for loads it would have made itself. Nothing here touches GL or the display.
/// </summary>
internal static unsafe partial class GlDriverPreload
{
    // The names glvnd and Mesa load by; the GL driver proper is any of Mesa's DRI drivers, which are one file.
    private const string Dispatch = "libGL.so.1";
    private const string MesaGlx = "libGLX_mesa.so.0";
    private const string DriverFile = "swrast_dri.so";
    /// <summary>glvnd's variable that picks the GLX vendor; where it names another, Mesa is not loaded.</summary>
    public const string VendorVariable = "__GLX_VENDOR_LIBRARY_NAME";
    private const string LastStartLibrary = "libX11-xcb.so.1";
    // RTLD_NOLOAD with RTLD_LAZY: a mode needs one of the binding flags.
    private const int NoLoad = 4 | 1;
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan AfterLastStartLibrary = TimeSpan.FromMilliseconds(2);
    private static int started;

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedSymbol
    {
        public byte* FileName;
        public nint FileBase;
        public byte* SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libdl.so.2", EntryPoint = "dladdr")]
    private static partial int FindLoaded(nint address, LoadedSymbol* info);

    [LibraryImport("libdl.so.2", EntryPoint = "dlopen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Open(string name, int flags);

    [LibraryImport("libdl.so.2", EntryPoint = "dlclose")]
    private static partial int Close(nint handle);

    /// <summary>Begins the loads on a worker, once a process (a test run opens many windows); called just before
    /// the window opens.</summary>
    public static void Start()
    {
        if (!OperatingSystem.IsLinux() || !ForMesa(Environment.GetEnvironmentVariable(VendorVariable))) return;
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        Worker = new Thread(Load) { IsBackground = true, Name = "GL driver preload" };
        Worker.Start();
    }

    /// <summary>The worker once begun (tests wait for it).</summary>
    internal static Thread? Worker { get; private set; }

    /// <summary>The driver file the worker loaded; null before and when it loaded none.</summary>
    internal static string? LoadedDriver { get; private set; }

    /// <summary>Whether the vendor the user chose (null for none) is Mesa, whose libraries are loaded here.</summary>
    internal static bool ForMesa(string? vendor) => string.IsNullOrWhiteSpace(vendor) || vendor.Trim() == "mesa";

    /// <summary>The DRI drivers' folder: the user's first (Mesa reads the same variable), else "dri" beside Mesa's GLX library.</summary>
    internal static string DriverFolder(string? userFolders, string mesaGlxFile) =>
        userFolders?.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var first, ..]
            ? first
            : Path.Combine(Path.GetDirectoryName(mesaGlxFile) ?? "", "dri");

    private static void Load()
    {
        try
        {
            if (!WaitForWindowLibraryStart()) return;
            if (!NativeLibrary.TryLoad(Dispatch, out _) || !NativeLibrary.TryLoad(MesaGlx, out var mesa)) return;
            if (!NativeLibrary.TryGetExport(mesa, "__glx_Main", out var entry)) return;
            LoadedSymbol info;
            if (FindLoaded(entry, &info) == 0 || info.FileName == null) return;
            var folder = DriverFolder(Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH"), Marshal.PtrToStringUTF8((nint)info.FileName)!);
            var driver = Path.Combine(folder, DriverFile);
            if (NativeLibrary.TryLoad(driver, out _)) LoadedDriver = driver;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the window loads the driver itself.
        }
    }

    // False when the window library has not made its start's loads within the wait (its start failed, or it runs on
    // another display system): the window then loads what it needs itself. A loaded machine can take seconds.
    private static bool WaitForWindowLibraryStart()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < StartWait)
        {
            var handle = Open(LastStartLibrary, NoLoad);
            if (handle != 0)
            {
                Close(handle);
                // The look-ups of its symbols and of the two X libraries it takes next are done well within this.
                Thread.Sleep(AfterLastStartLibrary);
                return true;
            }
            Thread.Sleep(1);
        }
        return false;
    }
}
