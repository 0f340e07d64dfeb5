using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Keeps the ALSA library's own complaints off standard error. Where a machine has no sound card the library writes
/// a line for every device name the audio backend tries (some thirty five, each "ALSA lib …") before the game can say
/// in one line that it runs silently. The library's error handler is process-wide, and the audio backend loads the
/// same library by the same name, so a handler set here before the device opens answers for both. Where the library
/// is not installed there is nothing to quiet.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private const string Library = "libasound.so.2";
    private static bool _set;

    /// <summary>Sets the silent handler once; false where the library cannot be reached.</summary>
    public static bool Install()
    {
        if (_set)
            return true;
        try
        {
            SetErrorHandler(&Ignore);
            _set = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: the backend has no ALSA to complain through either.
        }
        return _set;
    }

    // The handler's C type ends in "..."; on the platforms the game ships for a callee that reads only the fixed
    // arguments may be called so.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
