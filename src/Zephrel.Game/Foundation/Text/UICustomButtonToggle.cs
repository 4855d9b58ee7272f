using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// An on/off button whose state lives in the preference store under <see cref="DisabledKey"/>, as an integer written
/// directly: 1 means off, 0 means on (the autopilot switch of the options menu and of the pause board).
/// </summary>
public sealed class UICustomButtonToggle : Component
{
    public UiSprite? ToggleSprite { get; set; }
    public Color ColorOn { get; set; } = Color.White;
    public Color ColorOff { get; set; } = Color.White;
    public UiLabel? ToggleLabel { get; set; }
    public string LocalizationKeyOn { get; set; } = "";
    public string LocalizationKeyOff { get; set; } = "";
    public AudioSampleSet AudioSample { get; set; }
    public AudioSource? UiAudioSource { get; set; }
    public string DisabledKey { get; set; } = "";

    /// <summary>The state while nothing is stored under the key.</summary>
    public bool StartingActive { get; set; }

    public bool ToggleValue { get; private set; }
    public bool ButtonDisabled { get; private set; }

    public event Action<bool>? ButtonToggled;

    protected override void OnEnable()
    {
        ToggleValue = ReadStored(StartingActive ? 0 : 1) == 0;
        Show();
    }

    /// <summary>Shows a state without storing it or raising <see cref="ButtonToggled"/>.</summary>
    public void SetupToggle(bool on)
    {
        ToggleValue = on;
        Show();
    }

    public void EnableButton(bool enable) => ButtonDisabled = !enable;

    /// <summary>The button's click: flip, sound, store, raise.</summary>
    public void OnButtonToggleClicked()
    {
        if (ButtonDisabled)
            return;
        ToggleValue = !ToggleValue;
        Show();
        if (UiAudioSource.Exists() && AudioSample != AudioSampleSet.None)
            AudioController.MainController?.PlayAudioSample(AudioSample, UiAudioSource, false);
        World.Current.Preferences.SetString(DisabledKey, (ToggleValue ? 0 : 1).ToString(CultureInfo.InvariantCulture));
        EventUtilities.NotifyAction(ButtonToggled, ToggleValue);
    }

    private int ReadStored(int fallback)
    {
        var text = World.Current.Preferences.GetString(DisabledKey);
        return text != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private void Show()
    {
        if (ToggleSprite.Exists())
            ToggleSprite.Color = ToggleValue ? ColorOn : ColorOff;
        if (ToggleLabel.Exists())
            ToggleLabel.Text = LocalizationUtilities.GetLocalizedString(ToggleValue ? LocalizationKeyOn : LocalizationKeyOff);
    }
}
