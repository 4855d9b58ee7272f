using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>One step of a hint: its text, the objects it switches on, the mock-up's tilt axes and its animation.</summary>
public sealed class TutorialStep
{
    /// <summary>The balloon's text key; empty keeps the text already shown.</summary>
    public string BalloonTextKey { get; set; } = "";

    /// <summary>Switched on at this step and left on for the steps after it.</summary>
    public List<GameObject> StepObjects { get; set; } = [];

    /// <summary>The tilt axes the mock-up follows at this step, each 0 or a factor.</summary>
    public Vector3 ActiveAxis { get; set; }

    /// <summary>The trigger fired on the mock-up's animator at this step; empty for none.</summary>
    public string ClipFlagName { get; set; } = "";
}

/// <summary>
/// A hostess's hint in a few steps. It opens on its own first line; each press of the continue button shows the
/// next step, and the press after the last step closes it. Every press is reported, with whether the steps are over.
/// </summary>
public sealed class GenericTutorialHintController : Component
{
    private int stepCount;

    public GameObject? UiRoot { get; set; }
    public UiLabel? BalloonText { get; set; }
    public UiButton? ForwardButton { get; set; }
    public List<TutorialStep> TutorialSteps { get; } = [];

    /// <summary>The tilt mock-up the steps drive, when the hint has one.</summary>
    public TutorialQuadController? QuadController { get; set; }

    /// <summary>The line the balloon opens with, before any step; empty leaves the balloon as it is.</summary>
    public string OpeningTextKey { get; set; } = "";

    /// <summary>The continue button's text while steps remain.</summary>
    public string ContinueLocalizationKey { get; set; } = "HintNext";

    /// <summary>The continue button's text on the last step (a hint that ends in a flight says so), or empty.</summary>
    public string PlayLocalizationKey { get; set; } = "";

    public AudioSource? UiAudioSource { get; set; }

    /// <summary>Steps shown so far.</summary>
    public int StepCount => stepCount;

    public bool IsOpen => UiRoot != null && UiRoot.ActiveInHierarchy;

    /// <summary>The hint that congratulates on the first exam; its close is reported.</summary>
    public bool IsTutorialCongratsPopUp { get; set; }

    /// <summary>Raised at every press of the continue button, with true once the steps are over (the closing press).</summary>
    public event Action<GenericTutorialHintController, bool>? ForwardButtonPressed;

    public void Open()
    {
        stepCount = 0;
        if (!IsOpen)
            MenuPopups.Opened(UiRoot ?? GameObject);
        UiRoot?.SetActive(true);
        QuadController?.ResetUI();
        if (BalloonText != null && OpeningTextKey.Length > 0)
            LocalizationUtilities.LocalizeLabel(BalloonText, OpeningTextKey);
        LocalizeButton(TutorialSteps.Count <= 1 ? PlayLocalizationKey : ContinueLocalizationKey);
        if (ForwardButton != null)
            UiSystem.Current.Focused = ForwardButton;
    }

    /// <summary>Opens the hint with its first line written by the caller.</summary>
    public void OpenWithText(string text)
    {
        Open();
        if (BalloonText != null)
            BalloonText.Text = text;
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        UiRoot?.SetActive(false);
        MenuPopups.Closed(UiRoot ?? GameObject);
    }

    protected override void OnFrame()
    {
        if (IsOpen && MenuInput.TakeBack())
            OnButtonForwardPressed();
    }

    public void OnButtonForwardPressed()
    {
        if (!IsOpen)
            return;
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UiAudioSource, false);
        var stepsOver = stepCount >= TutorialSteps.Count;
        if (stepsOver)
            Close();
        EventUtilities.NotifyAction(ForwardButtonPressed, this, stepsOver);
        UpdateStep();
        if (stepsOver && IsTutorialCongratsPopUp && AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Tutorial, AnalyticsMinorTutorialEventSet.Congrats, 0f);
    }

    private void UpdateStep()
    {
        var n = TutorialSteps.Count;
        if (stepCount >= n)
            return;
        var step = TutorialSteps[stepCount];
        if (BalloonText != null && step.BalloonTextKey.Length > 0)
            LocalizationUtilities.LocalizeLabel(BalloonText, step.BalloonTextKey);
        if (stepCount >= n - 1)
            LocalizeButton(PlayLocalizationKey);
        if (QuadController != null)
        {
            QuadController.ResetUI();
            QuadController.SetAxisRotation(step.ActiveAxis);
            if (step.ClipFlagName.Length > 0)
                QuadController.TutorialAnimator?.SetTrigger(step.ClipFlagName);
        }
        foreach (var item in step.StepObjects)
            if (item.Exists())
                item.SetActive(true);
        stepCount++;
    }

    private void LocalizeButton(string key)
    {
        if (key.Length > 0 && ForwardButton?.Label is { } label)
            LocalizationUtilities.LocalizeLabel(label, key);
    }
}
