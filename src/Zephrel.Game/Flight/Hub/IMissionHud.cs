using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>
/// What the judges show and ask of the in-flight HUD view. The HUD implements it; headless runs use a stand-in
/// that keeps only the timing (the end fade) and what a player could read off the screen.
/// </summary>
public interface IMissionHud
{
    /// <summary>Raised once the end fade of <see cref="PlayGameOverAnimation"/> has finished.</summary>
    event Action? GameOverFadeDidFinish;

    /// <summary>The opening fade, played when the flight starts.</summary>
    void PlayFadingTweener();

    /// <summary>Display units per metre of the altitude read-out.</summary>
    float AltitudeUnitRatio { get; }

    bool IsAltitudeFailureEnabled { get; }

    void ShowMessage(InGameMessageSet message);
    void ShowOrder(InGameMessageSet order, AudioSource? source);
    void DespawnSpecificOrder(InGameMessageSet order);

    void UpdateSpeedOffsetLabel(int speedOffset, float speedOffsetLimit);
    void UpdateHeightOffsetLabel(int heightOffset);
    void EnableHeightHints(bool up, bool down);
    void EnableHeightArrow(bool up, bool down);
    void EnableSpeedHints(bool up, bool down);
    void EnableSpeedArrow(bool up, bool down);
    void UpdateHeightHint(float verticalOffset, float limit);

    void TogglePitchNRollGUI(bool enabled, bool moveUp);
    void ToggleBrakesNReverseUI(bool moveUp, bool brakesUsable);
    void HurtPassenger(AudioSource? source, int injured, int lost);

    /// <summary>Black fade for a completed landing, crash sound and white fade for a failed one.</summary>
    void PlayGameOverAnimation(AudioSource? source, bool completed);

    /// <summary>Offers the flaps button: the approach has reached the mission's flaps point.</summary>
    void ActivateFlapsReady();

    /// <summary>Offers the gear button: the approach has reached the mission's gear point.</summary>
    void ActivateGearReady();

    /// <summary>The path-failure lamp and alert.</summary>
    void ActivatePathFailure();
}

/// <summary>What the end-game screen shares with the judges and the recording.</summary>
public interface IEndGameView
{
    MissionFailedCauseSet FailedCause { get; set; }

    /// <summary>True when the landing earned the most points there are; false on the failure screen.</summary>
    bool IsPerfectGame { get; }
}
