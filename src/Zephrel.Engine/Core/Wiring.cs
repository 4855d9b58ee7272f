using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Zephrel.Engine;

/// <summary>
/// Names the references of a component that the scene's builder must set. A scene whose builder left one unset is
/// reported once as it loads, naming the object and the reference, instead of leaving a quiet gap in play.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = true)]
public sealed class WiredAttribute(params string[] references) : Attribute
{
    public IReadOnlyList<string> References { get; } = references;
}

/// <summary>Finds the <see cref="WiredAttribute"/> references still unset in a scene.</summary>
public static class Wiring
{
    private static readonly ConcurrentDictionary<Type, (string Name, Func<object, object?> Read)[]> Wired = new();
    private static readonly List<(Regex Pattern, string Reason)> Gaps = [];

    /// <summary>
    /// Records a gap known and accepted for now, matched against <see cref="Missing"/>'s lines ('*' stands for any
    /// text), so that it is not logged at load; <see cref="KnownGaps"/> lists them all with their reasons.
    /// </summary>
    public static void Accept(string line, string reason)
    {
        lock (Gaps)
            if (!Gaps.Exists(g => g.Pattern.ToString() == PatternOf(line)))
                Gaps.Add((new Regex(PatternOf(line), RegexOptions.CultureInvariant), reason));
    }

    public static IReadOnlyList<(string Line, string Reason)> KnownGaps
    {
        get
        {
            lock (Gaps)
                return [.. Gaps.Select(g => (g.Pattern.ToString(), g.Reason))];
        }
    }

    /// <summary>Whether a line of <see cref="Missing"/> is a known gap.</summary>
    public static bool IsKnown(string line)
    {
        lock (Gaps)
            return Gaps.Exists(g => g.Pattern.IsMatch(line));
    }

    /// <summary>"Scene: Path/To/Object (Type).Reference" for each wired reference still null, inactive objects included.</summary>
    public static List<string> Missing(Scene scene)
    {
        var missing = new List<string>();
        var components = new List<Component>();
        foreach (var root in scene.RootObjects)
            root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
            foreach (var (name, read) in WiredOf(component.GetType()))
                if (read(component) == null)
                    missing.Add($"{scene.Name}: {PathOf(component.GameObject)} ({component.GetType().Name}).{name}");
        return missing;
    }

    internal static void Report(Scene scene, Log log)
    {
        foreach (var line in Missing(scene))
            if (!IsKnown(line))
                log.Error("not wired: " + line);
    }

    /// <summary>The wired references of a type and its bases; a name that is no readable property throws, so a typo cannot hide a wire.</summary>
    public static IReadOnlyList<string> Declared(Type type) => [.. WiredOf(type).Select(w => w.Name)];

    private static (string Name, Func<object, object?> Read)[] WiredOf(Type type) => Wired.GetOrAdd(type, static t =>
        [.. t.GetCustomAttributes<WiredAttribute>(inherit: true).SelectMany(a => a.References).Distinct().Select(name =>
        {
            var property = t.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                ?? throw new InvalidOperationException($"{t.Name} declares a wired reference {name} that it does not have.");
            return (name, (Func<object, object?>)property.GetValue);
        })]);

    private static string PatternOf(string line) => "^" + Regex.Escape(line).Replace("\\*", ".*", StringComparison.Ordinal) + "$";

    private static string PathOf(GameObject gameObject)
    {
        var path = gameObject.Name;
        for (var t = gameObject.Transform.Parent; t != null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }
}
