using System.Runtime.InteropServices;

namespace Zephrel.Desktop.Input;

/// <summary>
/// Counts mouse-button presses as the X server reports them, on a connection of its own. The window library only
/// samples button states once a frame, so a click that starts and ends between two frames (a touchpad tap at a low
/// frame rate, a scripted click) never shows there; these counts let the poller see it. Elsewhere, or when the
/// input extension is missing, it counts nothing.
/// </summary>
internal sealed unsafe class RawClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;

    private readonly int[] presses = new int[4];
    private readonly IntPtr x11, xi, display;
    private readonly int opcode;
    private readonly delegate* unmanaged<IntPtr, int> pending;
    private readonly delegate* unmanaged<IntPtr, byte*, int> nextEvent;
    private readonly delegate* unmanaged<IntPtr, byte*, int> getEventData;
    private readonly delegate* unmanaged<IntPtr, byte*, void> freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> closeDisplay;

    private RawClicks(IntPtr x11, IntPtr xi, IntPtr display, int opcode)
    {
        this.x11 = x11;
        this.xi = xi;
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A listener, or null where the X input extension (version 2) cannot be had.</summary>
    public static RawClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            return null;
        }
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(IntPtr.Zero);
        if (display != IntPtr.Zero && Select(x11, xi, display) is { } opcode)
            return new RawClicks(x11, xi, display, opcode);
        if (display != IntPtr.Zero)
            ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>Reads what the server sent since the last call; then <see cref="Presses"/> holds its counts.</summary>
    public void Drain()
    {
        Array.Clear(presses);
        // An XEvent is a union of 24 longs.
        var ev = stackalloc byte[192];
        while (pending(display) > 0)
        {
            nextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode || getEventData(display, ev) == 0)
                continue;
            var evtype = *(int*)(ev + 36);
            var data = *(byte**)(ev + 48);
            // XIRawEvent: the button number sits after time, device and source.
            var button = *(int*)(data + 56);
            if (evtype == RawButtonPress && button is >= 1 and <= 3)
                presses[button]++;
            freeEventData(display, ev);
        }
    }

    /// <summary>Presses of X button 1 (left), 2 (middle) or 3 (right) seen by the last <see cref="Drain"/>.</summary>
    public int Presses(int xButton) => presses[xButton];

    public void Dispose()
    {
        closeDisplay(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
    }

    private static int? Select(IntPtr x11, IntPtr xi, IntPtr display)
    {
        var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var rootWindow = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var flush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        if (!NativeLibrary.TryGetExport(xi, "XIQueryVersion", out var queryVersion) || !NativeLibrary.TryGetExport(xi, "XISelectEvents", out var selectEvents))
            return null;
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
                return null;
        int major = 2, minor = 0;
        if (((delegate* unmanaged<IntPtr, int*, int*, int>)queryVersion)(display, &major, &minor) != 0)
            return null;
        // XIEventMask: device id, mask length, mask bytes; raw events come only from the root window.
        var mask = stackalloc byte[3];
        mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        var eventMask = stackalloc byte[16];
        *(int*)eventMask = AllMasterDevices;
        *(int*)(eventMask + 4) = 3;
        *(byte**)(eventMask + 8) = mask;
        if (((delegate* unmanaged<IntPtr, IntPtr, byte*, int, int>)selectEvents)(display, rootWindow(display), eventMask, 1) != 0)
            return null;
        flush(display);
        return opcode;
    }
}
