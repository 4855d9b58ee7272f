/*
 * Builds the rating question on the shared hostess popup: the view comes first, because the popup
 * needs its transform and Hostess, then the four buttons, whose clicks the view handles, and last
 * the returned coordinator.
 */
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The hostess asks whether the pilot enjoys the game: Rate or No, then Later or Never.</summary>
public static class RatingPopup
{
    public static RatingUICoordinator Build(Transform parent, AudioSource click)
    {
        var view = new GameObject("RatingUI", parent).AddComponent<RatingUIController>();
        var parts = HostessPopup.Build(view.Transform, "RatingPopup", 56, view.Hostess);
        view.RatingUI = parts.Root.GameObject;
        view.BalloonLabel = parts.Text;
        view.RateButton = HostessPopup.Button(parts.Balloon, "Rate", "RatingRate", 0, true, view.OnRateButtonClicked);
        view.NoButton = HostessPopup.Button(parts.Balloon, "No", "RatingNo", 1, false, view.OnNoButtonClicked);
        // Later and Never take the same slot numbers, 0 and 1, as Rate and No, so only one pair
        // may be active at a time.
        view.LaterButton = HostessPopup.Button(parts.Balloon, "Later", "RatingLater", 0, true, view.OnLaterButtonClicked);
        view.NeverButton = HostessPopup.Button(parts.Balloon, "Never", "RatingNever", 1, false, view.OnNeverButtonClicked);
        return view.AddComponent<RatingUICoordinator>(c =>
        {
            c.RatingUIController = view;
            c.UiAudioSource = click;
        });
    }
}
