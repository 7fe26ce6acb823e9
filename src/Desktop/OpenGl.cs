using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The OpenGL calls Raylib does not offer: handing the queued drawing to the renderer and asking,
/// without waiting, whether it is done, and clearing only the colour. A software renderer (Mesa's,
/// under Xvfb) draws on its own threads meanwhile, so the frame loop can go on gathering input
/// instead of blocking in a draw. Where the calls are not looked up, every drawing counts as done
/// and the next call simply waits, and a clear clears the depth too, as Raylib's does.
/// </summary>
public static unsafe partial class OpenGl
{
    const uint SyncGpuCommandsComplete = 0x9117;
    const uint SyncFlushCommandsBit = 0x1;
    const uint TimeoutExpired = 0x911B;
    const uint ColourBufferBit = 0x4000;

    static delegate* unmanaged[Stdcall]<void> flush;
    static delegate* unmanaged[Stdcall]<uint, uint, nint> fenceSync;
    static delegate* unmanaged[Stdcall]<nint, uint, ulong, uint> clientWaitSync;
    static delegate* unmanaged[Stdcall]<nint, void> deleteSync;
    static delegate* unmanaged[Stdcall]<uint, void> clear;

    /// <summary>Looks the calls up; the window's OpenGL context must be current.</summary>
    public static void Load()
    {
        flush = (delegate* unmanaged[Stdcall]<void>)Find("glFlush"u8);
        fenceSync = (delegate* unmanaged[Stdcall]<uint, uint, nint>)Find("glFenceSync"u8);
        clientWaitSync = (delegate* unmanaged[Stdcall]<nint, uint, ulong, uint>)Find("glClientWaitSync"u8);
        deleteSync = (delegate* unmanaged[Stdcall]<nint, void>)Find("glDeleteSync"u8);
        if (flush == null || fenceSync == null || clientWaitSync == null || deleteSync == null)
            flush = null;
        clear = (delegate* unmanaged[Stdcall]<uint, void>)Find("glClear"u8);
    }

    /// <summary>
    /// Fills what is being drawn on with a colour, leaving its depth alone. Nothing is drawn with
    /// depth, so the depth buffers of the canvas and the window are then never touched: the
    /// renderer neither clears them every frame nor gives them memory (4 MB each).
    /// </summary>
    public static void ClearColour(Color colour)
    {
        if (clear == null)
        {
            Raylib.ClearBackground(colour);
            return;
        }
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        clear(ColourBufferBit);
    }

    /// <summary>Starts the drawing queued so far and sets a mark to ask about (0 when there is no asking), letting go of the old one.</summary>
    public static void Submit(ref nint fence)
    {
        if (flush == null)
            return;
        if (fence != 0)
            deleteSync(fence);
        fence = fenceSync(SyncGpuCommandsComplete, 0);
        flush();
    }

    /// <summary>Whether the drawing submitted up to the mark is done; a finished mark is let go and set to 0.</summary>
    public static bool Done(ref nint fence)
    {
        if (fence == 0)
            return true;
        if (clientWaitSync(fence, SyncFlushCommandsBit, 0) == TimeoutExpired)
            return false;
        deleteSync(fence);
        fence = 0;
        return true;
    }

    // Linux only: that is where the game meets software renderers (Xvfb, virtual machines).
    static nint Find(ReadOnlySpan<byte> name)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        fixed (byte* n = name)
            return GlxProcAddress(n);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static partial nint GlxProcAddress(byte* name);
}
