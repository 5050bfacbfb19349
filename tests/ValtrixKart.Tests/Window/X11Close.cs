/*
 * Closes another client's window from outside by posting the message a window manager would post.
 * Send opens a connection for this one call, has Find walk the window tree from the root for the
 * title, sends the event and closes the connection on every path after a successful open. False
 * also covers a display that can't be opened.
 */
using System.Runtime.InteropServices;

namespace ValtrixKart.Tests.Window;

/// <summary>Asks a top-level X window to close, as a window manager's close button does (WM_DELETE_WINDOW).</summary>
internal static partial class X11Close
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>
    /// Xlib's XEvent union is 24 longs, 192 bytes on 64-bit, and XSendEvent takes a pointer to that
    /// union, so the struct is padded to full size. Field order and types must follow
    /// XClientMessageEvent.
    /// </summary>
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

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);
    [LibraryImport(X11)] private static partial int XFetchName(nint display, nuint window, out nint name);
    [LibraryImport(X11)] private static partial int XFree(nint data);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessageEvent e);
    [LibraryImport(X11)] private static partial int XFlush(nint display);

    /// <summary>Sends the close request to the window with this title; false when there is none.</summary>
    public static bool Send(string title)
    {
        var display = XOpenDisplay(0);
        if (display == 0) return false;
        try
        {
            var window = Find(display, XDefaultRootWindow(display), title);
            if (window == 0) return false;
            // Format 32 marks the payload as long-sized items; Data0 names the protocol and the
            // rest stay zero.
            var e = new ClientMessageEvent
            {
                Type = ClientMessage, Display = display, Window = window, Format = 32,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            // With an empty mask and no propagation, the server delivers the event to the client
            // that created the window.
            XSendEvent(display, window, 0, 0, ref e);
            XFlush(display);
            return true;
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>
    /// Depth-first search that tests a window before its children and returns the first exact
    /// match, or 0.
    /// </summary>
    private static nuint Find(nint display, nuint window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            var text = Marshal.PtrToStringUTF8(name);
            XFree(name);
            if (text == title) return window;
        }
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids are pointer-sized here, so child 2 is read at byte 16 on 64-bit.
                var found = Find(display, (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size), title);
                if (found != 0) return found;
            }
            return 0;
        }
        finally { if (children != 0) XFree(children); }
    }
}
