using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kettrow.Desktop;

/// <summary>
/// ALSA prints a screenful of errors when no sound card exists; the game logs its own single warning
/// instead, so ALSA's messages are routed to a handler that drops them.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            nint library = NativeLibrary.Load("libasound.so.2");
            nint setHandler = NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
            set(&Ignore);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    // The real handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
