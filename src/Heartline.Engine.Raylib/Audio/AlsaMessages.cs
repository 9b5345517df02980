using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Heartline.Engine.Raylib.Audio;

/// <summary>ALSA prints its own errors straight to standard error (dozens of lines on a machine without a sound
/// card, while the device is probed). Raylib already reports whether the device opened, so ALSA's lines are
/// dropped. Only on Linux, and only when libasound is there at all.</summary>
internal static unsafe class AlsaMessages
{
    private static bool s_silenced;

    public static void Silence()
    {
        if (s_silenced || !OperatingSystem.IsLinux())
        {
            return;
        }
        s_silenced = true;
        // The library stays loaded for the process, so miniaudio's later dlopen finds the same instance.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // Declared variadic in C; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
