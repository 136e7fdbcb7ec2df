using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Desktop.Audio;

/// <summary>
/// ALSA prints every failed probe of a machine without a sound card straight to stderr, some
/// thirty lines before the audio layer gives up. The game reports a missing device once in its
/// own log, so ALSA's printer is replaced by one that drops the lines.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    static bool _done;

    public static void Install()
    {
        if (_done || !OperatingSystem.IsLinux())
            return;
        _done = true;
        try
        {
            int rc = snd_lib_error_set_handler(&Drop);
            if (rc < 0)
                Log.Debug($"audio: ALSA would not take the quiet error handler ({rc}); its probe chatter may show");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing will print either.
        }
    }

    // ALSA's handler is variadic; a handler that reads only its fixed arguments is safe to call.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
