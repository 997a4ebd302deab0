/*
 * Listens on a separate X connection for raw button events and turns them into an ordered list of
 * presses and releases of the primary button. TryOpen does the whole handshake (connect, find the
 * input extension, agree on a version, select events) and hands out an instance only if each step
 * succeeds. Drain is then called once per frame by RaylibInput, which passes the list on to
 * MissedClicks. The native structs at the end describe memory that Xlib reads and writes, so their
 * field order and sizes are part of the contract. Dispose closes the connection, after which Drain
 * does nothing.
 */
using System.Runtime.InteropServices;

namespace Cradlewood.Desktop.Input;

/// <summary>
/// A connection of our own to the X server that hears every press and release of the primary button as raw
/// events, which any client may take from the root window without disturbing the window's own input. Read on the
/// frame's thread, so Xlib is never used from two threads and a lost display ends the game the usual way.
/// </summary>
public sealed unsafe partial class XRawButtons : IDisposable
{
    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int SUCCESS = 0;
    private const int PRIMARY_BUTTON = 1;

    /// <summary>
    /// Zero once disposed; Drain and Dispose both test it before they touch Xlib.
    /// </summary>
    private IntPtr display;
    /// <summary>
    /// The server assigns this number to the extension at run time, so it is asked for on
    /// connecting and compared with each event's Extension field.
    /// </summary>
    private readonly int opcode;

    private XRawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Connects and listens; null with the reason where there is no X server with XInput 2 or no libXi.</summary>
    public static XRawButtons? TryOpen(out string? whyNot)
    {
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "only the X11 desktop reports raw button events";
            return null;
        }

        // Declared outside the try so that the catch can tell whether a connection was already
        // open when a library or function turned out to be missing.
        IntPtr display = IntPtr.Zero;
        try
        {
            display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                whyNot = "no X display to listen on (Wayland without XWayland?)";
                return null;
            }

            int opcode, firstEvent, firstError;
            int found;
            // Xlib reads the name as a C string up to its zero byte, and fixed keeps the pointer
            // valid for the call.
            fixed (byte* name = "XInputExtension\0"u8)
            {
                found = XQueryExtension(display, name, &opcode, &firstEvent, &firstError);
            }
            if (found == 0)
            {
                whyNot = "the X server has no XInput extension";
                XCloseDisplay(display);
                return null;
            }

            // 2.1 and later deliver raw events even while another client holds a grab.
            int major = 2, minor = 2;
            // Both numbers go in as the version this client speaks and come back as the one the
            // server supports, so major is tested only after the call has succeeded.
            if (XIQueryVersion(display, &major, &minor) != SUCCESS || major < 2)
            {
                whyNot = "the X server lacks XInput 2";
                XCloseDisplay(display);
                return null;
            }

            // One bit per event type, eight to a byte. Type 15 is bit 7 of byte 1 (0x80) and type
            // 16 is bit 0 of byte 2 (0x01). The array is cleared first because a stray bit would
            // ask for some other event.
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XI_RAW_BUTTON_PRESS >> 3] |= (byte)(1 << (XI_RAW_BUTTON_PRESS & 7));
            bits[XI_RAW_BUTTON_RELEASE >> 3] |= (byte)(1 << (XI_RAW_BUTTON_RELEASE & 7));
            var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 4, Mask = bits };
            // The selection is made on the root window, where raw events are delivered, so it does
            // not depend on the game's own window.
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != SUCCESS)
            {
                whyNot = "the X server refused raw button events";
                XCloseDisplay(display);
                return null;
            }
            // Xlib buffers requests; this sends the selection and waits until the server has
            // handled it, so listening has begun before the instance is returned. The 0 keeps
            // events that are already queued.
            XSync(display, 0);
            whyNot = null;
            return new XRawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Native functions are bound at their first call, so libXi can prove missing after
            // libX11 has already opened the display. Without this close the connection would leak.
            if (display != IntPtr.Zero)
            {
                XCloseDisplay(display);
            }
            whyNot = e is DllNotFoundException ? "libX11.so.6 or libXi.so.6 could not be loaded" : "libXi lacks XInput 2";
            return null;
        }
    }

    /// <summary>Adds the primary button's changes that arrived since the last call, oldest first; never waits.</summary>
    public void Drain(List<ButtonChange> into)
    {
        // Appends without clearing, so the caller empties the list between frames.
        if (display == IntPtr.Zero)
        {
            return;
        }

        byte* mapping = stackalloc byte[32];
        // Negative means the button mapping has not been fetched yet. It is fetched at most once
        // per call, and only when a button event arrives, so quiet frames cost no round trip and a
        // changed mapping is picked up by a later call.
        int mapped = -1;
        XEvent e;
        // XNextEvent blocks on an empty queue; asking XPending before each read is what keeps this
        // loop from stalling the frame.
        while (XPending(display) > 0)
        {
            XNextEvent(display, &e);
            // The cookie is a view of the same memory as the event, not a copy. Its Data pointer
            // is filled only by a successful XGetEventData, which therefore comes last in the
            // test, after the type and the extension have matched.
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->Type != GENERIC_EVENT || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }

            try
            {
                if (cookie->EvType is not (XI_RAW_BUTTON_PRESS or XI_RAW_BUTTON_RELEASE))
                {
                    continue;
                }

                int physical = ((XIRawEvent*)cookie->Data)->Detail;
                // Raw events carry the device's button; a left-handed mapping makes another one the primary.
                if (mapped < 0)
                {
                    mapped = XGetPointerMapping(display, mapping, 32);
                }

                // Buttons count from 1 and the table from 0. With a left-handed mapping of 3, 2,
                // 1, physical button 3 reads mapping[2], which is 1, the primary. A number outside
                // the table is used unchanged.
                int logical = physical >= 1 && physical <= mapped ? mapping[physical - 1] : physical;
                if (logical == PRIMARY_BUTTON)
                {
                    into.Add(cookie->EvType == XI_RAW_BUTTON_PRESS ? ButtonChange.Press : ButtonChange.Release);
                }
            }
            finally
            {
                // Pairs with the successful XGetEventData above; it also runs when the try block
                // is left by continue.
                XFreeEventData(display, cookie);
            }
        }
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    /// <summary>
    /// XNextEvent writes a full event whatever its kind, so the size must cover Xlib's whole union
    /// (24 longs, 192 bytes on 64-bit), although only Type is declared.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XEvent
    {
        public int Type;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>
    /// Only the leading fields of the native struct. It is read through Xlib's pointer and never
    /// allocated here, so the tail can be left out, but everything before Detail must stay for its
    /// offset to be right.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryExtension(IntPtr display, byte* name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial void XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial void XNextEvent(IntPtr display, XEvent* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
