using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>One step of a hint: its text key.</summary>
public sealed class TutorialStep
{
    public string TextKey { get; set; } = "";

    /// <summary>The tilt axes the mock-up follows at this step, each 0 or a factor.</summary>
    public Vector3 ActiveAxis { get; set; }
}

/// <summary>A hostess's hint in a few steps: each press of the forward button shows the next, the last one closes it.</summary>
public sealed class GenericTutorialHintController : Component
{
    private int step;

    public GameObject? UiRoot { get; set; }
    public UiLabel? BalloonText { get; set; }
    public UiButton? ForwardButton { get; set; }
    public List<TutorialStep> Steps { get; } = [];

    /// <summary>The tilt mock-up the steps drive, when the hint has one.</summary>
    public TutorialQuadController? QuadController { get; set; }

    /// <summary>The continue button's text on the last step (a hint that ends in a flight says so), or empty.</summary>
    public string PlayLocalizationKey { get; set; } = "";

    public int Step => step;
    public bool IsOpen => UiRoot != null && UiRoot.ActiveInHierarchy;

    /// <summary>The hint that congratulates on the first exam; its close is reported.</summary>
    public bool IsTutorialCongratsPopUp { get; set; }

    /// <summary>Raised at every press of the forward button, the closing one included.</summary>
    public event Action<GenericTutorialHintController>? StepAdvanced;

    /// <summary>Raised after the last step was confirmed.</summary>
    public event Action<GenericTutorialHintController>? ForwardButtonPressed;

    public void Open()
    {
        step = 0;
        if (!IsOpen)
            MenuPopups.Opened(UiRoot ?? GameObject);
        UiRoot?.SetActive(true);
        ShowStep();
        if (ForwardButton != null)
            UiSystem.Current.Focused = ForwardButton;
    }

    /// <summary>Opens the hint with its first line written by the caller instead of its first step's text.</summary>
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
            OnForwardButtonClicked();
    }

    public void OnForwardButtonClicked()
    {
        if (!IsOpen)
            return;
        step++;
        EventUtilities.NotifyAction(StepAdvanced, this);
        if (step < Steps.Count)
        {
            ShowStep();
            return;
        }
        Close();
        EventUtilities.NotifyAction(ForwardButtonPressed, this);
        if (IsTutorialCongratsPopUp && AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Tutorial, AnalyticsMinorTutorialEventSet.Congrats, 0f);
    }

    private void ShowStep()
    {
        if (step >= Steps.Count)
            return;
        if (BalloonText != null)
            BalloonText.Text = Localization.Get(Steps[step].TextKey);
        if (step == Steps.Count - 1 && PlayLocalizationKey.Length > 0 && ForwardButton?.Label is { } label)
            LocalizationUtilities.LocalizeLabel(label, PlayLocalizationKey);
        if (QuadController != null)
        {
            QuadController.ResetUI();
            QuadController.SetAxisRotation(Steps[step].ActiveAxis);
        }
    }
}
