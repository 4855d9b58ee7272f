using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>
/// The menu popups on screen, so the back key under a popup goes to the popup alone (the popup itself takes the
/// press through <see cref="MenuInput.TakeBack"/>, so the press that closes it goes no further). Each popup is known
/// by its root: one that was destroyed or hidden by any path, not only its own close, no longer counts.
/// </summary>
public static class MenuPopups
{
    private static readonly HashSet<GameObject> open = [];

    static MenuPopups() => World.Disposed += Reset;

    public static bool AnyOpen
    {
        get
        {
            if (open.Count == 0)
                return false;
            open.RemoveWhere(static root => root.IsDestroyed || !root.ActiveInHierarchy);
            return open.Count > 0;
        }
    }

    public static void Opened(GameObject root) => open.Add(root);

    public static void Closed(GameObject root) => open.Remove(root);

    public static void Reset() => open.Clear();
}
