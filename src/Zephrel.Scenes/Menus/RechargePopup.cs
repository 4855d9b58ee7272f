/*
 * Builds the popup offered when a pack has no landings left, together with its waiting screen.
 * Build makes the view, the texts in the hostess's balloon and the coordinator, whose methods
 * serve as click handlers, so it must exist before any button. BuildLayout is then called seven
 * times, once per combination of options, and each button group and its config go into a pair of
 * view fields. BuildLoading adds the waiting screen, and the groups are hidden before the
 * coordinator is returned.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// The popup of a pack without landings: the hostess with the time to the next landing, the ways to get landings now
/// in one of seven button layouts, and a waiting screen while a video or a like is on its way.
/// </summary>
public static class RechargePopup
{
    /// <summary>
    /// Three buttons are the widest row: 3 * 320 + 2 * 30 = 1020, which fits the group's width of
    /// 1160 - 120 = 1040. A fourth option, or wider buttons, would not fit.
    /// </summary>
    private const float BalloonWidth = 1160, BalloonHeight = 560, ButtonWidth = 320, Gap = 30;

    private enum Option { Video, Like, Change }

    public static ReloadMissionCoordinator Build(Transform parent, MainMenuUIController menu)
    {
        var view = new GameObject("RechargeUI", parent).AddComponent<ReloadMissionUIController>();
        var parts = HostessPopup.Build(view.Transform, "RechargePopup", 58, view.Hostess, BalloonWidth, BalloonHeight,
            "hostess_clipboard");
        var balloon = parts.Balloon;
        MenuUi.Text(balloon, "Title", "RechargeTitle", 46, UiTheme.Night, FontStyle.TextBold).At(UiAnchor.TopLeft, 60, -46);
        // Moves the text 70 down from where HostessPopup placed it, to clear the title. The shift
        // is relative, so it follows a change made there.
        parts.Text.Transform.LocalPosition += new Vector3(0, -70, 0);
        // The key appears here and in the UiLocalize below; change both together.
        parts.Text.Text = Localization.Get("RechargeText");
        parts.Text.AddComponent<UiLocalize>(l => l.Key = "RechargeText");
        var next = UiFactory.Label(balloon, "NextLanding", "", 34, UiTheme.Night, FontStyle.TextBold).At(UiAnchor.TopLeft, 60, -250);
        var heading = MenuUi.Text(balloon, "UnlockLandings", "RechargeUnlockLandings", 24, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.BottomLeft, 60, 194);
        heading.LetterSpacing = 4;
        var failed = MenuUi.Text(balloon, "LikeFailed", "RechargeLikeFailed", 22, UiTheme.Red, FontStyle.TextBold).At(UiAnchor.TopLeft, 60, -296);

        var popup = view.AddComponent<ReloadMissionCoordinator>(c =>
        {
            c.ReloadMissionUIController = view;
            c.MainMenuUIController = menu;
        });
        view.UiReloadMissionsRoot = parts.Root.GameObject;
        view.NextLandingLabel = next;
        view.UnlockLandingsLabel = heading;
        view.LikeFailedLabel = failed;
        view.CloseButton = MenuUi.Button(balloon, "Close", "RechargeClose", 240, 70, false, popup.OnCloseButtonClicked).At(UiAnchor.TopRight, -50, -40);

        (GameObject Group, ReloadButtonConfig Config) Layout(string name, AnalyticsMinorUnlockSceneryEventSet variant, params Option[] options) =>
            BuildLayout(balloon, popup, name, variant, options);
        (view.ButtonsVid, view.VidConfig) = Layout("Vid", AnalyticsMinorUnlockSceneryEventSet.PopupVersion1, Option.Video);
        (view.ButtonsFb, view.FbConfig) = Layout("Fb", AnalyticsMinorUnlockSceneryEventSet.PopupVersion2, Option.Like);
        (view.ButtonsVidNFb, view.VidFbConfig) = Layout("VidNFb", AnalyticsMinorUnlockSceneryEventSet.PopupVersion3, Option.Video, Option.Like);
        (view.ButtonsChange, view.ChangeConfig) = Layout("Change", AnalyticsMinorUnlockSceneryEventSet.PopupVersion4, Option.Change);
        (view.ButtonsVidNChange, view.VidChangeConfig) = Layout("VidNChange", AnalyticsMinorUnlockSceneryEventSet.PopupVersion1, Option.Video, Option.Change);
        (view.ButtonsFbNChange, view.FbChangeConfig) = Layout("FbNChange", AnalyticsMinorUnlockSceneryEventSet.PopupVersion2, Option.Like, Option.Change);
        (view.ButtonsVidFbChange, view.VidFbChangeConfig) =
            Layout("VidFbChange", AnalyticsMinorUnlockSceneryEventSet.PopupVersion3, Option.Video, Option.Like, Option.Change);

        (view.LoadingUI, view.CountdownVideo) = BuildLoading(parent);
        // This has to follow the layout calls, since it can only hide groups the view already
        // knows. Each group is built active, and all seven share one place in the balloon.
        view.HideAllGroups();
        return popup;
    }

    // One row of option buttons, each with a caption above it, centred in the balloon's lower part.
    private static (GameObject, ReloadButtonConfig) BuildLayout(UiSprite balloon, ReloadMissionCoordinator popup, string name,
        AnalyticsMinorUnlockSceneryEventSet variant, Option[] options)
    {
        var group = UiFactory.Add<Widget>(balloon, "Buttons" + name, w => w.Size = new Vector2(BalloonWidth - 120, 180)).At(UiAnchor.Bottom, 0, 30);
        var config = group.AddComponent<ReloadButtonConfig>(c =>
        {
            c.ButtonsObject = group.GameObject;
            // Seven layouts share four variants. Adding the change option to video, like or both
            // keeps their variant, so PopupVersion1 stands for Vid and VidNChange alike; only
            // Change on its own has PopupVersion4.
            c.AnalyticsType = variant;
        });
        // The centre of the first button, chosen so that the row is centred. The step is 350, so
        // one button stands at 0, two at -175 and 175, three at -350, 0 and 350.
        var x0 = -(options.Length - 1) * (ButtonWidth + Gap) / 2f;
        for (var i = 0; i < options.Length; i++)
        {
            // Change is the default arm, so a new Option value would act as Change until it gets
            // an arm of its own. The cast to Action gives the handlers of all arms a common
            // delegate type.
            var (caption, key, primary, click) = options[i] switch
            {
                Option.Video => ("RechargeVideoCaption", "RechargeMoreLandings", true, (Action)popup.OnVideoButtonClicked),
                Option.Like => ("RechargeLikeCaption", "RechargeMoreLandings", true, popup.OnFacebookButtonClicked),
                _ => ("RechargeChangeCaption", "RechargeOtherAirport", false, popup.OnChangeAirportButtonClicked),
            };
            var x = x0 + i * (ButtonWidth + Gap);
            MenuUi.Text(group, options[i] + "Caption", caption, 22, UiTheme.Night, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, x, 110);
            var button = UiFactory.Button(group, options[i].ToString(), Localization.Get(key), ButtonWidth, 84, primary, _ => click()).At(UiAnchor.Bottom, x, 10);
            config.Buttons.Add(button);
            // The video and like labels are handed to the config without a UiLocalize, so its user
            // can write other text to them. The change label is fixed and gets one. In a layout
            // without video or like, this method leaves the matching config field unset.
            if (options[i] == Option.Video)
                config.WatchLabel = button.Label;
            else if (options[i] == Option.Like)
                config.LikeLabel = button.Label;
            else
                button.Label!.AddComponent<UiLocalize>(l => l.Key = key);
        }
        return (group.GameObject, config);
    }

    // A modal screen of its own, so nothing under it takes a click or a key while a video or a like is on its way.
    private static (GameObject, UiLabel) BuildLoading(Transform parent)
    {
        // It hangs on the parent and not on the recharge view, and its 59 against that popup's 58
        // puts it on top.
        var root = MenuUi.Popup(parent, "RechargeLoading", 59);
        var spinner = MenuUi.Sprite(root, "Spinner", "spinner", 96, 96, UiTheme.Paper).At(UiAnchor.Center, 0, 60);
        spinner.AddComponent<Spin>();
        MenuUi.Text(root, "Waiting", "RechargeWaiting", 30, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, -40);
        var countdown = UiFactory.Label(root, "CountdownVideo", "", 40, UiTheme.Amber, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Center, 0, -110);
        // Inactive at first, so the spinner and the waiting text show alone until the countdown is
        // switched on through the view.
        countdown.GameObject.SetActive(false);
        return (root.GameObject, countdown);
    }

    /// <summary>Turns the waiting screen's spinner, clockwise, on real time.</summary>
    private sealed class Spin : Component
    {
        /// <summary>
        /// Turns 5 degrees per sixtieth of a second, or 300 degrees a second, so a full turn takes
        /// 1.2 seconds at any frame rate. The minus sign makes it clockwise, and the last factor
        /// converts degrees to radians.
        /// </summary>
        protected override void OnFrame() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -5f * 60f * World.Current.Time.RealDelta * MathF.PI / 180f);
    }
}
