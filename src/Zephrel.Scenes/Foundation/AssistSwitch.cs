using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>
/// The landing assist's switch, the same on the options menu and the pause board: a button whose lamp and word show
/// the stored choice, read again whenever the switch is shown, and that clicks when pressed.
/// </summary>
public static class AssistSwitch
{
    public static UICustomButtonToggle Attach(UiButton button, UiSprite lamp, UiLabel state, AudioSource? click) =>
        button.AddComponent<UICustomButtonToggle>(t =>
        {
            t.ToggleSprite = lamp;
            t.ColorOn = UiTheme.Green;
            t.ColorOff = UiTheme.Muted;
            t.ToggleLabel = state;
            t.LocalizationKeyOn = "OptionsOn";
            t.LocalizationKeyOff = "OptionsOff";
            t.AudioSample = AudioSampleSet.MainMenuSelect;
            t.UiAudioSource = click;
            t.DisabledKey = PlayerPrefsUtilities.autopilotDisabledKey;
            t.StartingActive = true;
        });
}
