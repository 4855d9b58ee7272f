/*
 * Gives the tuning panel its widget slots, its paging and its button events. The properties and
 * the sliders registered through SetSlider have to be in place before SetupUI, which shows the
 * current page and then prepares the sliders. Paging rests on PageIndex alone: NextPage and
 * PrevPage move it, and UpdatePage redraws the pages and the page label from it. A button press
 * enters through one of the On...Pressed methods, which hands the matching event and this view to
 * EventUtilities.NotifyAction, so a subscriber receives the view as its sender.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.DevTools;

/// <summary>
/// The tuning panel's passive view: holds its widgets, shows one page at a time and turns button presses into
/// events. The coordinator fills the sliders and listens.
/// </summary>
public sealed partial class DebugUIController : GameplayComponent
{
    /// <summary>
    /// Indexed by the numeric value of DebugSlider; a slot stays null until SetSlider fills it.
    /// </summary>
    private readonly DebugUISliderController?[] sliders = new DebugUISliderController?[SliderCount];

    /// <summary>
    /// Derived from EngineSteerFactor, so that member must keep the highest value in DebugSlider. A
    /// slider added after it would index past the end of the array unless this constant is moved to
    /// the new last member.
    /// </summary>
    public const int SliderCount = (int)DebugSlider.EngineSteerFactor + 1;

    public GameObject DebugRoot { get; set; } = null!;
    public GameObject AircraftRoot { get; set; } = null!;
    public GameObject? DebugButton { get; set; }
    public GameObject? CheatButton { get; set; }
    /// <summary>
    /// List order is page order, because PageIndex indexes straight into it.
    /// </summary>
    public List<GameObject> PageList { get; } = [];
    public UiLabel? LabelPageNum { get; set; }
    public UiLabel? FogColorTitle { get; set; }
    public UiLabel? CameraPositionLabelX { get; set; }
    public UiLabel? CameraPositionLabelY { get; set; }
    public UiLabel? CameraPositionLabelZ { get; set; }
    public UiLabel? CameraLookatLabelX { get; set; }
    public UiLabel? CameraLookatLabelY { get; set; }
    public UiLabel? CameraLookatLabelZ { get; set; }

    /// <summary>
    /// Zero-based index of the shown page; only NextPage and PrevPage change it, and both call
    /// UpdatePage afterwards.
    /// </summary>
    public int PageIndex { get; private set; }

    public event Action<DebugUIController>? DebugButtonDidPress;
    public event Action<DebugUIController>? BackButtonDidPress;
    public event Action<DebugUIController>? ReloadButtonDidPress;
    public event Action<DebugUIController>? CameraPositionUpButtonDidPress;
    public event Action<DebugUIController>? CameraPositionDownButtonDidPress;
    public event Action<DebugUIController>? CameraPositionLeftButtonDidPress;
    public event Action<DebugUIController>? CameraPositionRightButtonDidPress;
    public event Action<DebugUIController>? CameraPositionForwardButtonDidPress;
    public event Action<DebugUIController>? CameraPositionBackwardButtonDidPress;
    public event Action<DebugUIController>? CameraLookatUpButtonDidPress;
    public event Action<DebugUIController>? CameraLookatDownButtonDidPress;
    public event Action<DebugUIController>? CameraLookatLeftButtonDidPress;
    public event Action<DebugUIController>? CameraLookatRightButtonDidPress;
    public event Action<DebugUIController>? CameraLookatForwardButtonDidPress;
    public event Action<DebugUIController>? CameraLookatBackwardButtonDidPress;

    /// <summary>The slider of <paramref name="id"/>; every one is wired by the scene.</summary>
    public DebugUISliderController Slider(DebugSlider id) => sliders[(int)id] ?? throw new InvalidOperationException($"slider {id} is not wired");

    /// <summary>
    /// Registering a second slider under the same id replaces the first one.
    /// </summary>
    public void SetSlider(DebugSlider id, DebugUISliderController slider) => sliders[(int)id] = slider;

    public void SetupUI()
    {
        UpdatePage();
        SetupControllers();
    }

    public void UpdatePage()
    {
        // Hides whatever is active rather than only the previous page, so pages left switched on
        // in the scene are cleared too.
        foreach (var page in PageList)
            if (page.ActiveSelf) page.SetActive(false);
        // The count check keeps an empty page list from being indexed.
        if (PageList.Count > 0) PageList[PageIndex].SetActive(true);
        // The label is one-based: index 0 of 4 pages reads "1/4".
        if (LabelPageNum != null) LabelPageNum.Text = $"{PageIndex + 1}/{PageList.Count}";
    }

    /// <summary>
    /// Skips slots that have no slider, whereas Slider(id) throws for them.
    /// </summary>
    public void SetupControllers()
    {
        for (var i = 0; i < SliderCount; i++)
            sliders[i]?.SetupSlider();
    }

    public void NextPage()
    {
        // Wraps at the end: with 4 pages, index 3 gives 3 + 1 == 4 and returns to 0.
        PageIndex = PageIndex + 1 == PageList.Count ? 0 : PageIndex + 1;
        UpdatePage();
    }

    public void PrevPage()
    {
        // Wraps at the start: with 4 pages, index 0 goes to 3.
        PageIndex = PageIndex == 0 ? PageList.Count - 1 : PageIndex - 1;
        UpdatePage();
    }

    /// <summary>
    /// These handlers carry no state of their own; a new button needs both an event above and a
    /// method here that passes that same event.
    /// </summary>
    public void OnDebugButtonPressed() => EventUtilities.NotifyAction(DebugButtonDidPress, this);
    public void OnBackButtonPressed() => EventUtilities.NotifyAction(BackButtonDidPress, this);
    public void OnReloadButtonPressed() => EventUtilities.NotifyAction(ReloadButtonDidPress, this);
    public void OnCameraPositionUpButtonPressed() => EventUtilities.NotifyAction(CameraPositionUpButtonDidPress, this);
    public void OnCameraPositionDownButtonPressed() => EventUtilities.NotifyAction(CameraPositionDownButtonDidPress, this);
    public void OnCameraPositionLeftButtonPressed() => EventUtilities.NotifyAction(CameraPositionLeftButtonDidPress, this);
    public void OnCameraPositionRightButtonPressed() => EventUtilities.NotifyAction(CameraPositionRightButtonDidPress, this);
    public void OnCameraPositionForwardButtonPressed() => EventUtilities.NotifyAction(CameraPositionForwardButtonDidPress, this);
    public void OnCameraPositionBackwardButtonPressed() => EventUtilities.NotifyAction(CameraPositionBackwardButtonDidPress, this);
    public void OnCameraLookatUpButtonPressed() => EventUtilities.NotifyAction(CameraLookatUpButtonDidPress, this);
    public void OnCameraLookatDownButtonPressed() => EventUtilities.NotifyAction(CameraLookatDownButtonDidPress, this);
    public void OnCameraLookatLeftButtonPressed() => EventUtilities.NotifyAction(CameraLookatLeftButtonDidPress, this);
    public void OnCameraLookatRightButtonPressed() => EventUtilities.NotifyAction(CameraLookatRightButtonDidPress, this);
    public void OnCameraLookatForwardButtonPressed() => EventUtilities.NotifyAction(CameraLookatForwardButtonDidPress, this);
    public void OnCameraLookatBackwardButtonPressed() => EventUtilities.NotifyAction(CameraLookatBackwardButtonDidPress, this);
}
