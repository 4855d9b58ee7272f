using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The licence popup's passive view: the exam offer (Play, Later) or the congratulations (OK).</summary>
public sealed class LicenseUIController : Component
{
    public GameObject? LicenseUIRoot { get; set; }
    public UiLabel? LabelLicenseRatingBig { get; set; }
    public UiLabel? LabelTitleLocked { get; set; }
    public UiLabel? LabelTitleUnlocked { get; set; }
    public UiLabel? LabelTextLockedPoints { get; set; }
    public UiLabel? LabelAirplaneName { get; set; }
    public UiLabel? LabelPassengersNumber { get; set; }
    public UiSprite? SpriteAirplane { get; set; }

    /// <summary>The licence card: its locked face on the offer, its open face on the congratulations.</summary>
    public UiSprite? SpriteLicenseBackground { get; set; }

    /// <summary>The card's small letter in its corner, and the line naming what the licence opens.</summary>
    public UiLabel? LabelLicenseRatingSmall { get; set; }
    public UiLabel? LabelLicenseScope { get; set; }

    /// <summary>Seen against the navy card: the aircraft still to earn, and the one just earned.</summary>
    public Color AirplaneLockedColor { get; set; } = new(0.56f, 0.64f, 0.74f, 1f);
    public Color AirplaneUnlockedColor { get; set; } = Color.White;
    public UiButton? BtnPlay { get; set; }
    public UiButton? BtnLater { get; set; }
    public UiButton? BtnOK { get; set; }

    /// <summary>Text key of the offer's points sentence, with {0} for the player's points.</summary>
    public string LabelLicensePointsLockedKey { get; set; } = "LicensePointsLocked";

    public event Action<LicenseUIController>? OKButtonDidPress;
    public event Action<LicenseUIController>? LaterButtonDidPress;
    public event Action<LicenseUIController>? PlayButtonDidPress;

    public bool IsShown => LicenseUIRoot != null && LicenseUIRoot.ActiveInHierarchy;

    public void OnOKButtonPress() => EventUtilities.NotifyAction(OKButtonDidPress, this);

    public void OnLaterButtonPress() => EventUtilities.NotifyAction(LaterButtonDidPress, this);

    public void OnPlayButtonPress() => EventUtilities.NotifyAction(PlayButtonDidPress, this);

    protected override void OnFrame()
    {
        if (!IsShown || !MenuInput.TakeBack())
            return;
        if (BtnLater != null && BtnLater.GameObject.ActiveInHierarchy)
            OnLaterButtonPress();
        else if (BtnOK != null && BtnOK.GameObject.ActiveInHierarchy)
            OnOKButtonPress();
    }
}
