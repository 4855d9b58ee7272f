using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The HUD's state as a player reads it, for the test pilots.</summary>
public sealed partial class InGameUIController : ICockpitReadout
{
    public int SpeedOffset => speedOffsetText.Value;
    public int HeightOffset => pathOffsetText.Value;
    public int HeightArrow => heightArrows.Direction;
    public int SpeedArrow => speedArrows.Direction;
    public bool BrakesShown => isReverseEnabled;
    public bool FadePlaying => GameoverFade.Exists() && GameoverFade.GameObject.ActiveSelf;
    public int? ShownHeight => HeightLabel.Exists() && HeightLabel.Text.Length > 0 ? heightText.Value : null;
    public float MetresPerHeightUnit => AltitudeMeasurementUnit.RatioWithDefaultUnit > 0f ? 1f / AltitudeMeasurementUnit.RatioWithDefaultUnit : 1f;

    // The label reads "-5°" for a nose 5° down; the number it was given is the aircraft's pitch, nose-down positive.
    public int? ShownPitch => PitchLabel.Exists() && PitchLabel.Text.Length > 0 ? -pitchText.Value : null;
    public bool RollShown => RollLabel.Exists() && RollLabel.Text.Length > 0;
    public InGameMessageSet ShownOrder => orders.Shown;
}
