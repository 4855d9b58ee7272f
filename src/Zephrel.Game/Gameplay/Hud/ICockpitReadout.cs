using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>What a player can read off the HUD at a glance: the offsets and their arrows, the offered buttons, the lever.</summary>
public interface ICockpitReadout
{
    /// <summary>The speed offset as its label shows it (display units, not negative).</summary>
    int SpeedOffset { get; }

    /// <summary>The height offset as its label shows it (display units, not negative).</summary>
    int HeightOffset { get; }

    /// <summary>+1 while the arrow says climb, -1 while it says descend, 0 with no arrow.</summary>
    int HeightArrow { get; }

    /// <summary>+1 while the arrow says speed up, -1 while it says slow down, 0 with no arrow.</summary>
    int SpeedArrow { get; }

    bool IsFlapsButtonEnabled { get; }
    bool IsGearButtonEnabled { get; }

    /// <summary>The brakes and reverse buttons have come in after touchdown.</summary>
    bool BrakesShown { get; }

    /// <summary>The order the order line shows or fades; None once it has faded.</summary>
    InGameMessageSet ShownOrder { get; }

    /// <summary>The end fade is running.</summary>
    bool FadePlaying { get; }

    IThrottleLever ThrottleSlider { get; }

    /// <summary>The height as its label shows it (display units), or null while the label is blank.</summary>
    int? ShownHeight { get; }

    /// <summary>Metres per display unit of the height label.</summary>
    float MetresPerHeightUnit { get; }

    /// <summary>The pitch as its label shows it, degrees, nose-up positive; null while the label is blank.</summary>
    int? ShownPitch { get; }

    /// <summary>The roll label and its turning silhouette show a value (blank once the roll gauge has failed).</summary>
    bool RollShown { get; }
}
