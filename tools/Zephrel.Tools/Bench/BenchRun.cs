/*
 * Runs the parts of the bench in a fixed order, gathers their figures in one report and judges
 * them. Measure runs the simulation part in this process, then uses Child to start this tool again
 * for the start, flight and missions parts, each of which answers with a JSON object on its last
 * output line. Merge copies those figures into the report by key, a later one overwriting an
 * earlier one of the same name. PrintVerdicts then reads the report by the same keys, so renaming
 * a figure in a part means renaming it here too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Zephrel.Engine;

namespace Zephrel.Tools.Bench;

/// <summary>The whole bench: the headless parts in this process, each window part in a child process of its own.</summary>
public static class BenchRun
{
    /// <summary>
    /// Megabytes by which the memory of the menu may differ from one visit to the next without growing: the heap's and
    /// the system's pages come and go in blocks of about this size.
    /// </summary>
    private const double GrowthNoiseMegabytes = 4;

    public static BenchReport Measure(IContentSource content, string? scenery, int missions, int starts, string? shots)
    {
        // Holds the storm mission and every child's data folder; the finally block deletes it even
        // when a part fails.
        var work = Directory.CreateTempSubdirectory("zephrel-bench").FullName;
        try
        {
            var report = new BenchReport();
            var loadBefore = LoadAverage();
            // Triangle and renderer counts are reported only when the scenery is chosen here, not
            // when the caller names it.
            if (scenery == null)
            {
                var heaviest = StormMission.Heaviest(content);
                scenery = heaviest.Name;
                report.Set("sceneryTriangles", heaviest.Triangles).Set("sceneryRenderers", heaviest.Renderers);
            }
            report.Set("scenery", scenery);
            var missionFile = Path.Combine(work, "storm.json");
            // This must come before the flight: the work folder is new, Measure does not write
            // missionFile itself, and the flight child is given the same path to load. The report
            // goes through JSON because Merge takes a JsonElement.
            report.Merge(Parse(SimSpeedPhase.Run(content, scenery, missionFile).ToJson()));

            var startTimes = new FrameTimes(starts);
            var mainThreadTimes = new FrameTimes(starts);
            for (var i = 0; i < starts; i++)
            {
                // Each start gets a new, empty data folder (start0, start1 and so on), so no run
                // finds files left by the one before.
                var start = Child(["--phase", "start", "--data-dir", DataDir(work, $"start{i}")]);
                startTimes.Add(start.GetProperty("startSeconds").GetDouble());
                mainThreadTimes.Add(start.GetProperty("startMainThreadSeconds").GetDouble());
            }
            // The median is the headline figure, while the slowest start is kept because the
            // verdict holds every start to the limit.
            report.Set("startSeconds", startTimes.Median).Set("startSecondsMax", startTimes.Max)
                .Set("startMainThreadSeconds", mainThreadTimes.Median);

            List<string> flight = ["--phase", "flight", "--data-dir", DataDir(work, "flight"), "--mission", missionFile];
            if (shots != null)
                flight.AddRange(["--shots", shots]);
            report.Merge(Child(flight));
            report.Merge(Child(["--phase", "missions", "--data-dir", DataDir(work, "missions"), "--missions", missions.ToString(CultureInfo.InvariantCulture)]));
            // Here peakMegabytes is still the flight's own, so it is saved under another name
            // before the larger of the two peaks overwrites it. With 310 for the flight and 350
            // for the missions, flightPeakMegabytes is 310 and peakMegabytes 350.
            report.Set("flightPeakMegabytes", report.Number("peakMegabytes"), 1)
                .Set("peakMegabytes", Math.Max(report.Number("peakMegabytes"), report.Number("missionsPeakMegabytes")), 1);
            // Other work on the computer slows every figure: the run says how busy it was.
            report.Set("processors", Environment.ProcessorCount).Set("loadAverageBefore", loadBefore, 1).Set("loadAverageAfter", LoadAverage(), 1);
            return report;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Each figure against its target, on the error stream; the JSON line stays last on the output.
    /// True when every target is met (a figure that is missing misses its target).
    /// </summary>
    public static bool PrintVerdicts(BenchReport r)
    {
        // Number gives NaN for a missing key, and <=, >= and == are all false for NaN, which is
        // how a missing figure misses. Write new targets as the condition to be met; a negated one
        // such as !(x > limit) would let a missing figure pass.
        var median = r.Number("frameMsMedian");
        var empty = r.Number("emptyFrameMs");
        var met = true;
        void Verdict(string figure, bool ok, string target)
        {
            // One miss settles the result, but the remaining figures are still checked and
            // printed.
            met &= ok;
            Console.Error.WriteLine($"bench: {(ok ? "met " : "MISS")} {figure} (target {target})");
        }
        // Relative to the empty frame, so the limit moves with the computer: an empty frame of 0.8
        // ms allows a median of 12.8 ms.
        Verdict($"frame median {median:F2} ms = {median / empty:F1} x empty {empty:F2} ms", median <= 16 * empty, "at most 16 x (aim 14 x)");
        Verdict($"frame p99 {r.Number("frameMsP99"):F2} ms = {r.Number("frameMsP99") / median:F2} x the median", r.Number("frameMsP99") <= 1.5 * median, "at most 1.5 x the median");
        Verdict($"{r.Number("bytesPerFrame"):F0} bytes a frame, {r.Number("fullCollections")} full collections in flight",
            r.Number("bytesPerFrame") <= 256 && r.Number("fullCollections") == 0, "at most 256 and none");
        Verdict($"simulation {r.Number("simSpeed"):F0} x real time headless (median; slowest {r.Number("simSpeedSlowest"):F0}, fastest {r.Number("simSpeedFastest"):F0})",
            r.Number("simSpeed") >= 200, "at least 200");
        Verdict($"start {r.Number("startSeconds"):F2} s (slowest {r.Number("startSecondsMax"):F2} s, main thread {r.Number("startMainThreadSeconds"):F2} s)",
            r.Number("startSeconds") <= 1.5 && r.Number("startSecondsMax") <= 1.5, "every start at most 1.5 s");
        Verdict($"storm mission load in a fresh window {r.Number("missionLoadSeconds"):F2} s", r.Number("missionLoadSeconds") <= 2.2, "at most 2.2 s");
        // Only the slowest load is judged, since the median cannot be above it.
        Verdict($"mission loads from the menu: median {r.Number("missionLoadSecondsMedian"):F2} s, slowest {r.Number("missionLoadSecondsMax"):F2} s",
            r.Number("missionLoadSecondsMax") <= 2.2, "every one at most 2.2 s");
        Verdict($"peak {r.Number("peakMegabytes"):F0} MB", r.Number("peakMegabytes") <= 400, "at most 400 MB");
        // Meshes and textures are counts and get no slack, while the two memory figures may rise
        // by the noise allowance. Shrinking passes.
        Verdict($"growth over {r.Number("missions")} missions: managed {r.Number("managedGrowthMegabytes"):F1} MB, working set {r.Number("workingSetGrowthMegabytes"):F1} MB, meshes {r.Number("meshGrowth")}, textures {r.Number("textureGrowth")}",
            r.Number("meshGrowth") <= 0 && r.Number("textureGrowth") <= 0 && r.Number("managedGrowthMegabytes") <= GrowthNoiseMegabytes
                && r.Number("workingSetGrowthMegabytes") <= GrowthNoiseMegabytes,
            $"none (within {GrowthNoiseMegabytes} MB of noise)");
        return met;
    }

    // The one-minute load average where the system tells it, else not a number.
    private static double LoadAverage()
    {
        const string path = "/proc/loadavg";
        if (!File.Exists(path))
            return double.NaN;
        // The file starts with the one-minute figure, so "0.52 0.58 0.59 1/467 12345" gives 0.52.
        var first = File.ReadAllText(path).Split(' ')[0];
        return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var load) ? load : double.NaN;
    }

    private static string DataDir(string work, string name) => Directory.CreateDirectory(Path.Combine(work, name)).FullName;

    // Runs this tool again on one window part and reads the JSON of its last output line.
    private static JsonElement Child(IReadOnlyList<string> phaseArgs)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // When the tool runs through the dotnet host, the process path is the host itself, which
        // needs the assembly as its first argument. A tool started from its own executable needs
        // only its arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        start.ArgumentList.Add("bench");
        foreach (var a in phaseArgs)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the bench could not start itself");
        // Output is read to its end before waiting for the exit; the other way round, a child that
        // filled the pipe would block and both would wait forever. The error stream is not
        // redirected, so a child's progress still reaches the console.
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        var last = lines.Length > 0 ? lines[^1] : "";
        // The exit code alone is not enough, as the figures must also be there. phaseArgs[1] is
        // the part's name because callers put --phase first.
        if (process.ExitCode != 0 || !last.StartsWith('{'))
            throw new InvalidOperationException($"bench part {phaseArgs[1]} failed with exit code {process.ExitCode}: {last}");
        var figures = JsonDocument.Parse(last).RootElement.Clone();
        // A part that could not do its work may still exit with 0 and report an error entry, as
        // the flight does when the mission does not load, so the figures are checked as well.
        if (figures.TryGetProperty("error", out var error))
            throw new InvalidOperationException($"bench part {phaseArgs[1]}: {error}");
        return figures;
    }

    /// <summary>
    /// Clone gives an element that does not depend on the lifetime of the JsonDocument it was read
    /// from.
    /// </summary>
    private static JsonElement Parse(string json) => JsonDocument.Parse(json).RootElement.Clone();
}
