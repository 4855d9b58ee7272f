using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

/// <summary>
/// The rate-the-game popup's view: the hostess asks in two steps (Rate or No, then Later or Never) and each button
/// raises its own event.
/// </summary>
public sealed class RatingUIController : Component
{
    public GameObject? RatingUI { get; set; }
    public HostessFigure Hostess { get; } = new();
    public UiButton? RateButton { get; set; }
    public UiButton? LaterButton { get; set; }
    public UiButton? NeverButton { get; set; }
    public UiButton? NoButton { get; set; }
    public UiLabel? BalloonLabel { get; set; }

    /// <summary>The first question: {0} missions passed, {1} passengers saved.</summary>
    public string RatingLocalization { get; set; } = "RatingQuestion";

    /// <summary>The second question, after No.</summary>
    public string LaterLocalization { get; set; } = "RatingLaterQuestion";

    public event Action<RatingUIController>? CommitRateButtonPressed;
    public event Action<RatingUIController>? CommitLaterButtonPressed;
    public event Action<RatingUIController>? CommitNeverButtonPressed;
    public event Action<RatingUIController>? CommitNoButtonPressed;

    public bool IsShown => RatingUI != null && RatingUI.ActiveInHierarchy;

    /// <summary>True while the first question (Rate, No) shows.</summary>
    public bool IsFirstStep { get; private set; }

    public void EnableRatingUI(bool enabled)
    {
        if (RatingUI == null || RatingUI.ActiveSelf == enabled)
            return;
        RatingUI.SetActive(enabled);
        if (enabled)
            MenuPopups.Opened(RatingUI);
        else
            MenuPopups.Closed(RatingUI);
    }

    /// <summary>Step one (rate true): Rate and No; step two: Later and Never.</summary>
    public void PlayAppearingAnimation(bool rate)
    {
        IsFirstStep = rate;
        RateButton?.GameObject.SetActive(rate);
        NoButton?.GameObject.SetActive(rate);
        LaterButton?.GameObject.SetActive(!rate);
        NeverButton?.GameObject.SetActive(!rate);
        if (BalloonLabel != null)
        {
            var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
            BalloonLabel.Text = rate
                ? MenuText.Format(RatingLocalization, player.MissionsPassed, player.SavedPassengers)
                : LocalizationUtilities.GetLocalizedString(LaterLocalization);
        }
        Hostess.PlayAppearing();
        PopupFocus.First(rate ? RateButton : LaterButton);
    }

    public void OnRateButtonClicked() => EventUtilities.NotifyAction(CommitRateButtonPressed, this);

    public void OnLaterButtonClicked() => EventUtilities.NotifyAction(CommitLaterButtonPressed, this);

    public void OnNeverButtonClicked() => EventUtilities.NotifyAction(CommitNeverButtonPressed, this);

    public void OnNoButtonClicked() => EventUtilities.NotifyAction(CommitNoButtonPressed, this);
}
