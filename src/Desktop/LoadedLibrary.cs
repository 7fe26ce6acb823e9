using System.Runtime.InteropServices;

namespace Quorix.Desktop;

/// <summary>Where a loaded library sits: its file and its load address, asked of the dynamic linker (Linux).</summary>
public static unsafe partial class LoadedLibrary
{
    /// <summary>The file and load address of the library holding <paramref name="address"/>; null when the linker cannot say.</summary>
    public static (string File, nint Base)? Of(nint address)
    {
        DlInfo info;
        try
        {
            if (DlAddr(address, &info) == 0 || info.FileName == 0)
                return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return Marshal.PtrToStringUTF8(info.FileName) is string file ? (file, info.Base) : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, DlInfo* info);
}
