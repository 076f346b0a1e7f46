using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Routes the window library's own messages into our log instead of its printer on the terminal:
/// its errors as errors, its warnings as warnings except those the game reports in its own words
/// (no audio device) or that only describe a font's glyph sizes; its information lines are dropped.
/// </summary>
internal static unsafe class RaylibLog
{
    private static readonly string[] Unwanted =
    {
        "AUDIO: Failed to initialize playback device", // the audio device's own notice says it plainly
        "FONT: Character", // a glyph larger than the asked size: harmless, and it prints one per glyph
    };

    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>What a library message becomes in our log; null when it is dropped.</summary>
    internal static (LogLevel Level, string Text)? Route(TraceLogLevel level, string message)
    {
        if (level < TraceLogLevel.Warning) return null;
        if (level == TraceLogLevel.Warning && Array.Exists(Unwanted, message.StartsWith)) return null;
        return (level == TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Error, "Window library: " + message);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            if (Route((TraceLogLevel)level, Format(format, arguments)) is not { } line) return;
            if (line.Level == LogLevel.Warning) Log.Warning(line.Text);
            else Log.Error(line.Text);
        }
        catch (Exception)
        {
            // An exception must never cross back into the library; a lost message is the lesser harm.
        }
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        const int Size = 512;
        byte* buffer = stackalloc byte[Size];
        try
        {
            int written = vsnprintf(buffer, Size, format, arguments);
            if (written >= 0) return Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to fill the blanks in (not Linux): the message template still says what happened.
        }
        return Marshal.PtrToStringUTF8((nint)format) ?? "";
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
