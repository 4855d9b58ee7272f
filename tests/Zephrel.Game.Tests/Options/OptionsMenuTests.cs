/*
 * Drives the options menu from the title screen through keys, pad, button presses and direct
 * calls, and checks what is shown, focused and stored. Title starts a MenuWorld, waits until the
 * menu is ready and hands back the world with its OptionsMenuUIController; the caller disposes the
 * world. Key and pad input takes effect as frames run, so the steps alternate input and time.
 * Several tests concern going back: one press undoes one layer, be it a page, a service screen or
 * the menu, without reaching the title behind.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;
using Zephrel.Game.Tests.App;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Options;

public sealed class OptionsMenuTests
{
    /// <summary>
    /// Passing a store lets a test set preferences before the menu reads them and look at what was
    /// written afterwards.
    /// </summary>
    private static (MenuWorld Game, OptionsMenuUIController View) Title(MemoryPreferenceStore? store = null)
    {
        var game = new MenuWorld(store);
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.Run(2.5f);
        return (game, game.Find<OptionsMenuUIController>());
    }

    /// <summary>
    /// Throws with the object's name where no button is found, so a failure says which one is
    /// missing instead of ending in a null reference.
    /// </summary>
    private static UiButton ButtonOf(Component c) => c.GetComponent<UiButton>() ?? throw new InvalidOperationException(c.GameObject.Name);

    private static UiButton Named(MenuWorld game, string name) =>
        game.World.FindByName(name)?.GetComponent<UiButton>() ?? throw new InvalidOperationException(name);

    [Fact]
    public void Keys_alone_open_the_menu_change_a_unit_and_back_out_one_page_at_a_time()
    {
        var (game, view) = Title();
        using var _ = game;
        var focus = UiSystem.Current;
        Assert.Equal("Start", focus.Focused?.GameObject.Name);
        game.Tap(Key.Right);
        Assert.Equal("Options", focus.Focused?.GameObject.Name);
        game.Tap(Key.Enter);
        Assert.True(view.IsOpen);

        // Opening the menu puts the focus on Units, so the same key goes straight on to the units
        // page.
        game.Tap(Key.Enter);
        Assert.True(view.IsUnitsPageShown);
        Assert.Equal("Speed", focus.Focused?.GameObject.Name);
        game.Tap(Key.Enter);
        Assert.Equal(((int)MeasurementUnits.KN).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Store.GetString(PlayerPrefsUtilities.speedUnitKey));

        // Back on the units page returns to the main page and keeps the menu open.
        game.Tap(Key.Escape);
        Assert.True(view.IsOpen);
        Assert.False(view.IsUnitsPageShown);
        Assert.Equal("Units", focus.Focused?.GameObject.Name);
        game.Tap(Key.Escape);
        Assert.False(view.IsOpen);
        // The Escape that closes the menu must not also count for the title, whose own back key
        // raises the quit question.
        Assert.False(game.Find<MainMenuCoordinator>().QuitQuestion!.IsShown);
        Assert.Equal("Options", focus.Focused?.GameObject.Name);

        // Opened again, a change is stored like the first one; the title's back key then asks before quitting.
        view.OpenOptionsMenu();
        view.OnMeasurementUnitsButtonClicked();
        view.OptionSelectors.First(s => s.MeasurementCategorySet == MeasurementCategorySet.Speed).OptionButtonWasPressed();
        Assert.Equal(((int)MeasurementUnits.MPH).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Store.GetString(PlayerPrefsUtilities.speedUnitKey));
        // One call leaves the units page and the next closes the menu, so the Escape that follows
        // belongs to the title.
        view.CloseOptionsMenu();
        view.CloseOptionsMenu();
        game.Tap(Key.Escape);
        game.Run(0.3f);
        Assert.True(game.Find<MainMenuCoordinator>().QuitQuestion!.IsShown);
    }

    /// <summary>
    /// Press and release get a frame each, so the same button twice in a row counts as two presses,
    /// as the two steps down to Assist require.
    /// </summary>
    private static void Press(MenuWorld game, PadButton button)
    {
        game.World.Input.PressPad(button);
        game.World.Tick(MenuWorld.Frame);
        game.World.Input.ReleasePad(button);
        game.World.Tick(MenuWorld.Frame);
    }

    [Fact]
    public void The_pad_alone_opens_the_menu_switches_the_assist_and_closes_it()
    {
        var (game, view) = Title();
        using var _ = game;
        Press(game, PadButton.DpadRight);
        Press(game, PadButton.A);
        Assert.True(view.IsOpen);
        Press(game, PadButton.DpadDown);
        Press(game, PadButton.DpadDown);
        Assert.Equal("Assist", UiSystem.Current.Focused?.GameObject.Name);
        Press(game, PadButton.A);
        // The key records that the assist is disabled, so switching it off stores 1.
        Assert.Equal("1", game.Store.GetString(PlayerPrefsUtilities.autopilotDisabledKey));
        Press(game, PadButton.B);
        Assert.False(view.IsOpen);
        Assert.False(game.Find<MainMenuCoordinator>().QuitQuestion!.IsShown);
    }

    [Fact]
    public void Each_press_sends_its_analytics_event()
    {
        var (game, view) = Title();
        using var _ = game;
        var sink = (LocalAnalytics)AnalyticsController.MainController.Sdk!;
        // The log may already hold events from reaching the title, so only the lines after this
        // count are compared.
        var before = sink.Log.Recent.Count;
        view.OpenOptionsMenu();
        view.OnMeasurementUnitsButtonClicked();
        game.Tap(Key.Enter);
        game.Tap(Key.Escape);
        game.Press(ButtonOf(view.AutopilotSwitch!));
        game.Press(Named(game, "Calibrate"));
        game.Tap(Key.Escape);
        view.OnAchievementsButtonClicked();
        var names = sink.Log.Recent.Skip(before).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        // Eight actions give six events: leaving the units page and opening the calibration add
        // none, while leaving the calibration does. Order counts too, and an additional event
        // breaks the comparison.
        Assert.Equal(["MAINMENU:Options", "OPTIONS:Measurement", "OPTIONS_MEASUREMENT:Speed", "OPTIONS:Autopilot:Off", "OPTIONS:Calibrate:Exit", "MAINMENU:Achievements"], names);
    }

    /// <summary>
    /// FT is stored as 2. A number not accepted for altitude, such as 5, and text that is no number
    /// both fall back to M, as does a missing entry.
    /// </summary>
    [Theory]
    [InlineData(null, MeasurementUnits.M)]
    [InlineData("2", MeasurementUnits.FT)]
    [InlineData("5", MeasurementUnits.M)]
    [InlineData("feet", MeasurementUnits.M)]
    public void The_altitude_selector_shows_the_stored_unit_or_its_default(string? stored, MeasurementUnits shown)
    {
        var store = new MemoryPreferenceStore();
        if (stored != null)
            store.SetString(PlayerPrefsUtilities.altitudeUnitKey, stored);
        var (game, view) = Title(store);
        using var _ = game;
        var selector = view.OptionSelectors.First(s => s.MeasurementCategorySet == MeasurementCategorySet.Altitude);
        Assert.Equal(shown, selector.SelectedUnit);
        var key = GameConstants.MainConstants.MeasurementUnits.First(u => u.MeasurementUnit == shown).LocalizationKey;
        Assert.Equal(Localization.Get(key), selector.MeasurementUnitText!.Text);
        // Were Get to return its argument for an unknown key, the line above would pass on a label
        // showing the raw key; this one would not.
        Assert.NotEqual(key, selector.MeasurementUnitText.Text);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("0", true)]
    [InlineData("1", false)]
    public void The_assist_switch_shows_the_stored_state_and_stores_its_change(string? stored, bool on)
    {
        var store = new MemoryPreferenceStore();
        if (stored != null)
            store.SetString(PlayerPrefsUtilities.autopilotDisabledKey, stored);
        var (game, view) = Title(store);
        using var _ = game;
        view.OpenOptionsMenu();
        var assist = view.AutopilotSwitch!;
        Assert.Equal(on, assist.ToggleValue);
        game.Press(ButtonOf(assist));
        // Stored values run opposite to the switch: on is 0 or no entry, off is 1. Pressing a
        // switch that is on therefore writes 1, and the reopened menu must show the flipped state.
        Assert.Equal(on ? "1" : "0", store.GetString(PlayerPrefsUtilities.autopilotDisabledKey));
        view.CloseOptionsMenu();
        view.OpenOptionsMenu();
        Assert.Equal(!on, assist.ToggleValue);
    }

    [Fact]
    public void A_second_game_services_press_within_half_a_second_does_nothing_and_back_closes_only_the_screen()
    {
        var (game, view) = Title();
        using var _ = game;
        var asked = new List<string>();
        ((LocalGameServices)GameCenterCoordinator.MainCoordinator.Service!).ScreenRequested += asked.Add;
        view.OpenOptionsMenu();
        view.OnLeaderboardButtonClicked();
        // The first press is at 0 s and the second at 0.2 s, inside the half second, so it is
        // ignored. After 0.4 s more the third comes at 0.6 s and opens its screen on top of the
        // leaderboards.
        game.Run(0.2f);
        view.OnAchievementsButtonClicked();
        Assert.Equal(["leaderboards"], asked);
        game.Run(0.4f);
        view.OnAchievementsButtonClicked();
        Assert.Equal(["leaderboards", "achievements"], asked);
        game.Run(0.1f);
        Assert.NotNull(ServiceScreens.OpenProfileScreen);
        Assert.Equal("AchievementsScreen", ServiceScreens.OpenProfileScreen!.GameObject.Name);

        // Each press closes the screen on top and nothing beneath it.
        game.Tap(Key.Escape);
        Assert.Equal("LeaderboardsScreen", ServiceScreens.OpenProfileScreen?.GameObject.Name);
        game.Tap(Key.Escape);
        Assert.Null(ServiceScreens.OpenProfileScreen);
        Assert.True(view.IsOpen);
        game.Tap(Key.Escape);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void Calibrating_by_keys_stores_the_held_pitch_and_returns_to_the_menu()
    {
        var (game, view) = Title();
        using var _ = game;
        var coordinator = game.Find<OptionsMenuCoordinator>();
        view.OpenOptionsMenu();
        game.Press(Named(game, "Calibrate"));
        Assert.True(coordinator.IsCalibrating);
        Assert.True(view.InputCalibrationRoot!.ActiveInHierarchy);
        var panel = view.InputCalibrationRoot.GetComponent<InputCalibrationUIController>()!;
        game.Run(0.1f);
        Assert.True(panel.BehaviourEnabled);

        game.World.Input.PressKey(Key.Up);
        game.Run(0.6f);
        game.World.Input.ReleaseKey(Key.Up);
        // Up stays released for as long as it was held, and the line must still be off centre:
        // letting go does not bring the pitch back to zero.
        game.Run(0.6f);
        var line = panel.CalibrationLine!.LocalPosition.Y;
        Assert.NotEqual(0f, line);

        game.Tap(Key.Enter);
        var measured = panel.NeutralAngle;
        // The angle must differ from the default by more than 1; otherwise the next check could
        // pass with nothing stored, the default matching on both sides.
        Assert.True(MathF.Abs(measured - GameConstants.MainConstants.NeutralPitchAngleValue) > 1f, $"measured {measured}");
        Assert.Equal(measured, InputCalibrationUIController.StoredNeutralPitchAngle(), 3);
        game.Tap(Key.Escape);
        // After a measurement Escape does not hide the panel at once: it is still up here and gone
        // a second later. Without a measurement, as in the next test, Escape closes it
        // immediately.
        Assert.True(view.InputCalibrationRoot.ActiveInHierarchy);
        game.Run(1f);
        Assert.False(view.InputCalibrationRoot.ActiveInHierarchy);
        Assert.False(coordinator.IsCalibrating);
        Assert.True(view.IsOpen);
        Assert.Equal("Units", UiSystem.Current.Focused?.GameObject.Name);
    }

    [Fact]
    public void Back_leaves_the_calibration_without_storing_and_leaving_the_title_ends_all_listening()
    {
        var (game, view) = Title();
        using var _ = game;
        var coordinator = game.Find<OptionsMenuCoordinator>();
        var before = game.Store.GetString(PlayerPrefsUtilities.neutralPitchAngleKey);
        view.OpenOptionsMenu();
        view.OnCalibrationOptionButtonClicked();
        game.Tap(Key.Escape);
        Assert.False(coordinator.IsCalibrating);
        Assert.False(view.InputCalibrationRoot!.ActiveInHierarchy);
        Assert.True(view.IsOpen);
        Assert.Equal(before, game.Store.GetString(PlayerPrefsUtilities.neutralPitchAngleKey));

        view.OnCalibrationOptionButtonClicked();
        // The profile button is used while a calibration is open, so this one call has to end the
        // calibration, stop the coordinator's listening and close the menu, leaving no popup
        // behind.
        game.Find<MainMenuUIController>().OnPlayerProfileButtonClicked();
        Assert.False(coordinator.IsCalibrating);
        Assert.False(coordinator.IsListeningToTitle);
        Assert.False(view.IsOpen);
        Assert.False(MenuPopups.AnyOpen);
    }
}
