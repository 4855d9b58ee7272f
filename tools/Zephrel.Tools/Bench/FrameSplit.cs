/*
 * Reads each stage's time once and uses it for the report entry, the running total and the printed
 * line, so all three agree.
 */
using Zephrel.Desktop.Rendering;

namespace Zephrel.Tools.Bench;

/// <summary>Where a profiled frame's time went, stage by stage, and what it drew, printed and added to the report.</summary>
public static class FrameSplit
{
    public static void AddTo(BenchReport report, FrameProfile profile)
    {
        var parts = new List<string>();
        var total = 0.0;
        // Report keys come from the enum's member names, so renaming a stage renames its key; the
        // frame's total is the sum of these stages, not a separate measurement.
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            var ms = profile.Milliseconds(stage);
            total += ms;
            report.Set("ms" + stage, ms);
            parts.Add($"{stage.ToString().ToLowerInvariant()} {ms:F2}");
        }
        report.Set("profiledFrames", profile.Frames)
            .Set("profiledFrameMs", total)
            .Set("drawCalls", profile.MeanDrawCalls, 0)
            .Set("trianglesDrawn", profile.MeanTriangles, 0)
            .Set("pixelsDrawn", profile.MeanPixels, 0);
        Console.Error.WriteLine($"bench: a profiled frame, {profile.Frames} of them: {total:F2} ms = {string.Join(", ", parts)} ms");
        // The ratio is to a fixed 1280 by 720, or 921,600 pixels: a mean of 1,843,200 prints 2.0.
        Console.Error.WriteLine($"bench: it drew {profile.MeanDrawCalls:F0} calls, {profile.MeanTriangles / 1e6:F2} M triangles, "
            + $"{profile.MeanPixels / 1e6:F2} M pixels ({profile.MeanPixels / (1280.0 * 720.0):F1} times the screen)");
    }
}
