/*
 * Finds the checks by reflection over its own assembly and runs them in turn on one shared
 * context, writing breaches to the error stream and one verdict per check to standard output.
 */
using System.Reflection;

namespace Zephrel.Tools;

/// <summary>Runs every content check; exits 1 and names file and entry for each breach.</summary>
public sealed class CheckCommand : IToolCommand
{
    public string Name => "check";

    public string Summary => "check all content; non-zero exit on any breach [--content DIR]";

    public int Run(string[] args)
    {
        var context = new ContentCheckContext(ContentFolder.Find(args));
        // A new check needs no registration, but it must be a concrete class with a public
        // parameterless constructor.
        var checks = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IContentCheck).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IContentCheck)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var breaches = 0;
        foreach (var check in checks)
        {
            var found = 0;
            // The try surrounds the enumeration because a lazy check throws only while being read;
            // the exception counts as one breach and later checks still run.
            try
            {
                foreach (var breach in check.Run(context))
                {
                    Console.Error.WriteLine($"  {breach}");
                    found++;
                }
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"  {check.Name}: the check itself failed: {e.Message}");
                found++;
            }
            Console.WriteLine(found == 0 ? $"ok    {check.Name}" : $"FAIL  {check.Name}: {found} breach(es)");
            breaches += found;
        }
        return breaches == 0 ? 0 : 1;
    }
}
