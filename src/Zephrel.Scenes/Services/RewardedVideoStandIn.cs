using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// The ad-mediation service on this computer. A fetch answers "available" a moment later; showing a rewarded video
/// plays a short cabin-safety card of the game's own, then reports "incentivized_result_complete" and "hide", as the
/// real service does. Interstitials are never filled here ("fetch_failed").
/// </summary>
public sealed class RewardedVideoStandIn : Component, IAdMediationSdk
{
    /// <summary>Seconds (real time) from a fetch to its answer, and the length of the card.</summary>
    public const float FetchSeconds = 0.5f, CardSeconds = 6f;

    private readonly List<(float At, string State, string Tag)> pending = [];
    private readonly List<(float At, string State, string Tag)> due = [];

    public Action<string, string>? DisplayListener { get; set; }

    public bool IsStarted { get; private set; }

    /// <summary>The tag of the video on screen, or null; the card's view reads it.</summary>
    public string? ShowingTag { get; private set; }

    /// <summary>Real seconds left on the card.</summary>
    public float CardSecondsLeft { get; private set; }

    public void Start(string publisherId, bool disableAutomaticFetch) => IsStarted = true;

    public void FetchInterstitial(string tag) => Queue(FetchSeconds, "fetch_failed", tag);

    public void ShowInterstitial(string tag) => Queue(0f, "failed", tag);

    public void FetchRewardedVideo(string tag) => Queue(FetchSeconds, "available", tag);

    public void ShowRewardedVideo(string tag)
    {
        if (ShowingTag != null)
        {
            Queue(0f, "failed", tag);
            return;
        }
        ShowingTag = tag;
        CardSecondsLeft = CardSeconds;
        Queue(0f, "show", tag);
    }

    /// <summary>The player closed the card early: the reward is not earned.</summary>
    public void SkipCard()
    {
        if (ShowingTag is not { } tag)
            return;
        ShowingTag = null;
        Queue(0f, "incentivized_result_incomplete", tag);
        Queue(0f, "hide", tag);
    }

    public void ShowMediationTestSuite() => World.Current.Log.Info("The local advertisement service has no test suite.");

    private void Queue(float delay, string state, string tag) => pending.Add((World.Current.Time.RealNow + delay, state, tag));

    protected override void OnFrame()
    {
        var time = World.Current.Time;
        if (ShowingTag is { } tag)
        {
            CardSecondsLeft -= time.RealDelta;
            if (CardSecondsLeft <= 0f)
            {
                ShowingTag = null;
                Queue(0f, "incentivized_result_complete", tag);
                Queue(0f, "hide", tag);
            }
        }
        // Callbacks go out in the order they were queued, each once its time has come.
        due.Clear();
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].At <= time.RealNow)
                due.Add(pending[i]);
        pending.RemoveAll(p => p.At <= time.RealNow);
        foreach (var (_, state, t) in due)
            DisplayListener?.Invoke(state, t);
    }
}
