using System.Diagnostics;
using Raylib_cs;

namespace Zephrel.Desktop.Rendering;

/// <summary>The parts a frame's time is split into, in the order they run.</summary>
public enum FrameStage
{
    Tick,
    Sky,
    Gather,
    Opaque,
    Shadows,
    Particles,
    Transparent,
    Effects,
    Hud,
    Present,
}

/// <summary>
/// Where the time of the frames asked for went, stage by stage, and what they drew: draw calls, triangles and the
/// pixels that passed the depth test in the 3D scene. A profiled frame finishes each stage's drawing before the
/// next starts, so a stage is charged with its own rasterising; that costs the frame a little of its overlap.
/// </summary>
public sealed class FrameProfile
{
    private static readonly int StageCount = Enum.GetValues<FrameStage>().Length;

    private readonly double[] totals = new double[StageCount];
    private long lastMark;

    /// <summary>True while a profiled frame runs; the stages time themselves only then.</summary>
    public bool Active { get; private set; }

    /// <summary>Profiled frames so far.</summary>
    public int Frames { get; private set; }

    public long DrawCalls { get; private set; }
    public long Triangles { get; private set; }
    public long Pixels { get; private set; }

    /// <summary>Mean milliseconds a profiled frame spent in <paramref name="stage"/>.</summary>
    public double Milliseconds(FrameStage stage) => Frames == 0 ? 0 : totals[(int)stage] / Frames;

    public double MeanDrawCalls => Frames == 0 ? 0 : (double)DrawCalls / Frames;
    public double MeanTriangles => Frames == 0 ? 0 : (double)Triangles / Frames;
    public double MeanPixels => Frames == 0 ? 0 : (double)Pixels / Frames;

    public void Reset()
    {
        Array.Clear(totals);
        Frames = 0;
        DrawCalls = Triangles = Pixels = 0;
    }

    internal void Begin()
    {
        Active = true;
        Frames++;
        Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
        lastMark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark, the card's work included, to <paramref name="stage"/>.</summary>
    internal void Mark(FrameStage stage)
    {
        if (!Active)
            return;
        Rlgl.DrawRenderBatchActive();
        GlNative.Finish();
        var now = Stopwatch.GetTimestamp();
        totals[(int)stage] += Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds;
        lastMark = now;
    }

    internal void CountDraw(int triangles)
    {
        if (!Active)
            return;
        DrawCalls++;
        Triangles += triangles;
    }

    internal void CountPixels(long pixels) => Pixels += pixels;

    internal void End() => Active = false;
}
