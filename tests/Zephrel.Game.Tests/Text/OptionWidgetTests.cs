/*
 * Checks the option selector, the stored toggle and several small scene components through their
 * public state. Tests that need constants, translations or stored preferences start a GameWorld;
 * the others make a bare World. Objects are created after the world, and components get their
 * settings in the AddComponent callback. Results are read from labels, sprites, the preference
 * store, or lists that collect raised events.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Text;

public sealed class OptionWidgetTests
{
    /// <summary>
    /// Builds a selector whose index 0 is metres and index 1 is feet. The label goes through a
    /// local variable because a C# lambda cannot capture an out parameter.
    /// </summary>
    private static UIOptionSelector Selector(out UiLabel label)
    {
        var root = UiFactory.Root("Options");
        var unitLabel = UiFactory.Label(root, "Unit", "", 30);
        unitLabel.AddComponent<UiLocalize>();
        label = unitLabel;
        return root.AddComponent<UIOptionSelector>(s =>
        {
            s.MeasurementUnitText = unitLabel;
            s.Options = [MeasurementUnits.M, MeasurementUnits.FT];
            s.MeasurementCategorySet = MeasurementCategorySet.Altitude;
            s.AnalyticsMinorOptionsMeasurementEventSet = AnalyticsMinorOptionsMeasurementEventSet.Altitude;
        });
    }

    /// <summary>
    /// Reads the key from the game's constants, so the tests hold no copy of it; First throws if no
    /// row has the unit.
    /// </summary>
    private static string KeyOf(MeasurementUnits unit) =>
        GameConstants.MainConstants.MeasurementUnits.First(u => u.MeasurementUnit == unit).LocalizationKey;

    [Fact]
    public void Pressing_the_selector_wraps_round_its_units_and_relabels()
    {
        using var game = GameWorld.Start();
        var selector = Selector(out var label);
        var raised = new List<UIOptionSelector>();
        selector.NextOptionSelected += raised.Add;
        var analytics = new List<AnalyticsMinorOptionsMeasurementEventSet>();
        UIOptionSelector.OptionsMeasurementPressed += analytics.Add;
        try
        {
            // Setting the index relabels at once, with no tick between, but raises neither event:
            // the lists checked below hold just the entry from the press.
            selector.SelectedOptionIndex = 1;
            Assert.Equal(Localization.Get(KeyOf(MeasurementUnits.FT)), label.Text);
            // From index 1, the last of two, the next step would be 2, so the selection returns to
            // 0.
            selector.OptionButtonWasPressed();
            Assert.Equal(0, selector.SelectedOptionIndex);
            Assert.Equal(KeyOf(MeasurementUnits.M), label.GetComponent<UiLocalize>()!.Key);
            Assert.Equal([selector], raised);
            Assert.Equal([AnalyticsMinorOptionsMeasurementEventSet.Altitude], analytics);

            // Not among the options: nothing changes.
            selector.SetSelectedUnit(MeasurementUnits.KMH);
            Assert.Equal(0, selector.SelectedOptionIndex);
            Assert.Equal(KeyOf(MeasurementUnits.M), label.GetComponent<UiLocalize>()!.Key);
            selector.SetSelectedUnit(MeasurementUnits.FT);
            Assert.Equal(1, selector.SelectedOptionIndex);
            // Starts from index 1 so that a change is visible. Wrapping -3 over two options would
            // give 1; the expected 0 shows that the index is held at the first option instead.
            selector.SelectedOptionIndex = -3;
            Assert.Equal(0, selector.SelectedOptionIndex);
        }
        finally
        {
            // The event is static and outlives this world, so the handler must come off even when
            // an assertion throws, or later presses would still reach this list.
            UIOptionSelector.OptionsMeasurementPressed -= analytics.Add;
        }
    }

    /// <summary>
    /// Makes a toggle that starts on and whose key has the opposite sense: the stored value says
    /// that the feature is disabled.
    /// </summary>
    private static UICustomButtonToggle Toggle(GameWorld game, UiSprite sprite, UiLabel label) =>
        UiFactory.Root("Pause").AddComponent<UICustomButtonToggle>(t =>
        {
            t.ToggleSprite = sprite;
            t.ColorOn = UiTheme.Green;
            t.ColorOff = UiTheme.Red;
            t.ToggleLabel = label;
            t.LocalizationKeyOn = "GalleryOn";
            t.LocalizationKeyOff = "GalleryOff";
            t.DisabledKey = "autopilotDisabled";
            t.StartingActive = true;
        });

    [Fact]
    public void The_stored_toggle_shows_and_stores_its_state_inverted_as_disabled()
    {
        using var game = GameWorld.Start();
        var root = UiFactory.Root("Ui");
        var sprite = UiFactory.Rect(root, "Lamp", 10, 10, Color.White);
        var label = UiFactory.Label(root, "State", "", 20);
        var toggle = Toggle(game, sprite, label);
        var raised = new List<bool>();
        toggle.ButtonToggled += raised.Add;
        Assert.True(toggle.ToggleValue);
        Assert.Equal(UiTheme.Green, sprite.Color);
        Assert.Equal("ON", label.Text);
        // Showing the starting state writes nothing; the key appears with the first click.
        Assert.False(game.Store.HasKey("autopilotDisabled"));

        toggle.OnButtonToggleClicked();
        // The toggle is now off, which the inverted key records as "1".
        Assert.Equal("1", game.Store.GetString("autopilotDisabled"));
        Assert.Equal([false], raised);
        Assert.Equal(UiTheme.Red, sprite.Color);

        // SetupToggle changes what is shown but not what is stored, so the label says ON while the
        // key still says disabled. The re-enable below depends on this difference to prove that
        // the store is read again.
        toggle.SetupToggle(true);
        Assert.Equal("ON", label.Text);
        Assert.Equal("1", game.Store.GetString("autopilotDisabled"));

        // Every screen showing the key re-reads it when enabled.
        toggle.Enabled = false;
        toggle.Enabled = true;
        Assert.False(toggle.ToggleValue);

        // With the button disabled a click must do nothing. Had it worked, the toggle would have
        // gone from off to on, adding true to the list and changing the stored "1".
        toggle.EnableButton(false);
        toggle.OnButtonToggleClicked();
        Assert.Equal([false], raised);
        Assert.Equal("1", game.Store.GetString("autopilotDisabled"));
    }

    [Fact]
    public void A_self_destructing_object_with_no_time_goes_on_its_first_frame()
    {
        using var game = GameWorld.Start();
        var go = new GameObject("Message");
        go.AddComponent<SelfDistructObject>(s => s.TimerSeconds = 0f);
        var later = new GameObject("Later");
        later.AddComponent<SelfDistructObject>(s => s.TimerSeconds = 1f);
        // One 0.02 s frame is enough for the zero timer, while the one-second timer still has most
        // of its time left.
        game.World.Tick(0.02f);
        Assert.False(go.Exists());
        Assert.True(later.Exists());
        game.RunUntil(() => !later.Exists(), 100);
        // The upper bound leaves room for the frame in which the timer runs out to end a little
        // after one second.
        Assert.InRange(game.World.Time.Now, 0.99f, 1.1f);
    }

    /// <summary>
    /// Stands in for the host's screen and records each mode change in order, so a test can compare
    /// the whole sequence.
    /// </summary>
    private sealed class FakeScreen : IScreenControl
    {
        public List<string> Calls { get; } = [];
        public bool IsFullScreen { get; private set; }

        public void SetFullScreen()
        {
            IsFullScreen = true;
            Calls.Add("full");
        }

        public void SetWindowed(int width, int height)
        {
            IsFullScreen = false;
            Calls.Add($"{width}x{height}");
        }
    }

    [Fact]
    public void F5_alternates_between_full_screen_and_a_window()
    {
        var screen = new FakeScreen();
        using var world = new World(new WorldServices { Screen = screen });
        new GameObject("Screen").AddComponent<FullScreenOption>();
        // Each round gives the press and the release a tick of their own, so the next round's
        // press is a new one. Three rounds give full screen, window, full screen.
        for (var i = 0; i < 3; i++)
        {
            world.Input.PressKey(Key.F5);
            world.Tick(0.02f);
            world.Input.ReleaseKey(Key.F5);
            world.Tick(0.02f);
        }
        Assert.Equal(["full", "1280x720", "full"], screen.Calls);
    }

    [Fact]
    public void Tweens_of_one_object_play_together_but_not_those_of_its_children()
    {
        using var world = new World();
        var sprite = UiFactory.Rect(UiFactory.Root("Hud"), "Throttle", 10, 10, Color.White);
        var own = sprite.AddComponent<TweenScale>(t => t.To = new Vector3(2, 2, 1));
        // The child sits under the sprite with a tweener of its own, so a search that went down
        // the hierarchy would start it too.
        var child = UiFactory.Rect(sprite, "Indicator", 10, 10, Color.White).AddComponent<TweenAlpha>();
        sprite.PlayTweeners(true);
        Assert.True(own.IsPlaying && own.IsForward);
        Assert.False(child.IsPlaying);
        sprite.PlayTweeners(false);
        Assert.False(own.IsForward);
        // Called as a static method to pass a null component; the test passes if this returns
        // without throwing.
        ComponentExtensions.PlayTweeners(null, true);
    }

    [Fact]
    public void Followers_take_the_leaders_place_and_turn()
    {
        using var world = new World();
        var leader = new GameObject("Aircraft");
        leader.Transform.Position = new Vector3(10, 20, 30);
        // A quarter turn about Y carries the local offset (0, 0, 5) to (5, 0, 0) in the world. The
        // follower therefore lands at X = 10 + 5 = 15 with Z still 30, and its own yaw becomes 90.
        leader.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        var follower = new GameObject("Camera anchor");
        leader.AddComponent<ChildBehaviour>(b => b.Children.Add(new ChildTransform
        {
            ControlledTransform = follower.Transform,
            EnablePosition = true,
            LocalPosition = new Vector3(0, 0, 5),
            EnableRotation = true,
        }));
        world.Tick(0.02f);
        Assert.Equal(15f, follower.Transform.Position.X, 3);
        Assert.Equal(30f, follower.Transform.Position.Z, 3);
        Assert.Equal(90f, follower.Transform.EulerAngles.Y, 2);
    }
}
