/*
 * Builds the options popup, its two pages and the calibration popup, and ties them together
 * through one view and one coordinator. Build creates the view first, because the page builders
 * both hook buttons to its methods and store labels, selectors and focus targets in it.
 * BuildUnitsPage is driven by the Selectors table, one row per entry. The calibration panel has
 * its own controller, which goes to the coordinator, while the view gets only its object.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>
/// The options over the title: a main page (units, calibration, the landing assist, leaderboards and achievements)
/// and a units page with a selector per measurement, then the calibration panel above both.
/// </summary>
public static class OptionsMenu
{
    /// <summary>
    /// RowStep is the row height plus a gap of 20, so changing RowHeight alone alters the spacing.
    /// </summary>
    private const float CardWidth = 1000, CardHeight = 900, RowWidth = 840, RowHeight = 92, RowStep = 112;

    /// <summary>
    /// The order carries meaning: rows appear from top to bottom as listed, the first one takes the
    /// units page's focus, and the first unit in each list is that selector's default, so KMH for
    /// speed and M for altitude.
    /// </summary>
    private static readonly (MeasurementCategorySet Category, string Key, MeasurementUnits[] Units)[] Selectors =
    [
        (MeasurementCategorySet.Speed, "OptionsSpeed", [MeasurementUnits.KMH, MeasurementUnits.KN, MeasurementUnits.MPH]),
        (MeasurementCategorySet.Altitude, "OptionsAltitude", [MeasurementUnits.M, MeasurementUnits.FT]),
        (MeasurementCategorySet.Wind, "OptionsWind", [MeasurementUnits.KMH, MeasurementUnits.KN, MeasurementUnits.MPH]),
    ];

    /// <summary>
    /// Needs an entry for each category in Selectors; a missing one throws KeyNotFoundException
    /// while the units page is being built.
    /// </summary>
    private static readonly Dictionary<MeasurementCategorySet, AnalyticsMinorOptionsMeasurementEventSet> SelectorEvents = new()
    {
        [MeasurementCategorySet.Speed] = AnalyticsMinorOptionsMeasurementEventSet.Speed,
        [MeasurementCategorySet.Altitude] = AnalyticsMinorOptionsMeasurementEventSet.Altitude,
        [MeasurementCategorySet.Wind] = AnalyticsMinorOptionsMeasurementEventSet.Wind,
    };

    public static OptionsMenuCoordinator Build(UiRoot menuRoot, Transform controlled, MainMenuUIController shell, AudioSource click)
    {
        var root = MenuUi.Popup(menuRoot.Transform, "OptionsMenu", 40);
        var card = MenuUi.Card(root, CardWidth, CardHeight);
        card.BlocksPointer = true;
        var kicker = MenuUi.Text(card, "Kicker", "OptionsKicker", 26, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 80, -48);
        kicker.LetterSpacing = 6;
        MenuUi.Text(card, "Title", "OptionsTitle", 60, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 76, -80);

        // The view sits on its own object beside the popup, not inside it, so switching
        // OptionsRoot off leaves the view's object active.
        var view = new GameObject("OptionsMenuView", menuRoot.Transform).AddComponent<OptionsMenuUIController>(v =>
        {
            v.OptionsRoot = root.GameObject;
            v.UiAudioSource = click;
        });
        // Both pages fill the same card and are created active. The view gets both containers, so
        // it can show one at a time.
        var main = Page(card, "MainPage");
        var units = Page(card, "UnitsPage");
        view.MainOptionsMenuContainer = main;
        view.MeasurementUnitsMenuContainer = units;
        BuildMainPage(main, view, click);
        BuildUnitsPage(units, view);

        var calibration = BuildCalibration(menuRoot, shell, click);
        view.InputCalibrationRoot = calibration.GameObject;
        // Created under the controlled transform, which makes it a child there after the
        // coordinators the menu scene has already added.
        return new GameObject("OptionsMenuCoordinator", controlled).AddComponent<OptionsMenuCoordinator>(c =>
        {
            c.OptionsMenuUIController = view;
            c.InputCalibrationUIController = calibration;
            c.MainMenuUIController = shell;
        });
    }

    private static Widget Page(UiSprite card, string name) =>
        UiFactory.Add<Widget>(card, name, w => w.Stretch = UiStretch.Both);

    private static void BuildMainPage(Widget page, OptionsMenuUIController view, AudioSource click)
    {
        // The running y is the offset from the page's top; each further row lowers it first and
        // then uses it.
        var y = -180f;
        var unitsButton = Row(page, "Units", "OptionsUnits", y, view.OnMeasurementUnitsButtonClicked, out var unitsValue);
        view.MainPageFocus = unitsButton;
        view.UnitsSummaryLabel = unitsValue;
        // The subtraction is evaluated as the argument is passed, so this row is at -180 - 112 =
        // -292 and the assist row at -404.
        Row(page, "Calibrate", "OptionsCalibrate", y -= RowStep, view.OnCalibrationOptionButtonClicked, out var levelValue);
        view.CalibrationSummaryLabel = levelValue;

        // The button needs a click handler before the switch exists, and the switch needs the
        // button. The lambda captures the variable, not its value, so it sees the switch assigned
        // below; a press can only come after that.
        UICustomButtonToggle? assist = null;
        var assistButton = Row(page, "Assist", "HudAssist", y -= RowStep, () => assist!.OnButtonToggleClicked(), out var state);
        var lamp = UiFactory.Rect(assistButton, "Lamp", 22, 22, UiTheme.Green, 11).At(UiAnchor.Right, -150, 0);
        assist = AssistSwitch.Attach(assistButton, lamp, state, click);
        view.AutopilotSwitch = assist;
        // Placed 14 units under the assist row: -404 - 92 - 14 = -510.
        MenuUi.Paragraph(page, "AssistNote", "HudAssistNote", RowWidth - 80, 24, UiTheme.Muted).At(UiAnchor.Top, 0, y - RowHeight - 14);

        // One normal step plus 74 for the note, which puts the paired buttons at -590. A longer
        // note needs a larger number here.
        y -= RowStep + 74;
        // Two buttons of 410 with 20 between them span the 840 of a full row. Their centres are
        // 215 either side of the middle, so the left one runs from -420 to -10.
        const float half = (RowWidth - 20) / 2;
        MenuUi.Button(page, "Leaderboards", "OptionsLeaderboards", half, RowHeight, false, view.OnLeaderboardButtonClicked)
            .At(UiAnchor.Top, -(half + 20) / 2, y);
        MenuUi.Button(page, "Achievements", "OptionsAchievements", half, RowHeight, false, view.OnAchievementsButtonClicked)
            .At(UiAnchor.Top, (half + 20) / 2, y);
        MenuUi.Button(page, "Close", "OptionsClose", 360, 96, true, view.CloseOptionsMenu).At(UiAnchor.Bottom, 0, 44);
    }

    private static void BuildUnitsPage(Widget page, OptionsMenuUIController view)
    {
        MenuUi.Text(page, "Caption", "OptionsUnitsCaption", 26, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.TopLeft, 80, -176).LetterSpacing = 4;
        var y = -230f;
        foreach (var (category, key, options) in Selectors)
        {
            // Declared inside the loop so that each button's lambda captures its own selector; one
            // variable outside it would make every button drive the last row.
            UIOptionSelector? selector = null;
            var button = Row(page, category.ToString(), key, y, () => selector!.OptionButtonWasPressed(), out var value);
            selector = button.AddComponent<UIOptionSelector>(s =>
            {
                s.MeasurementUnitText = value;
                // Spreads the units into a new collection, so the selector does not share the
                // static table's array.
                s.Options = [.. options];
                s.DefaultValue = options[0];
                s.MeasurementCategorySet = category;
                s.AnalyticsMinorOptionsMeasurementEventSet = SelectorEvents[category];
            });
            view.OptionSelectors.Add(selector);
            // Only the first pass finds this empty, so focus goes to the speed row.
            view.UnitsPageFocus ??= button;
            y -= RowStep;
        }
        // After three rows y is -566, so the note starts at -558, 12 units below the last row's
        // lower edge at -546.
        MenuUi.Paragraph(page, "Note", "OptionsUnitsNote", RowWidth - 80, 24, UiTheme.Muted).At(UiAnchor.Top, 0, y + 8).Pivot = UiAnchor.Top;
        // Calls the same method as Close on the main page, so what leaving each page means is left
        // to the view.
        MenuUi.Button(page, "Back", "HudBack", 360, 96, true, view.CloseOptionsMenu).At(UiAnchor.Bottom, 0, 44);
    }

    /// <summary>A wide button with its caption on the left and a value on the right.</summary>
    private static UiButton Row(Widget page, string name, string key, float y, Action onClick, out UiLabel value)
    {
        var button = MenuUi.Button(page, name, key, RowWidth, RowHeight, false, onClick).At(UiAnchor.Top, 0, y);
        button.Label!.Alignment = UiTextAlignment.Left;
        // The right inset of 260 keeps a long caption out of the value's space, where the assist
        // row also puts its lamp.
        button.Label.Insets = new UiInsets(44, 0, 260, 0);
        value = UiFactory.Label(button, "Value", "", 36, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Right).At(UiAnchor.Right, -44, 0);
        // No key is set here, unlike a caption's, because the value is filled in later by whoever
        // receives the label.
        value.AddComponent<UiLocalize>();
        return button;
    }

    /// <summary>The calibration panel: hold the controls where level flight should be, then set it.</summary>
    private static InputCalibrationUIController BuildCalibration(UiRoot menuRoot, MainMenuUIController shell, AudioSource click)
    {
        // Depth 45 against the options popup's 40 puts this panel in front when both are open.
        var root = MenuUi.Popup(menuRoot.Transform, "OptionsCalibration", 45);
        var panel = MenuUi.Card(root, 1000, 600);
        panel.BlocksPointer = true;
        var title = MenuUi.Text(panel, "Title", "HudCalibrationTitle", 30, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        title.LetterSpacing = 6;
        MenuUi.Paragraph(panel, "Text", "HudCalibrationText", 840, 32, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Top, 0, -110);
        UiFactory.Rect(panel, "Window", 720, 200, UiTheme.Night, 16).At(UiAnchor.Center, 0, -40);
        UiFactory.Rect(panel, "Level", 720, 2, UiTheme.Steel).At(UiAnchor.Center, 0, -40);
        // The line crosses the window's edge at 45° from level flight; the window clips it beyond.
        var track = UiFactory.Add<UiPanel>(panel, "Track", w =>
        {
            // Same size and place as the Window rectangle above, so the clipping edge falls on the
            // visible one; change them together.
            w.Size = new System.Numerics.Vector2(720, 200);
            w.Clip = true;
        }).At(UiAnchor.Center, 0, -40);
        var line = UiFactory.Rect(track, "Line", 640, 8, UiTheme.Sky, 4).At(UiAnchor.Center);
        // What the window shows, and how keys move it: the line is the controls' tilt against level (the thin rule).
        MenuUi.Text(track, "Level", "HudCalibrationLevel", 22, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.Left, 24, 16).LetterSpacing = 4;
        MenuUi.Text(track, "Keys", "HudCalibrationKeys", 24, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Bottom, 0, 14);
        var done = MenuUi.Text(panel, "Done", "HudCalibrationDone", 34, UiTheme.Green, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 0, -40);
        var controller = root.AddComponent<InputCalibrationUIController>(c =>
        {
            c.CalibrationLine = line.Transform;
            c.CalibrationComplete = done.GameObject;
            // A constant, not the real screen height, and twice the track's 200. The line's travel
            // was matched to this window, so resizing the track means revisiting this number.
            c.ScreenPanelHeight = () => 400f;
            c.UiAudioSource = click;
        });
        // Set and Back each tell the shell first and then the controller, which is why the
        // controller is created before the buttons.
        var set = MenuUi.Button(panel, "Set", "HudCalibrationSet", 300, 88, true, () =>
        {
            shell.OnMainMenuCalibrateSaveButtonClicked();
            controller.OnInputCalibrationButtonClicked();
        }).At(UiAnchor.Bottom, 170, 44);
        set.IsDefaultFocus = true;
        MenuUi.Button(panel, "Back", "HudBack", 300, 88, false, () =>
        {
            shell.OnMainMenuCalibrateExitButtonClicked();
            controller.OnBackButtonPressed();
        }).At(UiAnchor.Bottom, -170, 44);
        return controller;
    }
}
