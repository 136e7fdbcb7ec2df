using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wakeline.Desktop.Hosting;

/// <summary>Raylib's own messages, warnings and worse only, go to our log instead of the console.</summary>
internal static unsafe class RaylibLog
{
    static bool _installed;

    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error)
                Log.Error("raylib: " + message);
            else
                Log.Debug("raylib: " + message);
        }
        catch (Exception e)
        {
            // Nothing may cross back into native code.
            Console.Error.WriteLine("raylib log: " + e.Message);
        }
    }
}
