/*
 * Finds the commands by reflection, runs the one named by the first argument with the rest of the
 * arguments, and returns its exit code.
 */
using System.Reflection;

namespace Zephrel.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        // Activator needs a parameterless constructor on each command; a class without one would
        // break every run, not just its own.
        var commands = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IToolCommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IToolCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var command = args.Length > 0 ? commands.FirstOrDefault(c => c.Name == args[0]) : null;
        if (command == null)
        {
            Console.Error.WriteLine("usage: Zephrel.Tools COMMAND [options]");
            foreach (var c in commands)
                Console.Error.WriteLine($"  {c.Name,-10} {c.Summary}");
            return args.Length == 0 || args[0] is "--help" or "-h" ? 0 : 2;
        }
        return command.Run(args[1..]);
    }
}
