using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>Gives the keys and the pad the first shown button of a popup.</summary>
public static class PopupFocus
{
    public static void First(params UiSelectable?[] buttons)
    {
        foreach (var button in buttons)
            if (button != null && button.GameObject.ActiveInHierarchy)
            {
                UiSystem.Current.Focused = button;
                return;
            }
    }
}
