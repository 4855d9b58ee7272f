/*
 * Fills the briefing screen through three independent calls: ShowMission writes the texts and
 * picks the aircraft picture, ShowLoading swaps the loading mark for Play, and ShowFailure puts an
 * error where the loading text was. None of them keeps a record of state; the widgets themselves
 * hold it, and OnFrame reads the icon's own active flag to decide whether to turn it. Widgets are
 * optional, so a missing one is skipped.
 */
using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The briefing screen while a mission loads: the aircraft's picture, what kind of mission it is, who is on board,
/// a turning loading mark that gives way to Play, or the reason the load failed.
/// </summary>
public sealed class BriefingUIView : Component, IBriefingView
{
    public UiLabel? TopLabel { get; set; }
    public UiLabel? BottomLabel { get; set; }
    public UiLabel? PassengersValueLabel { get; set; }
    public UiLabel? PassengersCaption { get; set; }
    public List<UiSprite> AirplaneSprites { get; } = [];
    public Widget? LoadingIcon { get; set; }
    public UiLabel? LoadingLabel { get; set; }
    public UiButton? StartButton { get; set; }

    public string TopMissionLabelKey { get; set; } = "BriefingTopMission";
    public string BottomMissionLabelKey { get; set; } = "BriefingBottomMission";
    public string TopTutorialLabelKey { get; set; } = "BriefingTopTutorial";
    public string BottomTutorialLabelKey { get; set; } = "BriefingBottomTutorial";
    public string TopLicenseLabelKey { get; set; } = "BriefingTopLicense";
    public string BottomLicenseLabelKey { get; set; } = "BriefingBottomLicense";

    /// <summary>Captions under the big figure: the passenger count of a board mission, the letter of an exam.</summary>
    public string PassengersCaptionKey { get; set; } = "BriefingOnBoard";
    public string LicenseCaptionKey { get; set; } = "BriefingLicenceCaption";

    /// <summary>
    /// The licence row supplies both the picture and the exam letter. With no row, all pictures are
    /// hidden and an exam's letter is blank, but the other texts still appear.
    /// </summary>
    public void ShowMission(MissionConfigs mission, BriefingKind kind)
    {
        var row = PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(mission.LicenseSet);
        // Alpha is written on each sprite, not just the match, so the picture from an earlier call
        // disappears. The names must be identical, including case.
        foreach (var sprite in AirplaneSprites)
            sprite.Alpha = row != null && sprite.SpriteName == row.iconAircraftUnlockedName ? 1f : 0f;
        switch (kind)
        {
            case BriefingKind.Tutorial:
                Localize(TopLabel, TopTutorialLabelKey);
                Localize(BottomLabel, BottomTutorialLabelKey);
                // A tutorial has no figure, so the value and its caption are blanked to clear what
                // another kind may have left there.
                SetText(PassengersValueLabel, "");
                Localize(PassengersCaption, "");
                break;
            case BriefingKind.License:
                Localize(TopLabel, TopLicenseLabelKey);
                // The letter is itself a localization key, unlike the passenger count below, which
                // is written as plain digits.
                Localize(PassengersValueLabel, row?.letterKey ?? "");
                Localize(PassengersCaption, LicenseCaptionKey);
                Localize(BottomLabel, BottomLicenseLabelKey);
                break;
            default:
                Localize(TopLabel, TopMissionLabelKey);
                SetText(PassengersValueLabel, mission.Passengers.ToString(CultureInfo.InvariantCulture));
                Localize(PassengersCaption, PassengersCaptionKey);
                Localize(BottomLabel, BottomMissionLabelKey);
                break;
        }
    }

    public void ShowLoading(bool loading)
    {
        if (LoadingIcon.Exists()) LoadingIcon.GameObject.SetActive(loading);
        if (LoadingLabel.Exists()) LoadingLabel.GameObject.SetActive(loading);
        if (StartButton.Exists())
        {
            // The button is activated before it takes the focus, so Play can be pressed from keys
            // or pad once loading ends.
            StartButton.GameObject.SetActive(!loading);
            if (!loading)
                StartButton.Focus();
        }
    }

    public void ShowFailure(string reason)
    {
        if (LoadingIcon.Exists()) LoadingIcon.GameObject.SetActive(false);
        if (LoadingLabel.Exists())
        {
            LoadingLabel.GameObject.SetActive(true);
            LoadingLabel.Color = UiTheme.Red;
            LoadingLabel.Text = Localization.Get("BriefingLoadFailed") + "\n" + reason;
        }
    }

    protected override void OnFrame()
    {
        // Scaling by elapsed time keeps the turning rate independent of frame rate: a delta of
        // 0.02 s gives a step of -6 about Z.
        if (LoadingIcon.Exists() && LoadingIcon.GameObject.ActiveSelf)
            LoadingIcon.Transform.Rotate(new Vector3(0, 0, -300f * World.Current.Time.RealDelta));
    }

    /// <summary>
    /// An empty key means blank text and skips the lookup.
    /// </summary>
    private static void Localize(UiLabel? label, string key) => SetText(label, key.Length == 0 ? "" : Localization.Get(key));

    private static void SetText(UiLabel? label, string text)
    {
        if (label.Exists())
            label.Text = text;
    }
}
