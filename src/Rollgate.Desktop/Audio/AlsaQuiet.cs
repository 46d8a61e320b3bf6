using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rollgate.Desktop.Audio;

/// <summary>
/// On Linux the sound library prints its own complaints to standard error when there is no sound card, a
/// dozen lines for a machine that simply has none. The host says it once in the log instead, so those lines
/// are turned off before the device is opened. Where the library is missing there is nothing to quieten.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // The library's handler is variadic; the arguments after the format are never read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
