using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The hint banner of the first exam: one hint at a time, first asked first shown, never the same hint twice in
/// the queue. A hint fades in, stays for the fade time and two seconds more, and fades out; the next follows.
/// </summary>
public sealed class IngameTutorialController : Component
{
    // Seconds a hint stays on screen after its fade-in began, besides the fade time itself.
    private const float HoldSeconds = 2f;

    private List<InGameMessageSet>? tutorialMessageQueue;
    private bool messagePending;

    /// <summary>The banner, faded by <see cref="RootTween"/>.</summary>
    public Widget? TutorialRoot { get; set; }
    public TweenAlpha? RootTween { get; set; }
    public UiLabel? TutorialHint { get; set; }

    /// <summary>The hint on screen or next first.</summary>
    private List<InGameMessageSet> TutorialMessageQueue => tutorialMessageQueue ??= [];

    public IReadOnlyList<InGameMessageSet> Queue => TutorialMessageQueue;
    public bool MessagePending => messagePending;

    private float FadeSeconds => RootTween?.Duration ?? 0f;

    public void AddTutorialMessage(InGameMessageSet message)
    {
        if (!TutorialMessageQueue.Contains(message))
            TutorialMessageQueue.Add(message);
    }

    /// <summary>Starts the first queued hint when none is on screen.</summary>
    public void ShowTutorial()
    {
        if (messagePending || TutorialMessageQueue.Count == 0)
            return;
        messagePending = true;
        // The hint's text is kept under the hint's own name.
        if (TutorialHint != null)
            TutorialHint.Text = Localization.Get(TutorialMessageQueue[0].ToString());
        Fade(0f, 1f);
        CancelInvoke(DespawnMessage);
        Invoke(DespawnMessage, FadeSeconds + HoldSeconds);
    }

    public void DespawnMessage()
    {
        Fade(1f, 0f);
        CancelInvoke(OnMessageTweenFinished);
        Invoke(OnMessageTweenFinished, FadeSeconds);
    }

    public void OnMessageTweenFinished()
    {
        if (TutorialMessageQueue.Count > 0)
            TutorialMessageQueue.RemoveAt(0);
        messagePending = false;
    }

    /// <summary>Forgets every hint and hides the banner at once.</summary>
    public void ResetTutorial()
    {
        CancelInvoke(DespawnMessage);
        CancelInvoke(OnMessageTweenFinished);
        messagePending = false;
        tutorialMessageQueue = null;
        if (RootTween != null)
        {
            (RootTween.From, RootTween.To) = (0f, 1f);
            RootTween.Enabled = false;
            RootTween.ResetToStart();
        }
        if (TutorialRoot != null)
            TutorialRoot.Alpha = 0f;
    }

    private void Fade(float from, float to)
    {
        if (RootTween == null)
        {
            if (TutorialRoot != null)
                TutorialRoot.Alpha = to;
            return;
        }
        (RootTween.From, RootTween.To) = (from, to);
        RootTween.Enabled = false;
        RootTween.ResetToStart();
        RootTween.PlayForward();
    }
}
