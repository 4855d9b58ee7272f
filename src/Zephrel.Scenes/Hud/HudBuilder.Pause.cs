/*
 * Builds the pause board and the calibration panel as two modal roots under the HUD's root. Both
 * are made once and left inactive; the view gets their root objects so that they can be shown
 * later. The pause buttons call handlers on the view, while the calibration buttons call a
 * controller that is handed to the view's Coordinator, which must therefore exist first. Captions
 * come from text keys, but the list of controls is composed from the bindings as they stand when
 * the board is built.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    /// <summary>
    /// Rows appear on the board in this order, and each action is looked up in the bindings. Twelve
    /// rows nearly fill the panel, so adding more needs a smaller step or a taller panel.
    /// </summary>
    private static readonly (ControlAction Action, string Key)[] ControlRows =
    [
        (ControlAction.NoseUp, "HudControlNoseUp"), (ControlAction.NoseDown, "HudControlNoseDown"),
        (ControlAction.TiltLeft, "HudControlTiltLeft"), (ControlAction.TiltRight, "HudControlTiltRight"),
        (ControlAction.ThrottleUp, "HudControlThrottleUp"), (ControlAction.ThrottleDown, "HudControlThrottleDown"),
        (ControlAction.Flaps, "HudControlFlaps"), (ControlAction.Gear, "HudControlGear"),
        (ControlAction.Brakes, "HudControlBrakes"), (ControlAction.Reverse, "HudControlReverse"),
        (ControlAction.Camera, "HudControlCamera"), (ControlAction.Pause, "HudControlPause"),
    ];

    /// <summary>
    /// The pause board, on a root of its own that keys and a pad can move through and that blocks the HUD under it:
    /// resume, retry, exit, quit, the assist switch, calibration, and the controls for reference.
    /// </summary>
    private static void BuildPauseBoard(InGameUIController view, UiRoot hudRoot, InputBindings bindings)
    {
        var root = UiFactory.Root("PauseBoard", depth: 20, modal: true, parent: hudRoot.Transform);
        view.PauseControlRoot = root.GameObject;
        // The size given hardly matters, because Fill stretches the sheet over the root. Blocking
        // the pointer keeps clicks beside the panel from reaching the HUD underneath.
        UiFactory.Rect(root, "Shade", 10, 10, UiTheme.Night.WithAlpha(0.6f)).Fill(-10).BlocksPointer = true;
        var panel = UiFactory.Rect(root, "Panel", 1180, 760, UiTheme.Panel.WithAlpha(0.97f), 28).At(UiAnchor.Center);
        panel.OutlineWidth = 2;
        panel.OutlineColor = UiTheme.Steel;
        HudStyle.Caption(panel, "Title", "HudPaused", 30, UiTheme.Amber, UiAnchor.Top, 0, -44).Pivot = UiAnchor.Top;

        // Resume, retry, leave the flight, quit the game (it asks first), calibrate: one column.
        var resume = UiFactory.Button(panel, "Resume", "", 360, 72, primary: true, _ => view.OnPauseButtonClicked()).At(UiAnchor.TopLeft, 60, -116);
        // Resume has no handler of its own: it calls the view's pause button handler. The buttons
        // are built with empty text, which the text key then supplies.
        Localize(resume, "HudResume");
        // Gives keys and a pad a place to start from when the board opens.
        resume.IsDefaultFocus = true;
        // The column steps down by 84: a button of 72 and a gap of 12. The assist button at -536
        // is 84 tall, so its note follows directly at -620. Changing one height means moving
        // everything below it.
        Localize(UiFactory.Button(panel, "Retry", "", 360, 72, onClick: _ => view.OnRetryButtonPressed()).At(UiAnchor.TopLeft, 60, -200), "HudRetry");
        Localize(UiFactory.Button(panel, "Exit", "", 360, 72, onClick: _ => view.OnExitButtonPressed()).At(UiAnchor.TopLeft, 60, -284), "HudExit");
        Localize(UiFactory.Button(panel, "Quit", "", 360, 72, onClick: _ => view.OnQuitButtonPressed()).At(UiAnchor.TopLeft, 60, -368), "HudQuit");
        Localize(UiFactory.Button(panel, "Calibrate", "", 360, 72, onClick: _ => view.OnCalibrationButtonPressed()).At(UiAnchor.TopLeft, 60, -452), "HudCalibrate");

        // The switch reads the stored choice each time the board opens (the options menu may have changed it) and
        // clicks when pressed.
        UICustomButtonToggle? assist = null;
        // The button and its switch need each other, so the handler captures the variable, not its
        // value, and sees the switch assigned below. A click before that assignment would fail on
        // null.
        var assistButton = UiFactory.Button(panel, "Assist", "", 360, 84, onClick: _ => assist!.OnButtonToggleClicked()).At(UiAnchor.TopLeft, 60, -536);
        Localize(assistButton, "HudAssist");
        assistButton.Label!.Alignment = UiTextAlignment.Left;
        // The wide inset on the right keeps the caption clear of the lamp and the state text.
        assistButton.Label.Insets = new UiInsets(28, 0, 120, 0);
        var lamp = UiFactory.Rect(assistButton, "Lamp", 20, 20, UiTheme.Green, 10).At(UiAnchor.Right, -96, 0);
        var state = UiFactory.Label(assistButton, "State", "", 26, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Right).At(UiAnchor.Right, -24, 0);
        assist = AssistSwitch.Attach(assistButton, lamp, state, click: null);
        view.AutopilotToggle = assist;
        UiFactory.Paragraph(panel, "AssistNote", "", 360, 22, UiTheme.Muted).At(UiAnchor.TopLeft, 60, -620).AddComponent<UiLocalize>(l => l.Key = "HudAssistNote");

        // The left column ends at 60 + 360 = 420 and the right one starts at 520, so the divider
        // has 50 units on either side.
        UiFactory.Rect(panel, "Divider", 2, 620, UiTheme.Steel).At(UiAnchor.Left, 470, -20);
        HudStyle.Caption(panel, "ControlsCaption", "HudControls", 24, UiTheme.Muted, UiAnchor.TopLeft, 520, -124);
        for (var i = 0; i < ControlRows.Length; i++)
        {
            var (action, key) = ControlRows[i];
            // The first row is at -176 and the twelfth at -176 - 11 × 46 = -682, inside the
            // panel's height of 760.
            var y = -176 - i * 46f;
            HudStyle.Caption(panel, "Control" + action, key, 24, UiTheme.Paper, UiAnchor.TopLeft, 520, y).LetterSpacing = 0;
            var binding = bindings[action];
            // The back key (Esc) pauses and resumes a flight too, apart from the bindings.
            var back = action == ControlAction.Pause ? ["Esc"] : Array.Empty<string>();
            // Lists Esc where it applies, then keys, pad buttons and pad axes, parted by two
            // spaces. A pause action bound to key P and pad button Start would read "Esc  P  Pad
            // Start"; an action with nothing bound gives an empty text.
            var caps = string.Join("  ", back.Concat(binding.Keys.Select(k => k.ToString())).Concat(binding.Buttons.Select(b => "Pad " + b)).Concat(binding.Axes.Select(a => "Pad " + a)));
            UiFactory.Label(panel, "Keys" + action, caps, 22, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Right).At(UiAnchor.TopRight, -60, y - 2);
        }
        root.GameObject.SetActive(false);
        // The calibration panel hangs from the HUD's root, not from this board, so hiding the
        // board does not hide it.
        BuildCalibration(view, hudRoot);
    }

    /// <summary>The calibration panel: hold the controls where level flight should be, then set it.</summary>
    private static void BuildCalibration(InGameUIController view, UiRoot hudRoot)
    {
        // A greater depth than the pause board's 20 puts this panel above it.
        var root = UiFactory.Root("Calibration", depth: 30, modal: true, parent: hudRoot.Transform);
        view.InputCalibrationRoot = root.GameObject;
        UiFactory.Rect(root, "Shade", 10, 10, UiTheme.Night.WithAlpha(0.7f)).Fill(-10).BlocksPointer = true;
        var panel = UiFactory.Rect(root, "Panel", 900, 520, UiTheme.Panel, 28).At(UiAnchor.Center);
        HudStyle.Caption(panel, "Title", "HudCalibrationTitle", 30, UiTheme.Amber, UiAnchor.Top, 0, -44).Pivot = UiAnchor.Top;
        var text = UiFactory.Paragraph(panel, "Text", "", 780, 30, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Top, 0, -110);
        text.AddComponent<UiLocalize>(l => l.Key = "HudCalibrationText");
        var line = UiFactory.Rect(panel, "Line", 600, 6, UiTheme.Sky, 3).At(UiAnchor.Center, 0, -20);
        var done = HudStyle.Caption(panel, "Done", "HudCalibrationDone", 28, UiTheme.Green, UiAnchor.Center, 0, -80);
        done.Pivot = UiAnchor.Center;
        // Created before the buttons because their handlers capture it. It sits on the root, so it
        // becomes inactive along with the panel.
        var panelController = root.AddComponent<InputCalibrationUIController>(c =>
        {
            c.CalibrationLine = line.Transform;
            c.CalibrationComplete = done.GameObject;
            // A fixed 300 units, less than the panel's full height of 520.
            c.ScreenPanelHeight = () => 300f;
        });
        // Set and Back are 300 wide and 340 apart, centre to centre, which leaves 40 between them.
        var set = UiFactory.Button(panel, "Set", "", 300, 80, primary: true, _ => panelController.OnInputCalibrationButtonClicked()).At(UiAnchor.Bottom, 170, 40);
        Localize(set, "HudCalibrationSet");
        set.IsDefaultFocus = true;
        Localize(UiFactory.Button(panel, "Back", "", 300, 80, onClick: _ => panelController.OnBackButtonPressed()).At(UiAnchor.Bottom, -170, 40), "HudBack");
        // Throws if the view has no Coordinator yet, so that must be assigned before the pause
        // board is built.
        view.Coordinator!.CalibrationPanel = panelController;
        root.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the same button so that calls can be chained. A button without a label is left as it
    /// is, with no error.
    /// </summary>
    private static UiButton Localize(UiButton button, string key)
    {
        button.Label?.AddComponent<UiLocalize>(l => l.Key = key);
        return button;
    }
}
