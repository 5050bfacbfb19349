/*
 * Plays the window manager or the keyboard towards a window owned by another X client. Close and
 * TapKey each pass a delegate to WithWindow, which opens a connection, finds the window by title,
 * runs the delegate, flushes and disconnects. The display and window handles are therefore only
 * for use inside the delegate. True means the window was found and the events were sent, not that
 * the window reacted.
 */
using System.Runtime.InteropServices;

namespace ValtrixKart.Tests.Window;

/// <summary>
/// Speaks to a top-level X window of this display, found by its title, as the window manager or the keyboard
/// would: the close request (WM_DELETE_WINDOW) and key taps.
/// </summary>
internal static partial class X11Window
{
    private const string X11 = "libX11.so.6";
    private const int KeyPress = 2, KeyRelease = 3, ClientMessage = 33;
    /// <summary>
    /// Event masks are bit flags, unlike the event type numbers above: bit 0 selects presses and
    /// bit 1 releases.
    /// </summary>
    private const nint KeyPressMask = 1, KeyReleaseMask = 2;
    /// <summary>The keysym of Escape.</summary>
    public const uint Escape = 0xff1b;

    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    /// <summary>
    /// Mirrors XKeyEvent field by field and is padded to the size of the XEvent union, as Xlib
    /// expects from the pointer it gets.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct KeyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
        public int X, Y, XRoot, YRoot;
        public uint State;
        public uint Keycode;
        public int SameScreen;
    }

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);
    [LibraryImport(X11)] private static partial int XFetchName(nint display, nuint window, out nint name);
    [LibraryImport(X11)] private static partial int XFree(nint data);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessageEvent e);
    /// <summary>
    /// Binds the same native function a second time because the event is passed as a different
    /// struct; EntryPoint is needed since the library exports no XSendKeyEvent.
    /// </summary>
    [LibraryImport(X11, EntryPoint = "XSendEvent")] private static partial int XSendKeyEvent(nint display, nuint window, int propagate, nint mask, ref KeyEvent e);
    [LibraryImport(X11)] private static partial byte XKeysymToKeycode(nint display, nuint keysym);
    [LibraryImport(X11)] private static partial int XFlush(nint display);

    /// <summary>Sends the close request to the window with this title; false when there is none.</summary>
    public static bool Close(string title) => WithWindow(title, (display, window) =>
    {
        var e = new ClientMessageEvent
        {
            Type = ClientMessage, Display = display, Window = window, Format = 32,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
            Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
        };
        XSendEvent(display, window, 0, 0, ref e);
    });

    /// <summary>
    /// Presses and releases a key on the window with this title in one go, so both reach it before its next frame
    /// reads the keyboard: the quickest tap a player makes. False when there is no such window.
    /// </summary>
    public static bool TapKey(string title, uint keysym) => WithWindow(title, (display, window) =>
    {
        // State stays 0, so no modifier is held. The keycode is looked up from the current
        // keyboard mapping, and Time is cut to 32 bits because X timestamps are 32-bit
        // milliseconds.
        var e = new KeyEvent
        {
            Display = display, Window = window, Root = XDefaultRootWindow(display), SameScreen = 1,
            Keycode = XKeysymToKeycode(display, keysym), Time = (nuint)(Environment.TickCount64 & 0xFFFFFFFF),
        };
        e.Type = KeyPress;
        // Propagation is on, so if no client selected key presses on this window, the event may
        // pass up to an ancestor where one did.
        XSendKeyEvent(display, window, 1, KeyPressMask, ref e);
        // The same struct is reused, so the release carries the press's keycode and timestamp.
        e.Type = KeyRelease;
        XSendKeyEvent(display, window, 1, KeyReleaseMask, ref e);
    });

    private static bool WithWindow(string title, Action<nint, nuint> send)
    {
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = XOpenDisplay(0);
        if (display == 0) return false;
        try
        {
            var window = Find(display, XDefaultRootWindow(display), title);
            if (window == 0) return false;
            send(display, window);
            // Sent events wait in Xlib's output buffer; this one flush writes out whatever the
            // delegate queued, such as a press and its release together.
            XFlush(display);
            return true;
        }
        finally { XCloseDisplay(display); }
    }

    private static nuint Find(nint display, nuint window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            // The name is copied into a managed string before Xlib's buffer is freed.
            var text = Marshal.PtrToStringUTF8(name);
            XFree(name);
            if (text == title) return window;
        }
        // A failed query counts as no match in this branch, and the search goes on with the
        // caller's next child.
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = Find(display, (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size), title);
                if (found != 0) return found;
            }
            return 0;
        }
        finally { if (children != 0) XFree(children); }
    }
}
