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

    /// <summary>Shown with the points sentence: the player's points are enough for this exam.</summary>
    public UiLabel? LabelPointsAreAvailable { get; set; }
    public UiLabel? LabelAirplaneName { get; set; }
    public UiLabel? LabelPassengersNumber { get; set; }

    /// <summary>The caption of the congratulations' details: what the licence now lets the pilot fly.</summary>
    public UiLabel? LabelScope { get; set; }

    /// <summary>The offer's own texts (what the exam opens), shown and hidden together.</summary>
    public GameObject? ContainerTextLocked { get; set; }

    /// <summary>The licence's name written on the card (the earned licence's).</summary>
    public UiLabel? LabelLicenseTitle { get; set; }
    public string LabelLicenseTitleUnlockedKey { get; set; } = "LicenseTitleUnlocked";

    /// <summary>One picture per licence aircraft, named by its picture: only the licence's own shows.</summary>
    public List<UiSprite> SpriteAirplaneList { get; } = [];

    /// <summary>The glow behind the aircraft still to earn, one per licence, named by the licence's "next" picture.</summary>
    public List<UiSprite> SpriteAirplaneNextList { get; } = [];

    /// <summary>The licence card background: its locked face on the offer, its open face on the congratulations.</summary>
    public UiSprite? SpriteLicense { get; set; }

    /// <summary>The card's small letter in its corner; its parent shows and hides with it.</summary>
    public UiLabel? LabelLicenseRatingSmall { get; set; }

    /// <summary>The licence card (letters included) that moves, and the places it takes on each face.</summary>
    public Widget? LicenseContainer { get; set; }
    public Widget? LockedPosition { get; set; }
    public Widget? UnlockedPosition { get; set; }

    /// <summary>The card's glide from one place to the other, when the faces change while it is shown.</summary>
    public TweenPosition? LicenseContainerTween { get; set; }

    /// <summary>Seen against the navy card: the aircraft still to earn (a silhouette, lit by its glow), and the one just earned.</summary>
    public Color AirplaneLockedColor { get; set; } = new(0.04f, 0.06f, 0.1f, 1f);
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
