namespace Zephrel.Game.Foundation;

/// <summary>Raises an event only when it has subscribers; they run in subscription order inside the call.</summary>
public static class EventUtilities
{
    public static void NotifyAction(Action? action) => action?.Invoke();
    public static void NotifyAction<T1>(Action<T1>? action, T1 a) => action?.Invoke(a);
    public static void NotifyAction<T1, T2>(Action<T1, T2>? action, T1 a, T2 b) => action?.Invoke(a, b);
    public static void NotifyAction<T1, T2, T3>(Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) => action?.Invoke(a, b, c);
    public static void NotifyAction<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 a, T2 b, T3 c, T4 d) => action?.Invoke(a, b, c, d);
}
