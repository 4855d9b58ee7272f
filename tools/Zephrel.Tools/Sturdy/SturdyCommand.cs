/*
 * Runs the three sturdiness checks from the command line and turns their findings into an exit
 * code. Run picks a subcommand: kills drives KillRun, soak drives SoakRun once per seed, and fuzz
 * drives FuzzRun trial by trial under a watchdog. The save-loop subcommand is the child process
 * that KillRun starts and kills. Findings and a closing JSON line go to standard output and
 * progress goes to standard error, so the results can be read by another program. The checks
 * return 0 when nothing was found and 1 otherwise; wrong usage returns 2.
 */
using System.Diagnostics;
using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Tools.Sturdy;

/// <summary>Proves the game survives rough treatment: kills while saving, random play, damaged files.</summary>
public sealed class SturdyCommand : IToolCommand
{
    /// <summary>
    /// KillRun puts this word and "save-loop" on its child's command line, so a rename has to be
    /// made there as well.
    /// </summary>
    public string Name => "sturdy";

    public string Summary => "sturdiness: sturdy kills [--count N] [--seed S] | sturdy soak [--seeds N] [--minutes M] | sturdy fuzz [--count N] [--seed S] [--from N] [--target T] [--verbose]";

    public int Run(string[] args)
    {
        var content = ContentFolder.Find(args);
        switch (args.FirstOrDefault())
        {
            case "kills":
                return Kills(content, Number(args, "--count", 200), Number(args, "--seed", 1));
            case "soak":
                return Soak(content, Number(args, "--seeds", 4), Number(args, "--minutes", 15), Number(args, "--seed", 1));
            case "fuzz":
                return Fuzz(args, content, Number(args, "--count", 200), Number(args, "--seed", 1));
            // Needs the folder as its second argument; without one the case does not match and the
            // usage text is printed. Once started it writes until it is killed, and returns only
            // if the saves cannot be opened or read.
            case "save-loop" when args.Length > 1:
                return SaveLoop.Run(args[1], new FolderContentSource(content));
            default:
                Console.Error.WriteLine(Summary);
                return 2;
        }
    }

    private static int Kills(string content, int count, int seed)
    {
        // One folder serves all the kills, so each child carries on from the saves the last one
        // left, and KillRun can check that the moment never goes back.
        var folder = Directory.CreateTempSubdirectory("zephrel-kills").FullName;
        try
        {
            var run = new KillRun(folder, content, seed);
            for (var i = 0; i < count; i++)
            {
                run.Once();
                if ((i + 1) % 20 == 0)
                    Console.Error.WriteLine($"{i + 1} kills, {run.Faults.Count} faults, moment {run.LastMoment}");
            }
            foreach (var fault in run.Faults)
                Console.WriteLine(fault);
            Console.WriteLine(
                $"{{\"kills\":{run.Kills},\"passed\":{run.Passed},\"faults\":{run.Faults.Count},\"fromMain\":{run.FromMain}," +
                $"\"fromBackup\":{run.FromBackup},\"temporaryLeft\":{run.TemporaryLeft},\"progressed\":{run.Progressed},\"lastMoment\":{run.LastMoment}}}");
            // A single fault among all the kills is enough to fail the run.
            return run.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each seed gets a fresh folder and its own SoakRun, so careers do not mix. The minutes are
    /// game time; realSeconds in the output tells how long the seed really took.
    /// </summary>
    private static int Soak(string content, int seeds, int minutes, int firstSeed)
    {
        var source = new FolderContentSource(content);
        var errors = 0;
        var deadEnds = 0;
        var total = 0f;
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var folder = Directory.CreateTempSubdirectory("zephrel-soak").FullName;
            try
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                // Even seeds start with the first exam passed and odd ones from nothing: seeds 1
                // to 4 give two of each. A single seed therefore covers only one kind of start.
                var run = new SoakRun(folder, source, seed) { Exempt = UpdatePopup.IsShownIn, ReturningPilot = seed % 2 == 0 };
                run.Play(minutes * 60f);
                foreach (var (line, n) in run.Errors)
                    Console.WriteLine($"seed {seed}: {n} x error: {line}");
                foreach (var screen in run.DeadEnds)
                    Console.WriteLine($"seed {seed}: dead end: {screen}");
                foreach (var hang in run.Hangs)
                    Console.WriteLine($"seed {seed}: hang: {hang}");
                Console.WriteLine(
                    $"{{\"seed\":{seed},\"returning\":{(seed % 2 == 0 ? "true" : "false")},\"minutes\":{minutes},\"realSeconds\":{watch.Elapsed.TotalSeconds:F0},\"starts\":{run.Starts},\"scenes\":{run.Scenes.Count}," +
                    $"\"screens\":{run.Screens.Count},\"backChecks\":{run.BackChecks},\"clicks\":{run.Clicks},\"keys\":{run.KeyPresses}," +
                    $"\"focusChanges\":{run.FocusChanges},\"resizes\":{run.Resizes},\"errors\":{run.Errors.Values.Sum()},\"deadEnds\":{run.DeadEnds.Count},\"hangs\":{run.Hangs.Count}}}");
                Console.Error.WriteLine($"seed {seed} scenes: {string.Join(", ", run.Scenes.Order(StringComparer.Ordinal))}");
                // Errors holds a count per message, so the sum counts repeats: one message seen
                // five times adds 5.
                errors += run.Errors.Values.Sum();
                // Hangs are added to the dead ends in the total, so either one fails the run; the
                // seed's own line keeps them apart.
                deadEnds += run.DeadEnds.Count + run.Hangs.Count;
                total += minutes;
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Console.WriteLine($"{{\"seeds\":{seeds},\"minutes\":{total},\"errors\":{errors},\"deadEnds\":{deadEnds}}}");
        return errors == 0 && deadEnds == 0 ? 0 : 1;
    }

    // A trial flies one mission to its report in a few seconds; this is far past any on a busy computer.
    private const int TrialLimitSeconds = 300;

    private static int Fuzz(string[] args, string content, int count, int seed)
    {
        var i0 = Array.IndexOf(args, "--target");
        // An option given last, with no value after it, counts as not given.
        var target = i0 >= 0 && i0 + 1 < args.Length ? args[i0 + 1] : null;
        // Checked before any trial runs, so a mistyped target ends with usage code 2 and not with
        // an empty result.
        if (target != null && !FuzzRun.Targets.Contains(target))
        {
            Console.Error.WriteLine($"sturdy fuzz: --target is one of {string.Join(", ", FuzzRun.Targets)}");
            return 2;
        }
        var run = new FuzzRun(content, seed, target);
        // --from N repeats a finding: trial N alone with --count 1.
        var from = Number(args, "--from", 0);
        // A trial whose frame never returns cannot be judged from inside: a watchdog names it and ends the run.
        var current = from;
        // Shared with the timer's thread, like the trial number, so both are read and written
        // through Volatile.
        var started = Stopwatch.GetTimestamp();
        // Looks once a second from a pool thread while the main thread may be stuck inside a
        // trial. It cannot unwind that trial, so it prints the finding and the closing JSON itself
        // and ends the process.
        using var watchdog = new Timer(_ =>
        {
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref started)).TotalSeconds < TrialLimitSeconds)
                return;
            Console.Error.WriteLine($"found: trial {Volatile.Read(ref current)} (seed {seed}) hung for {TrialLimitSeconds} s; repeat it with --from {Volatile.Read(ref current)} --count 1 --seed {seed}");
            // The hung trial is counted too: starting from 40 and hanging in 42 gives 3 trials.
            Console.WriteLine($"{{\"trials\":{Volatile.Read(ref current) - from + 1},\"seed\":{seed},\"faults\":1,\"hung\":{Volatile.Read(ref current)}}}");
            Environment.Exit(1);
        }, null, 1000, 1000);
        for (var i = from; i < from + count; i++)
        {
            // Remembers how many faults were known, so that only those added by this trial are
            // printed after it.
            var known = run.Faults.Count;
            Volatile.Write(ref current, i);
            // Restarts the clock, so the limit applies to each trial and not to the whole run.
            Volatile.Write(ref started, Stopwatch.GetTimestamp());
            run.Trial(i);
            // A finding is told at once, so a long run can be followed and stopped.
            foreach (var fault in run.Faults.Skip(known))
                Console.Error.WriteLine("found: " + fault);
            if ((i - from + 1) % 20 == 0)
                Console.Error.WriteLine($"{i - from + 1} trials, {run.Faults.Count} faults");
        }
        // Repeats on standard output what was told on standard error during the run, so the
        // results are complete there.
        foreach (var fault in run.Faults)
            Console.WriteLine(fault);
        if (args.Contains("--verbose"))
            foreach (var refusal in run.Refusals)
                Console.WriteLine(refusal);
        // Sorted by target and then by outcome, so two runs can be compared line by line.
        foreach (var (kind, counts) in run.Outcomes.OrderBy(p => p.Key, StringComparer.Ordinal))
            Console.WriteLine($"{kind}: " + string.Join(", ", counts.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}")));
        Console.WriteLine($"{{\"trials\":{run.Trials},\"seed\":{seed},\"faults\":{run.Faults.Count}}}");
        // Refusals do not fail the run; only crashes and hangs are put into Faults.
        return run.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The whole number after <paramref name="option"/>, or the fallback.</summary>
    public static int Number(string[] args, string option, int fallback)
    {
        // The fallback covers an absent option, one with nothing after it and a value that is no
        // whole number, so "--count x" quietly gives the default. Negative numbers are passed on
        // as they are, and only the first occurrence is read.
        var i = Array.IndexOf(args, option);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) ? n : fallback;
    }
}
