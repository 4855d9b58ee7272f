using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Flight;

/// <summary>
/// The briefing screen's logic while a mission loads: which aircraft, what kind of mission, how many on board,
/// a loading indicator that gives way to Play. Play is accepted once, and only after the mission is loaded.
/// </summary>
public sealed class BriefingController : Component
{
    private bool missionLoaded;
    private bool missionEnabled;

    public AudioSource? UiAudioSource { get; set; }

    /// <summary>The view; the briefing screen implements it.</summary>
    public IBriefingView? View { get; set; }

    public bool IsMissionLoaded => missionLoaded;

    /// <summary>Why the load failed, once it has; shown in place of the loading indicator.</summary>
    public string? LoadFailure { get; private set; }

    protected override void OnEnable()
    {
        missionLoaded = false;
        missionEnabled = false;
        LoadFailure = null;
        View?.ShowLoading(true);
        if (MissionAccess.Selected is { } mission)
            View?.ShowMission(mission, KindOf(mission));
    }

    public static BriefingKind KindOf(MissionConfigs mission) =>
        !mission.IsLicenseMission ? BriefingKind.Mission : mission.LicenseSet == LicenseSet.LicenseE ? BriefingKind.Tutorial : BriefingKind.License;

    public void MissionLoaded()
    {
        MissionSounds.Play(UiAudioSource, AudioSampleNames.MissionReady);
        View?.ShowLoading(false);
        missionLoaded = true;
    }

    public void ShowLoadFailure(string reason)
    {
        LoadFailure = reason;
        View?.ShowFailure(reason);
    }

    /// <summary>
    /// The back key before Play leaves the mission unflown, as the pause board's exit does: nothing is recorded and
    /// the debriefing returns to the board the mission came from.
    /// </summary>
    protected override void OnFrame()
    {
        if (!missionLoaded || missionEnabled || !MenuInput.BackPressed)
            return;
        missionEnabled = true;
        MissionSounds.Play(UiAudioSource, AudioSampleNames.MainMenuBack);
        if (MissionAccess.Selected is { } mission)
            mission.Status = MissionStatusSet.None;
        var debriefing = Foundation.GameConstants.MainConstants.DebriefingSceneName;
        World.Current.Scenes.Load(debriefing is { Length: > 0 } ? debriefing : "Debriefing");
    }

    public void OnPlayButtonClicked()
    {
        if (!missionLoaded || missionEnabled)
            return;
        missionEnabled = true;
        MissionSounds.Play(UiAudioSource, AudioSampleNames.MainMenuSelect);
        if (MissionAccess.Selected is { } mission && GameplayController.IsTutorial(mission))
            GameplayController.Analytics?.NotifyAnalyticEvent(new MissionAnalyticsEvent("Tutorial", null, "StartFlight", [], 0f));
        GameplayLoader.MainLoader.EnableInGamePhase();
    }
}

public enum BriefingKind
{
    Mission,
    License,
    Tutorial,
}

/// <summary>What the briefing screen shows.</summary>
public interface IBriefingView
{
    void ShowMission(MissionConfigs mission, BriefingKind kind);

    /// <summary>The loading indicator when true, the Play button when false.</summary>
    void ShowLoading(bool loading);

    void ShowFailure(string reason);
}
