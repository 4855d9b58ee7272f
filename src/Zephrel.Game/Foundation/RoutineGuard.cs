using System.Collections;

namespace Zephrel.Game.Foundation;

/// <summary>Runs a routine, with the routines it waits on, so that whatever any of them throws is handed to one place.</summary>
public static class RoutineGuard
{
    /// <summary>
    /// <paramref name="routine"/> step by step; nested routines are run here rather than by the engine, so a throw in
    /// them is caught too. After <paramref name="onFault"/> the routine is over.
    /// </summary>
    public static IEnumerator Catching(IEnumerator routine, Action<Exception> onFault)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            object? current;
            try
            {
                if (!stack.Peek().MoveNext())
                {
                    stack.Pop();
                    continue;
                }
                current = stack.Peek().Current;
            }
            catch (Exception e)
            {
                onFault(e);
                yield break;
            }
            if (current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return current;
        }
    }
}
