using Zephrel.Engine;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>An up and a down sign shown apart, such as the offset arrows beside the height and the speed.</summary>
public sealed class UpDownPair
{
    public GameObject? Up { get; set; }
    public GameObject? Down { get; set; }

    /// <summary>1 while the up sign shows, -1 while the down one does, else 0.</summary>
    public int Direction => Up.Exists() && Up.ActiveSelf ? 1 : Down.Exists() && Down.ActiveSelf ? -1 : 0;

    public void Show(bool up, bool down)
    {
        if (Up.Exists()) Up.SetActive(up);
        if (Down.Exists()) Down.SetActive(down);
    }
}
