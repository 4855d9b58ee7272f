using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Keys and pad buttons as fingers on the HUD's controls: a bound key holds its on-screen button while it is down
/// and lifts it when released, so a held key presses a button as soon as it arrives; the throttle keys, stick and
/// wheel move the lever. Several controls may be held at once.
/// </summary>
public sealed class HudKeyFingers : Component
{
    // Whether each action's key is holding its button down.
    private readonly bool[] holding = new bool[Actions.Length];

    private static readonly ControlAction[] Actions =
        [ControlAction.Flaps, ControlAction.Gear, ControlAction.Brakes, ControlAction.Reverse, ControlAction.Camera, ControlAction.Pause];

    public InputBindings? Bindings { get; set; }
    public InGameUIController? View { get; set; }

    /// <summary>The on-screen control each action stands for.</summary>
    public Dictionary<ControlAction, UiSelectable> Buttons { get; } = [];

    protected override void OnFrame()
    {
        if (Bindings == null || View == null)
            return;
        var input = World.Current.Input;
        // The quit question takes the keys while it shows.
        if (View.Coordinator is { IsShowingAlert: true })
            return;
        for (var i = 0; i < Actions.Length; i++)
        {
            if (!Buttons.TryGetValue(Actions[i], out var button))
                continue;
            var down = Bindings.IsHeld(input, Actions[i]) && input.HasFocus;
            if (down && !holding[i] && button.IsActiveAndEnabled && button.Interactable)
            {
                holding[i] = true;
                button.Hold(true);
            }
            else if (!down && holding[i])
            {
                holding[i] = false;
                button.Hold(false);
            }
        }
        if (View.ThrottleSlider is { AcceptsInput: true } lever)
        {
            var change = Bindings.ThrottleChange(input, World.Current.Time.FrameDelta);
            if (change != 0f)
                lever.Value = Math.Clamp(lever.Value + change, 0f, 1f);
        }
    }

    /// <summary>Lifts every finger, as when the window loses focus.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        for (var i = 0; i < Actions.Length; i++)
            if (holding[i] && Buttons.TryGetValue(Actions[i], out var button))
            {
                holding[i] = false;
                button.Hold(false);
            }
    }
}
