using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The question asked before the game quits: a modal popup with a title, a message and two answers.</summary>
public sealed class QuitQuestionUIController : Component
{
    public GameObject? UiRoot { get; set; }
    public UiLabel? Title { get; set; }
    public UiLabel? Message { get; set; }
    public UiButton? YesButton { get; set; }
    public UiButton? NoButton { get; set; }

    // The control that had the focus before the question, given back when it is answered.
    private UiSelectable? focusBefore;

    /// <summary>Raised with "1" for yes and "0" for no.</summary>
    public event Action<string>? AlertButtonClicked;

    public bool IsShown => UiRoot != null && UiRoot.ActiveInHierarchy;

    public void ShowQuestionAlertView(string title, string message, string yes, string no)
    {
        if (Title != null) Title.Text = title;
        if (Message != null) Message.Text = message;
        if (YesButton?.Label is { } y) y.Text = yes;
        if (NoButton?.Label is { } n) n.Text = no;
        if (!IsShown)
            focusBefore = UiSystem.Current.Focused;
        UiRoot?.SetActive(true);
        if (NoButton != null)
            UiSystem.Current.Focused = NoButton;
    }

    public void OnYes() => Answer("1");

    public void OnNo() => Answer("0");

    private void Answer(string index)
    {
        UiRoot?.SetActive(false);
        if (focusBefore.Exists() && focusBefore!.GameObject.ActiveInHierarchy)
            UiSystem.Current.Focused = focusBefore;
        focusBefore = null;
        EventUtilities.NotifyAction(AlertButtonClicked, index);
    }
}
