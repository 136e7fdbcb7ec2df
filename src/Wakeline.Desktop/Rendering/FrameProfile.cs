using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Where a drawn frame's time goes, for the bench. While started, every pass ends by waiting
/// for the GPU (a software renderer does its work late, at the next flush or swap), so the
/// time is charged to the pass that caused it; the draw calls and buffer bytes the frame sends
/// are counted by wrapping Raylib's GL entry points. Off by default, and then every call here
/// is a single flag test.
/// </summary>
public static unsafe class FrameProfile
{
    static readonly int PassCount = Enum.GetValues<FramePass>().Length;
    static readonly long[] Ticks = new long[PassCount];
    static readonly long[] CpuNanoseconds = new long[PassCount];
    static long _last, _cpuLast;
    static int _frames;
    static long _drawCalls, _bufferBytes;

    static delegate* unmanaged<void> _finish;
    static nint* _drawElementsSlot, _drawArraysSlot, _bufferSubDataSlot, _bufferDataSlot;
    static nint _drawElements, _drawArrays, _bufferSubData, _bufferData;

    public static bool Enabled { get; private set; }

    /// <summary>Frames counted since <see cref="Start"/>.</summary>
    public static int Frames => _frames;

    /// <summary>Start timing and counting (needs the window's GL context); false when Raylib's GL entry points cannot be found.</summary>
    public static bool Start()
    {
        if (Enabled)
            return true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
            || !Slot(lib, "glad_glFinish", out var finishSlot)
            || !Slot(lib, "glad_glDrawElements", out _drawElementsSlot)
            || !Slot(lib, "glad_glDrawArrays", out _drawArraysSlot)
            || !Slot(lib, "glad_glBufferSubData", out _bufferSubDataSlot)
            || !Slot(lib, "glad_glBufferData", out _bufferDataSlot))
            return false;
        _finish = (delegate* unmanaged<void>)*finishSlot;
        _drawElements = *_drawElementsSlot;
        _drawArrays = *_drawArraysSlot;
        _bufferSubData = *_bufferSubDataSlot;
        _bufferData = *_bufferDataSlot;
        *_drawElementsSlot = (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
        *_drawArraysSlot = (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
        *_bufferSubDataSlot = (nint)(delegate* unmanaged<uint, nint, nint, void*, void>)&BufferSubData;
        *_bufferDataSlot = (nint)(delegate* unmanaged<uint, nint, void*, uint, void>)&BufferData;
        Reset();
        Enabled = true;
        return true;
    }

    public static void Stop()
    {
        if (!Enabled)
            return;
        *_drawElementsSlot = _drawElements;
        *_drawArraysSlot = _drawArrays;
        *_bufferSubDataSlot = _bufferSubData;
        *_bufferDataSlot = _bufferData;
        Enabled = false;
    }

    public static void Reset()
    {
        Array.Clear(Ticks);
        Array.Clear(CpuNanoseconds);
        _frames = 0;
        _drawCalls = 0;
        _bufferBytes = 0;
    }

    /// <summary>A frame starts: wait for what came before, so it is not charged to this frame.</summary>
    public static void BeginFrame()
    {
        if (!Enabled)
            return;
        _finish();
        _frames++;
        _last = Stopwatch.GetTimestamp();
        _cpuLast = ProcessCpu();
    }

    /// <summary>Charge the time since the last lap (including the GPU's share) to <paramref name="pass"/>.</summary>
    public static void Lap(FramePass pass)
    {
        if (!Enabled)
            return;
        _finish();
        long now = Stopwatch.GetTimestamp();
        long cpu = ProcessCpu();
        Ticks[(int)pass] += now - _last;
        CpuNanoseconds[(int)pass] += cpu - _cpuLast;
        _last = now;
        _cpuLast = cpu;
    }

    /// <summary>Mean milliseconds per frame spent in <paramref name="pass"/>.</summary>
    public static double Milliseconds(FramePass pass) =>
        _frames == 0 ? 0 : Ticks[(int)pass] * 1000.0 / Stopwatch.Frequency / _frames;

    /// <summary>
    /// Mean milliseconds of processor time per frame that all the process's threads (the software
    /// renderer's workers among them) spent in <paramref name="pass"/>: the work itself, which a
    /// busy machine does not inflate the way it does the time on the clock. Zero where it cannot be read.
    /// </summary>
    public static double CpuMilliseconds(FramePass pass) =>
        _frames == 0 ? 0 : CpuNanoseconds[(int)pass] / 1e6 / _frames;

    public static double DrawCallsPerFrame => _frames == 0 ? 0 : _drawCalls / (double)_frames;

    /// <summary>Mean bytes per frame written into GPU buffers (vertices, indices, batches).</summary>
    public static double BufferBytesPerFrame => _frames == 0 ? 0 : _bufferBytes / (double)_frames;

    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    const int ClockProcessCpuTime = 2;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Processor time all the process's threads have used, in nanoseconds (0 where it cannot be read).</summary>
    public static long ProcessCpu()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ClockProcessCpuTime, out var t) != 0)
            return 0;
        return t.Seconds * 1_000_000_000L + t.Nanoseconds;
    }

    static bool Slot(nint lib, string name, out nint* slot)
    {
        slot = NativeLibrary.TryGetExport(lib, name, out var address) ? (nint*)address : null;
        return slot is not null && *slot != 0;
    }

    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        _drawCalls++;
        ((delegate* unmanaged<uint, int, uint, void*, void>)_drawElements)(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        _drawCalls++;
        ((delegate* unmanaged<uint, int, int, void>)_drawArrays)(mode, first, count);
    }

    [UnmanagedCallersOnly]
    static void BufferSubData(uint target, nint offset, nint size, void* data)
    {
        _bufferBytes += size;
        ((delegate* unmanaged<uint, nint, nint, void*, void>)_bufferSubData)(target, offset, size, data);
    }

    [UnmanagedCallersOnly]
    static void BufferData(uint target, nint size, void* data, uint usage)
    {
        if (data is not null)
            _bufferBytes += size;
        ((delegate* unmanaged<uint, nint, void*, uint, void>)_bufferData)(target, size, data, usage);
    }
}
