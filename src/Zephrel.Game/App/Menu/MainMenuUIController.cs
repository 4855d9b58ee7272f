using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

/// <summary>
/// The menu's passive view: shows one of the four boards at a time, cross-fades the two menu themes, slides the title
/// buttons in, and turns button presses into the open and close events the board coordinators act on.
/// </summary>
public sealed partial class MainMenuUIController : Component
{
    public Widget? MainScreenPanel { get; set; }
    public Widget? PlayerProfilePanel { get; set; }
    public Widget? MissionPackPanel { get; set; }
    public Widget? MissionBoardPanel { get; set; }

    /// <summary>The title buttons, each sliding up with its own position tween.</summary>
    public List<TweenPosition> ButtonTweensPosition { get; } = [];

    /// <summary>Virtual screen height: how far below the screen the title buttons start.</summary>
    public float ManualHeight { get; set; } = UiRoot.DefaultDesignHeight;

    public UiButton? SoundToggle { get; set; }
    public string SoundOnSprite { get; set; } = "SoundOn";
    public string SoundOffSprite { get; set; } = "SoundOff";

    public ShakeTransform? ShakeAirplane { get; set; }
    public AudioSource? UIAudioSource { get; set; }
    public AudioSource? AmbientAudioSource00 { get; set; }
    public AudioSource? AmbientAudioSource01 { get; set; }

    /// <summary>The control the keys and the pad act on first when each board opens.</summary>
    public Dictionary<Widget, UiSelectable> DefaultFocus { get; } = [];

    public event Action<MainMenuUIController, MissionPackSet>? MissionBoardDidOpen;
    public event Action<MainMenuUIController>? MissionBoardDidClose;
    public event Action<MainMenuUIController>? PlayerProfileDidOpen;
    public event Action<MainMenuUIController>? PlayerProfileDidClose;
    public event Action<MainMenuUIController>? MissionPackBoardDidOpen;
    public event Action<MainMenuUIController>? MissionPackBoardFromMissionBoardDidOpen;
    public event Action<MainMenuUIController>? MissionPackBoardDidClose;
    public event Action<MainMenuUIController>? SoundToggled;
    public event Action<MainMenuUIController>? MainMenuScreenDidOpen;
    public event Action<MainMenuUIController>? MainMenuScreenDidClose;
    public event Action<MainMenuUIController>? ReleaseNotesHintDidClose;

    public bool IsMainPanelActive => IsActive(MainScreenPanel);
    public bool IsMissionPackPanelActive => IsActive(MissionPackPanel);
    public bool IsMissionBoardPanelActive => IsActive(MissionBoardPanel);
    public bool IsPlayerProfilePanelActive => IsActive(PlayerProfilePanel);

    private static bool IsActive(Widget? panel) => panel != null && panel.GameObject.ActiveInHierarchy && MathF.Abs(panel.Alpha - 1f) < 0.01f;

    public void OpenMainScreen()
    {
        ShowPanel(MainScreenPanel);
        PlayLoopAudio(AudioSampleSet.MainThemeLoop, AudioSampleSet.MainThemeLoop2, AmbientAudioSource00, AmbientAudioSource01);
    }

    public void OpenPlayerProfileBoard()
    {
        ShowPanel(PlayerProfilePanel);
        PlayLoopAudio(AudioSampleSet.MainThemeLoop2, AudioSampleSet.MainThemeLoop, AmbientAudioSource01, AmbientAudioSource00);
    }

    public void OpenMissionPackBoard()
    {
        ShowPanel(MissionPackPanel);
        PlayLoopAudio(AudioSampleSet.MainThemeLoop2, AudioSampleSet.MainThemeLoop, AmbientAudioSource01, AmbientAudioSource00);
    }

    public void OpenMissionBoard()
    {
        ShowPanel(MissionBoardPanel);
        PlayLoopAudio(AudioSampleSet.MainThemeLoop, AudioSampleSet.MainThemeLoop2, AmbientAudioSource00, AmbientAudioSource01);
    }

    public void ResetPanels() => OpenMainScreen();

    // One board at a time; hidden boards are switched off too, so their controls take neither pointer nor keys.
    private void ShowPanel(Widget? shown)
    {
        foreach (var panel in (Widget?[])[MainScreenPanel, PlayerProfilePanel, MissionPackPanel, MissionBoardPanel])
        {
            if (panel == null)
                continue;
            panel.Alpha = panel == shown ? 1f : 0f;
            panel.GameObject.SetActive(panel == shown);
        }
        // A popup over the board keeps the focus it gave its own button.
        if (shown != null && !MenuPopups.AnyOpen && DefaultFocus.TryGetValue(shown, out var focus))
            UiSystem.Current.Focused = focus;
    }

    private static void PlayLoopAudio(AudioSampleSet sampleOff, AudioSampleSet sampleOn, AudioSource? sourceOff, AudioSource? sourceOn)
    {
        if (AudioController.MainController is not { } audio || sourceOn == null)
            return;
        if (sourceOff != null && sourceOff.IsPlaying)
            audio.PlayAudioSampleWithCrossFade(sampleOff, sampleOn, sourceOn, sourceOff, 1f, 1f, true);
        else if (!sourceOn.IsPlaying)
            audio.PlayAudioSample(sampleOn, sourceOn, true);
    }

    public void ToggleSoundButtonSprite(bool soundEnabled)
    {
        if (SoundToggle!.Label is { } label)
            LocalizationUtilities.LocalizeLabel(label, soundEnabled ? SoundOnSprite : SoundOffSprite);
    }

    /// <summary>Slides the title buttons up from below the screen, one after another, over two seconds in all.</summary>
    public void PlayButtonTweensPosition()
    {
        var n = ButtonTweensPosition.Count;
        for (var i = 0; i < n; i++)
        {
            var tween = ButtonTweensPosition[i];
            var position = tween.Transform.LocalPosition;
            tween.Duration = 2f / n;
            tween.Delay = 2f / n * i * 0.2f;
            tween.From = new Vector3(position.X, -ManualHeight, 0f);
            tween.To = new Vector3(position.X, position.Y, 0f);
            tween.ResetToStart();
            tween.PlayForward();
        }
    }

    /// <summary>Preloads the recharge popup's video unless one is already waiting.</summary>
    public void LoadAdvertisements()
    {
        if (!Services.AdvertisementController.IsCreated)
            return;
        var ads = Services.AdvertisementController.MainController;
        if (!ads.IsAdLoaded(Services.AdGameZoneSet.Recharge, Services.AdZoneSet.VideoReward))
            ads.LoadAd(Services.AdGameZoneSet.Recharge, Services.AdZoneSet.VideoReward);
    }

    public void NotifyMainScreenOpened() => EventUtilities.NotifyAction(MainMenuScreenDidOpen, this);

    private void Back() => PlaySound(AudioSampleSet.MainMenuBack);

    private void Select() => PlaySound(AudioSampleSet.MainMenuSelect);

    private void PlaySound(AudioSampleSet sample) => AudioController.MainController?.PlayAudioSample(sample, UIAudioSource, false);
}
