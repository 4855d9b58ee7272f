/*
 * Draws named pictures and saves each as a PNG. Run parses the arguments, gathers the shots from
 * AllShots, picks the wanted ones, then starts one host and hands it to Take for shot after shot.
 * The host opens with the first shot's scene and size, so Take resizes and restarts it just for
 * later ones. The whole run shares one temporary data directory, deleted at the end.
 */
using System.Reflection;
using Zephrel.Desktop.Host;

namespace Zephrel.Tools.Shots;

/// <summary>Renders named shots to PNG files in a window (a display is needed; Xvfb will do).</summary>
public sealed class ShotsCommand : IToolCommand
{
    private const float Step = 1f / 60f;

    public string Name => "shots";

    public string Summary => "render scenes to PNG files: shots [--out DIR] [--list] [NAME ...]";

    public int Run(string[] args)
    {
        var outDir = "shots";
        var names = new List<string>();
        var list = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // With no directory after it, --out fails this guard, falls to the option case
                // below and ends the run with 2.
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--list": list = true; break;
                case var a when a.StartsWith("--", StringComparison.Ordinal):
                    Console.Error.WriteLine($"shots: unknown option {a}");
                    return 2;
                default: names.Add(args[i]); break;
            }
        }
        var all = AllShots();
        if (list)
        {
            foreach (var s in all)
                Console.WriteLine($"{s.Name,-24} {s.Scene} {s.Width}x{s.Height} {s.Seconds} s");
            return 0;
        }
        var unknown = names.Where(n => all.All(s => s.Name != n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"shots: no shot named {string.Join(", ", unknown)} (see --list)");
            return 2;
        }
        // Filtering the full list keeps the table order whatever order the names came in, and
        // repeating a name adds no second picture.
        var chosen = names.Count == 0 ? all : all.Where(s => names.Contains(s.Name)).ToList();
        var dataDir = Directory.CreateTempSubdirectory("zephrel-shots").FullName;
        try
        {
            // One window for all: the window library cannot open a second one after closing the first.
            var first = chosen[0];
            using var host = DesktopHost.Start(new HostOptions
            {
                Scene = first.Scene,
                Width = first.Width,
                Height = first.Height,
                FixedDelta = Step,
                DataDir = dataDir,
            });
            host.ReadsInput = false;
            foreach (var shot in chosen)
            {
                var path = Path.Combine(outDir, shot.Name + ".png");
                Take(host, shot, path, shot != first);
                Console.WriteLine(path);
            }
            return host.World.Log.ErrorCount > 0 ? ExitCodes.ErrorsLogged : 0;
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine($"shots: {e.Message}");
            return e.ExitCode;
        }
        finally
        {
            // The host is disposed on leaving the try block, before this runs, so the directory
            // outlives it.
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Take(DesktopHost host, Shot shot, string path, bool restart)
    {
        if (restart)
        {
            host.Resize(shot.Width, shot.Height);
            host.Restart(shot.Scene);
        }
        // The scene gets one step before Arrange, so a shot arranges a world that has already run;
        // the loop then gives the change time to show. Two seconds make about 120 more steps, zero
        // seconds none.
        host.Step(Step);
        shot.Arrange?.Invoke(host.World);
        for (var t = 0f; t < shot.Seconds; t += Step)
            host.Step(Step);
        host.SaveFrame(path);
    }

    /// <summary>
    /// GetTypes promises no order, so sorting by full name keeps the output stable. A table needs a
    /// parameterless constructor to be created here.
    /// </summary>
    private static List<Shot> AllShots() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(t => typeof(IShotTable).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .SelectMany(t => ((IShotTable)Activator.CreateInstance(t)!).Shots)
        .ToList();
}
