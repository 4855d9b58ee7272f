using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// Shows the desktop stand-ins in the window: the plugin's alerts and like screen, the rewarded video's safety card and
/// the local game-services screens. It lives on the plugin manager's persistent object.
/// </summary>
public sealed class ServiceScreens : Component
{
    private UiRoot? alert;
    private UiRoot? like;
    private UiRoot? card;
    private UiLabel? countdown;
    private int shownSeconds = -1;
    private readonly List<UiRoot> profileScreens = [];

    private static ServiceScreens? Current => World.Current.FindObjectOfType<ServiceScreens>();

    /// <summary>Opens a game-services screen ("achievements", "leaderboards" or "leaderboard:&lt;id&gt;").</summary>
    public static void Open(LocalGameServices service, string screen)
    {
        if (Current is not { } screens)
            return;
        screens.profileScreens.Add(screen == "achievements"
            ? ProfileScreens.Achievements(service)
            : ProfileScreens.Leaderboards(service, screen.StartsWith("leaderboard:", StringComparison.Ordinal) ? screen[12..] : null));
    }

    /// <summary>The achievements or leaderboards screen on top, if one shows.</summary>
    public static UiRoot? OpenProfileScreen
    {
        get
        {
            if (Current is not { } screens)
                return null;
            screens.profileScreens.RemoveAll(static r => !r.Exists());
            return screens.profileScreens.Count > 0 ? screens.profileScreens[^1] : null;
        }
    }

    protected override void OnFrame()
    {
        // The back key closes the achievements or leaderboards screen, and nothing under it.
        if (profileScreens.Count > 0 && OpenProfileScreen is { } top && MenuInput.TakeBack())
            ServiceScreenKit.Close(top);
        var plugin = NativeToolkitManager.SharedManagerCreated ? NativeToolkitManager.SharedManager.PlatformPlugin as DesktopNativePlugin : null;
        if (plugin is { PendingAlert: { } pending } && !alert.Exists())
            alert = PlatformScreens.Alert(pending.Title, pending.Message, pending.Buttons, plugin.AnswerAlert);
        if (plugin is { PendingLikeScreen: { } page } && !like.Exists())
            like = PlatformScreens.Like(page.First, page.Second, plugin.CloseLikeScreen);
        UpdateCard();
    }

    private void UpdateCard()
    {
        var video = MediationAdsAdapter.SharedAdapterCreated ? MediationAdsAdapter.SharedAdapter.Sdk as RewardedVideoStandIn : null;
        if (video?.ShowingTag == null)
        {
            ServiceScreenKit.Close(card);
            card = null;
            shownSeconds = -1;
            return;
        }
        if (!card.Exists())
            (card, countdown) = PlatformScreens.SafetyCard(video.SkipCard);
        var seconds = (int)MathF.Ceiling(video.CardSecondsLeft);
        if (seconds != shownSeconds && countdown != null)
        {
            shownSeconds = seconds;
            countdown.Text = ServiceScreenKit.Format("ServicesCardCountdown", seconds);
        }
    }
}
