/*
 * Builds the tuning panel from the layout file and wires its widgets to a DebugUIController that
 * sits under the gameplay hub. AddTo loads the layout, creates the view and its coordinator, then
 * adds the header and one hidden page for each layout page, handing every slider and read-out to
 * the view as it is made. From then on control runs through the view: button clicks call its
 * methods, and TuningPanelKeys calls it on F1. The panel starts hidden, while the root that holds
 * the key handler is left active.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;

namespace Zephrel.Scenes;

/// <summary>
/// Builds the developer tuning panel into the gameplay scene: the view with its pages of labelled sliders, the
/// camera buttons, Back and Reload, the coordinator under the hub, and F1 to open and close it.
/// </summary>
public static class TuningPanelBuilder
{
    /// <summary>
    /// Used for the panel and, less a margin of 40, for each row box, which makes the boxes 940
    /// wide. The button rows use fixed offsets that also have to fit in this width.
    /// </summary>
    private const float PanelWidth = 980f;
    /// <summary>
    /// The vertical step between rows. Rows start at -100, so nine of them end at -1036, just
    /// inside the panel's height of 1040.
    /// </summary>
    private const float RowHeight = 104f;
    /// <summary>
    /// The plus button and maximum label are placed from this width: the slider runs from 190 to
    /// 710, the button starts at 720 and the label at 782. Changing the width moves them along with
    /// it.
    /// </summary>
    private const float SliderWidth = 520f;

    public static DebugUIController AddTo(GameplayController hub, Transform parent, GameObject aircraftRoot)
    {
        // Loading comes first because a missing or incomplete layout throws here, before any
        // object has been added to the scene.
        var layout = TuningPanelLayout.Load(World.Current.Content);
        var ui = UiFactory.Root("TuningPanel", depth: 60, parent: parent);
        ui.KeyboardNavigation = false;
        var view = new GameObject("DebugUIController", hub.Transform).AddComponent<DebugUIController>();
        new GameObject("DebugUICoordinator", hub.Transform).AddComponent<DebugUICoordinator>();
        // The hub and the view are linked both to each other's scene objects and to the aircraft
        // before the panel is built, and the same view instance is passed to every builder below.
        hub.DebugUIController = view;
        view.AircraftRoot = aircraftRoot;

        var panel = UiFactory.Rect(ui, "DebugRoot", PanelWidth, 1040, UiTheme.Night.WithAlpha(0.88f), 18).At(UiAnchor.Right, -20, 0);
        view.DebugRoot = panel.GameObject;
        BuildHeader(view, panel);
        foreach (var page in layout.Pages)
            view.PageList.Add(BuildPage(view, panel, page));
        // Only the panel is switched off, not its root, so the key handler added next is not on a
        // hidden object and can still open it.
        panel.GameObject.SetActive(false);
        ui.AddComponent<TuningPanelKeys>(k => k.View = view);
        return view;
    }

    private static void BuildHeader(DebugUIController view, UiSprite panel)
    {
        // The text is only a starting value; the view holds the label so that it can write the
        // page number itself.
        view.LabelPageNum = UiFactory.Label(panel, "PageNumber", "1/1", 30, UiTheme.Paper).At(UiAnchor.TopLeft, 30, -28);
        UiFactory.Button(panel, "Prev", "<", 70, 56, onClick: _ => view.PrevPage()).At(UiAnchor.TopLeft, 120, -20);
        UiFactory.Button(panel, "Next", ">", 70, 56, onClick: _ => view.NextPage()).At(UiAnchor.TopLeft, 200, -20);
        UiFactory.Button(panel, "Back", "BACK", 160, 56, onClick: _ => view.OnBackButtonPressed()).At(UiAnchor.TopRight, -210, -20);
        UiFactory.Button(panel, "Reload", "RELOAD", 170, 56, primary: true, onClick: _ => view.OnReloadButtonPressed()).At(UiAnchor.TopRight, -25, -20);
    }

    /// <summary>
    /// Lays the rows out from top to bottom in file order and returns the page hidden, so a page
    /// shows only once something activates it. The title sits at X 300, to the right of the Prev
    /// and Next buttons, which end at 270 on the same header line.
    /// </summary>
    private static GameObject BuildPage(DebugUIController view, UiSprite panel, TuningPanelLayout.Page page)
    {
        var root = UiFactory.Add<Widget>(panel, "Page" + page.Name, w => w.Stretch = UiStretch.Both);
        UiFactory.Label(root, "Title", page.Name.ToUpperInvariant(), 30, UiTheme.Amber).At(UiAnchor.TopLeft, 300, -28);
        var y = -100f;
        foreach (var row in page.Sliders)
        {
            // Sliders are stored by id, so moving a row to another page or place in the file
            // changes only where it appears, not which setting it drives.
            view.SetSlider(row.Id, BuildSlider(root, row, y));
            if (row.Id == DebugSlider.FogColorR)
                view.FogColorTitle = UiFactory.Label(root, "FogColour", "FOG COLOUR", 24, UiTheme.Paper).At(UiAnchor.TopRight, -30, y);
            // Lowered after the row and any fog title have used it, so both share one height.
            // After two rows it goes from -100 to -308, and the camera block, if the page has one,
            // starts at -318.
            y -= RowHeight;
        }
        if (page.Camera)
            BuildCameraButtons(view, root, y - 10);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Makes one row and its controller. The slider's own range and the value range get the same
    /// bounds from the layout. The labels for minimum, maximum and current value start empty and
    /// are handed to the controller to fill.
    /// </summary>
    private static DebugUISliderController BuildSlider(Widget page, TuningPanelLayout.SliderRow row, float y)
    {
        var box = UiFactory.Add<Widget>(page, row.Id.ToString(), w => w.Size = new Vector2(PanelWidth - 40, RowHeight)).At(UiAnchor.TopLeft, 20, y);
        var c = box.AddComponent<DebugUISliderController>(s =>
        {
            s.Title = row.Title;
            s.MinSliderValue = row.Min;
            s.MaxSliderValue = row.Max;
            s.MinValue = row.Min;
            s.MaxValue = row.Max;
            s.IncrementOffset = row.Increment;
            s.UnlimitedSteps = row.Unlimited;
        });
        c.NameLabel = UiFactory.Label(box, "Name", row.Title, 24, UiTheme.Paper).At(UiAnchor.TopLeft, 10, 0);
        c.MinValueLabel = UiFactory.Label(box, "Min", "", 20, UiTheme.Muted, alignment: UiTextAlignment.Right).At(UiAnchor.TopLeft, 10, -44);
        c.MinValueLabel.Size = new Vector2(110, 30);
        // The click lambda captures the controller already created above, which is why the
        // component is added before its buttons.
        UiFactory.Button(box, "Minus", "-", 50, 46, onClick: _ => c.OnDecreaseSliderValueButtonClicked()).At(UiAnchor.TopLeft, 130, -36);
        var slider = UiFactory.Slider(box, "Slider", SliderWidth, 0f).At(UiAnchor.TopLeft, 190, -30);
        slider.Focusable = false;
        c.Slider = slider;
        UiFactory.Button(box, "Plus", "+", 50, 46, onClick: _ => c.OnIncreaseSliderValueButtonClicked()).At(UiAnchor.TopLeft, 200 + SliderWidth, -36);
        c.MaxValueLabel = UiFactory.Label(box, "Max", "", 20, UiTheme.Muted).At(UiAnchor.TopLeft, 262 + SliderWidth, -44);
        c.CurrentValueLabel = UiFactory.Label(box, "Value", "", 28, UiTheme.Amber, alignment: UiTextAlignment.Right).At(UiAnchor.TopRight, -10, 0);
        c.CurrentValueLabel.Size = new Vector2(200, 34);
        return c;
    }

    /// <summary>Six nudges of the chase camera's position and six of its look-at point, with their read-outs.</summary>
    private static void BuildCameraButtons(DebugUIController view, Widget page, float y)
    {
        (string Caption, Action Press)[] position =
        [
            ("LEFT", view.OnCameraPositionLeftButtonPressed), ("RIGHT", view.OnCameraPositionRightButtonPressed),
            ("UP", view.OnCameraPositionUpButtonPressed), ("DOWN", view.OnCameraPositionDownButtonPressed),
            ("NEARER", view.OnCameraPositionForwardButtonPressed), ("FARTHER", view.OnCameraPositionBackwardButtonPressed),
        ];
        (string Caption, Action Press)[] lookAt =
        [
            ("LEFT", view.OnCameraLookatLeftButtonPressed), ("RIGHT", view.OnCameraLookatRightButtonPressed),
            ("UP", view.OnCameraLookatUpButtonPressed), ("DOWN", view.OnCameraLookatDownButtonPressed),
            ("FORWARD", view.OnCameraLookatForwardButtonPressed), ("BACKWARD", view.OnCameraLookatBackwardButtonPressed),
        ];
        // The offsets below are all measured down from y: a title, buttons at 36 and read-outs at
        // 100 for the position, then the same pattern starting at 160 for the look-at point. The
        // block's last read-outs therefore start 260 below y.
        UiFactory.Label(page, "PositionTitle", "CAMERA POSITION", 24, UiTheme.Amber).At(UiAnchor.TopLeft, 30, y);
        ButtonRow(page, "Position", position, y - 36);
        view.CameraPositionLabelX = Readout(page, "PositionX", 30, y - 100);
        view.CameraPositionLabelY = Readout(page, "PositionY", 330, y - 100);
        view.CameraPositionLabelZ = Readout(page, "PositionZ", 630, y - 100);
        UiFactory.Label(page, "LookAtTitle", "CAMERA LOOK-AT", 24, UiTheme.Amber).At(UiAnchor.TopLeft, 30, y - 160);
        ButtonRow(page, "LookAt", lookAt, y - 196);
        view.CameraLookatLabelX = Readout(page, "LookAtX", 30, y - 260);
        view.CameraLookatLabelY = Readout(page, "LookAtY", 330, y - 260);
        view.CameraLookatLabelZ = Readout(page, "LookAtZ", 630, y - 260);
    }

    /// <summary>
    /// Places 145-wide buttons every 155, leaving gaps of 10. Six buttons start at 30 and the last
    /// runs from 805 to 950, inside the panel's 980. The prefix keeps widget names apart, since
    /// both rows have captions such as LEFT.
    /// </summary>
    private static void ButtonRow(Widget page, string prefix, (string Caption, Action Press)[] buttons, float y)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // Copied to a local because a for loop has a single i shared by all its lambdas;
            // reading buttons[i] at click time would use the final value, which is past the end of
            // the array.
            var press = buttons[i].Press;
            UiFactory.Button(page, prefix + buttons[i].Caption, buttons[i].Caption, 145, 52, onClick: _ => press()).At(UiAnchor.TopLeft, 30 + i * 155, y);
        }
    }

    private static UiLabel Readout(Widget page, string name, float x, float y) =>
        UiFactory.Label(page, name, "", 20, UiTheme.Paper).At(UiAnchor.TopLeft, x, y);
}

/// <summary>F1 opens and closes the tuning panel while a flight runs.</summary>
public sealed class TuningPanelKeys : Component
{
    /// <summary>
    /// Set through the setup callback in AddTo. While it is null or no longer exists, OnFrame does
    /// nothing.
    /// </summary>
    public DebugUIController? View { get; set; }

    protected override void OnFrame()
    {
        // The existence test must come first, as the later terms use the view. F1 is ignored until
        // gameplay has started.
        if (View.Exists() && View!.IsGameplayStarted && World.Current.Input.WasPressed(Key.F1))
            View.OnDebugButtonPressed();
    }
}
