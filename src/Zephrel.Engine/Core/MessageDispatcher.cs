/*
 * Calls a named method on the components of one object. Send finds the method for each component's
 * type through Lookup and a shared cache, then invokes it by reflection. Components without it are
 * passed over, and an exception thrown inside one is logged so the rest still get their call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zephrel.Engine;

/// <summary>Calls by method name, for widget relays and plugin answers; callers pass names with nameof.</summary>
internal static class MessageDispatcher
{
    /// <summary>
    /// A null value records that the type has no such method, so misses skip the search too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Send(GameObject target, string methodName, object? argument)
    {
        // The copy lets a called method add or remove components during the loop.
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            var method = Cache.GetOrAdd((component.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
            if (method == null)
                continue;
            var parameters = method.GetParameters();
            object?[] args = parameters.Length == 0 ? [] : [argument];
            try
            {
                method.Invoke(component, args);
            }
            catch (TargetInvocationException e)
            {
                World.Current.Log.Exception(e.InnerException ?? e, component);
            }
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        // Going up one declared level at a time finds private base methods, with the most derived
        // match winning.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1)
                    return m;
        }
        return null;
    }
}
