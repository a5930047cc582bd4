using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessaroo.Desktop;

/// <summary>
/// Linux's sound library writes its own lines to stderr while SDL looks for a card, a good ten of them when there is
/// none. The game says in one line of its own what it found, so the library's lines are dropped.
/// </summary>
static class SoundLibraryNoise
{
    const string Library = "libasound.so.2";

    /// <summary>Harmless where the library is missing: SDL then cannot use it either.</summary>
    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        // SDL loads the same copy of the library, so the handler set here is the one it meets.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // The library passes its message's arguments after the format; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format) { }
}
