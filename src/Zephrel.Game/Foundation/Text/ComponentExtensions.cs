using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

public static class ComponentExtensions
{
    /// <summary>Plays every tween on the component's own object (not its children) forward or backward.</summary>
    public static void PlayTweeners(this Component? component, bool forward)
    {
        if (!component.Exists())
            return;
        foreach (var c in component.GameObject.Components)
            if (c is UiTween tween)
                tween.Play(forward);
    }
}
