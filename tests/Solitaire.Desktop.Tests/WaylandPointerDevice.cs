/*
 * Speaks the Wayland wire protocol through raw libwayland calls, describing the virtual-pointer
 * interfaces by hand in native memory. The constructor does all the work: it connects, lets the
 * registry callback record the seat's and the manager's global names, binds both and asks the
 * manager for a pointer. Nothing is dispatched after that; the open connection alone keeps the
 * pointer, until Dispose closes it and frees the memory.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Solitaire.Desktop.Tests;

/// <summary>
/// A pointer device on a headless wlroots compositor, made through its virtual-pointer protocol: a headless
/// compositor has no input device, so its seat offers no pointer and a window would never see the cursor
/// that swaymsg moves and presses. The device lives as long as this connection.
/// </summary>
public sealed unsafe class WaylandPointerDevice : IDisposable
{
    private const string Library = "libwayland-client.so.0";
    private const string ManagerName = "zwlr_virtual_pointer_manager_v1";

    private readonly nint display;
    private readonly List<nint> memory = [];
    private uint seatName;
    private uint managerName;

    /// <summary>Connects to the compositor at the socket path and adds a pointer to its default seat.</summary>
    public WaylandPointerDevice(string socket)
    {
        var client = NativeLibrary.Load(Library);
        // These exports are data, not functions: each address is that of a wl_interface structure
        // inside the library.
        var registryInterface = NativeLibrary.GetExport(client, "wl_registry_interface");
        var seatInterface = NativeLibrary.GetExport(client, "wl_seat_interface");
        display = wl_display_connect(socket);
        if (display == 0)
            throw new InvalidOperationException($"no Wayland compositor at {socket}");

        // Native code cannot hold a managed reference, so the callback gets this handle as its
        // data. It may be freed at the end of the constructor because events are dispatched only
        // in the two round trips here.
        var handle = GCHandle.Alloc(this);
        try
        {
            var registry = Request(display, 1, registryInterface, 1, NewId);
            // One function pointer for each registry event, in protocol order: global, then
            // global_remove.
            var listener = (nint*)Allocate(2 * sizeof(nint));
            listener[0] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, byte*, uint, void>)&OnGlobal;
            listener[1] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, void>)&OnGlobalRemove;
            wl_proxy_add_listener(registry, listener, GCHandle.ToIntPtr(handle));
            // Returns once the compositor has answered, so its globals have been announced and
            // OnGlobal has run for them.
            wl_display_roundtrip(display);
            if (seatName == 0 || managerName == 0)
                throw new InvalidOperationException("the compositor offers no seat or no virtual pointers");

            // A request's position in the list is its opcode, so the order must stay that of the
            // protocol. In signatures u is an unsigned integer, f fixed-point, o an object, n a
            // new id, and ? allows null.
            var pointerInterface = Interface("zwlr_virtual_pointer_v1",
                ("motion", "uff"), ("motion_absolute", "uuuuu"), ("button", "uuu"), ("axis", "uuf"), ("frame", ""),
                ("axis_source", "u"), ("axis_stop", "uu"), ("axis_discrete", "uufi"), ("destroy", ""));
            var managerInterface = Interface(ManagerName, ("create_virtual_pointer", "?on"), ("destroy", ""));
            var seat = Bind(registry, seatName, seatInterface);
            var manager = Bind(registry, managerName, managerInterface);
            Request(manager, 0, pointerInterface, 1, Object(seat), NewId);
            // Waits until the compositor has handled the request, so the pointer exists when the
            // constructor returns.
            wl_display_roundtrip(display);
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>
    /// A placeholder for the new-id argument: libwayland fills in the id of the proxy it creates.
    /// </summary>
    private static ulong NewId => 0;

    private static ulong Object(nint proxy) => (ulong)proxy;

    /// <summary>
    /// Each argument takes one 8-byte slot, the size of libwayland's argument union, and their
    /// order must match the request's signature.
    /// </summary>
    private static nint Request(nint proxy, uint opcode, nint createdInterface, uint version, params ulong[] arguments)
    {
        fixed (ulong* args = arguments)
            return wl_proxy_marshal_array_flags(proxy, opcode, createdInterface, version, 0, args);
    }

    private nint Bind(nint registry, uint name, nint target)
    {
        // The first field of a wl_interface is the pointer to its name, which bind sends along
        // with the version.
        var interfaceName = *(nint*)target;
        return Request(registry, 0, target, 1, name, (ulong)interfaceName, 1, NewId);
    }

    /// <summary>A protocol interface of version 1 with these requests and no events, laid out as libwayland reads it.</summary>
    private nint Interface(string name, params (string Name, string Signature)[] requests)
    {
        // Object and new-id arguments may name their interface; null is allowed, and these requests need none.
        var noTypes = Allocate(8 * sizeof(nint));
        // Three pointers a request: name, signature and argument types. Nine requests take 27
        // pointers.
        var messages = (nint*)Allocate(requests.Length * 3 * sizeof(nint));
        for (var i = 0; i < requests.Length; i++)
        {
            messages[3 * i] = Text(requests[i].Name);
            messages[3 * i + 1] = Text(requests[i].Signature);
            // Shared by all requests: its eight null entries cover the longest signature, which
            // has five arguments.
            messages[3 * i + 2] = noTypes;
        }
        // name, version, method count, methods, event count, events.
        var result = Allocate(40);
        *(nint*)result = Text(name);
        *(int*)(result + 8) = 1;
        *(int*)(result + 12) = requests.Length;
        *(nint*)(result + 16) = (nint)messages;
        *(int*)(result + 24) = 0;
        *(nint*)(result + 32) = 0;
        return result;
    }

    private nint Text(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        var pointer = Allocate(bytes.Length);
        Marshal.Copy(bytes, 0, pointer, bytes.Length);
        return pointer;
    }

    /// <summary>
    /// Zeroed memory that stays valid until Dispose, since libwayland keeps pointers to the
    /// listener and the interfaces.
    /// </summary>
    private nint Allocate(int bytes)
    {
        var pointer = (nint)NativeMemory.AllocZeroed((nuint)bytes);
        memory.Add(pointer);
        return pointer;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGlobal(nint data, nint registry, uint name, byte* interfaceName, uint version)
    {
        var self = (WaylandPointerDevice)GCHandle.FromIntPtr(data).Target!;
        switch (Marshal.PtrToStringUTF8((nint)interfaceName))
        {
            // The first seat announced wins; zero means none has been seen yet.
            case "wl_seat" when self.seatName == 0:
                self.seatName = name;
                break;
            case ManagerName:
                self.managerName = name;
                break;
        }
    }

    /// <summary>
    /// Removals need no action, but libwayland calls through the listener's slot, so it must hold a
    /// function.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGlobalRemove(nint data, nint registry, uint name)
    {
    }

    public void Dispose()
    {
        // Disconnect first: the library may still use the listener and interfaces while the
        // connection is open.
        wl_display_disconnect(display);
        foreach (var pointer in memory)
            NativeMemory.Free((void*)pointer);
    }

    [DllImport(Library)]
    private static extern nint wl_display_connect([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern void wl_display_disconnect(nint display);

    [DllImport(Library)]
    private static extern int wl_display_roundtrip(nint display);

    [DllImport(Library)]
    private static extern int wl_proxy_add_listener(nint proxy, nint* implementation, nint data);

    [DllImport(Library)]
    private static extern nint wl_proxy_marshal_array_flags(nint proxy, uint opcode, nint createdInterface, uint version, uint flags, ulong* args);
}
