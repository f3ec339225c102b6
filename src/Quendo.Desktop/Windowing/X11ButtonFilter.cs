using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quendo.Desktop;

/// <summary>
/// Keeps from SDL the second report of a mouse button's press or release (see <see cref="ButtonCopies"/>), and notes
/// when each press happened (<see cref="Presses"/>), on X11, where SDL reads the buttons through the X input
/// extension. It looks at the events as SDL takes them from the X server, on the thread that reads the window's events.
/// </summary>
internal static unsafe partial class X11ButtonFilter
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly ButtonCopies Copies = new();

    /// <summary>Empty where the window is not on X11.</summary>
    public static PressTimes Presses { get; } = new();

    /// <summary>The number that the X server gave the input extension, which marks its events among the others.</summary>
    private static int _inputExtension;

    /// <summary>Does nothing where the window is not on X11, or its server lacks the input extension.</summary>
    public static void Install(SDL_Window* window)
    {
        var display =
            SDL_GetCurrentVideoDriver() == "x11"
                ? SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0)
                : 0;
        int extension,
            firstEvent,
            firstError;
        if (display != 0 && XQueryExtension(display, "XInputExtension", &extension, &firstEvent, &firstError) != 0)
        {
            _inputExtension = extension;
            SDL_SetX11EventHook(&Filter, 0);
        }
    }

    [LibraryImport("SDL3")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SDL_SetX11EventHook(
        delegate* unmanaged[Cdecl]<nint, XGenericEventCookie*, byte> hook,
        nint state
    );

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(
        nint display,
        string name,
        int* majorOpcode,
        int* firstEvent,
        int* firstError
    );

    /// <summary>Answers 0 to keep SDL from the event.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte Filter(nint state, XGenericEventCookie* xEvent)
    {
        if (
            xEvent->Type != GenericEvent
            || xEvent->Extension != _inputExtension
            || xEvent->EventType is not (ButtonPress or ButtonRelease)
            || xEvent->Data == null
        )
        {
            return 1;
        }

        var device = xEvent->Data;

        var report = new ButtonReport(
            xEvent->EventType == ButtonPress,
            device->Detail,
            device->DeviceId,
            device->SourceId,
            device->Time
        );
        if (Copies.IsCopy(report))
        {
            return 0;
        }

        if (report.Pressed)
        {
            Presses.Add(SDL_GetTicksNS(), report.Time);
        }

        return 1;
    }

    /// <summary>The head of an X event of an extension, with its data read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public XIDeviceEvent* Data;
    }

    /// <summary>The head of the X input extension's report of a button or a move.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIDeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }
}
