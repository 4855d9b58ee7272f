/*
 * Flies real mission scenes and measures how the cockpit frame, the pitch and roll panel, the wind
 * arrow and the passengers bar move. The shorter tests start a world, change the view with the
 * camera key, let the scene settle and then compare positions or scales. The full-flight tests set
 * an OnFrame callback before FlyToTheEnd, which gathers samples while the pilot flies, and judge
 * them once the flight has completed. Time windows and limits leave room for tweens under way, so
 * a change to a tween's timing can break them.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;
using Zephrel.Game.Tests.Gameplay;
using Zephrel.Tools.Fly;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The cockpit frame and the panels that move with the flight, in the real mission scenes.</summary>
public sealed class CockpitMotionTests
{
    /// <summary>
    /// The tests that use this weather run for 3 s before they look, longer than the
    /// turbulenceDelay of 1.
    /// </summary>
    private const string Gusty = """{ "windIntensity": 30, "windDirection": 70, "turbulenceIntensity": 20, "turbulenceDelay": 1, "turbulenceDuration": 6, "windZoneBottom": -200, "windZoneTop": 2000 }""";

    [Theory]
    // Key held, camera presses before it (0 cockpit, 1 light view), which way the frame moves (0: it stays).
    [InlineData(Key.Right, 0, -1)]
    [InlineData(Key.Left, 0, 1)]
    [InlineData(Key.Right, 1, 0)]
    public void The_cockpit_frame_pans_against_the_bank_in_the_cockpit_view_only(Key key, int cameraPresses, int direction)
    {
        using var world = StartMission();
        var cockpit = world.FindObjectOfType<InGameUIController>()!.Cockpit!.Transform;
        for (var i = 0; i < cameraPresses; i++)
            Tap(world, Key.C);
        // Lets the opening motion settle, so that the difference measured below comes from the
        // held key.
        Run(world, 1f);
        var before = cockpit.LocalPosition;

        world.Input.PressKey(key);
        Run(world, 1.5f);
        var moved = cockpit.LocalPosition.X - before.X;

        // Multiplying by the direction checks side and size together: a pan of -20 for the right
        // key gives -20 x -1 = 20, inside 12 to 36, while a pan the wrong way turns negative and
        // fails. A direction of 0 demands that the position has not changed.
        if (direction == 0)
            Assert.Equal(before, cockpit.LocalPosition);
        else
            Assert.InRange(moved * direction, 12f, 36f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_weather_shakes_the_frame(bool gusty)
    {
        using var world = gusty ? StartMissionWith(Gusty) : StartMission();
        var cockpit = world.FindObjectOfType<InGameUIController>()!.Cockpit!.Transform;
        Run(world, 3f);
        var largest = 0f;
        var last = cockpit.LocalPosition;
        // Keeps the largest step between two neighbouring frames, not the total travel, so a slow
        // drift in calm air stays under 0.3 while a jolt from a gust shows.
        for (var i = 0; i < 30; i++)
        {
            world.Tick(Frame);
            largest = MathF.Max(largest, Vector3.Distance(last, cockpit.LocalPosition));
            last = cockpit.LocalPosition;
        }
        if (gusty)
            Assert.True(largest > 1f, $"the gusts moved the frame {largest} at most");
        else
            Assert.True(largest < 0.3f, $"the calm moved the frame {largest}");
    }

    [Theory]
    [InlineData(0, 1.04f)]
    [InlineData(1, 1f)]
    public void Flaps_out_zooms_the_cockpit_frame_and_lets_it_back_in_the_cockpit_view_only(int cameraPresses, float peak)
    {
        using var world = StartMission();
        var cockpit = world.FindObjectOfType<InGameUIController>()!.Cockpit!.Transform;
        var airplane = world.FindObjectOfType<AirplaneController>()!;
        for (var i = 0; i < cameraPresses; i++)
            Tap(world, Key.C);
        Assert.True(RunUntil(world, () => world.FindObjectOfType<InGameUIController>()!.IsFlapsButtonEnabled, 120f), "the flaps were never offered");
        Assert.Equal(1f, cockpit.LocalScale.X, 3);
        Tap(world, Key.F);
        // The flaps follow the button only after a delay, so sampling starts when they are really
        // out; starting at the key press would miss the zoom.
        Assert.True(RunUntil(world, () => airplane.FlapsEnabled, 5f));

        // The zoom rises and falls again within a short time, so the highest scale of any frame is
        // kept rather than the scale at one moment.
        var largest = 0f;
        for (var t = 0f; t < 0.6f; t += Frame)
        {
            world.Tick(Frame);
            largest = MathF.Max(largest, cockpit.LocalScale.X);
        }
        Run(world, 1.2f);

        // In the cockpit view the peak must reach 1.04 without passing 1.07; in the light view the
        // scale may not leave 1 at all.
        if (peak > 1f)
            Assert.InRange(largest, peak, 1.07f);
        else
            Assert.Equal(1f, largest);
        // In either view the scale must be back at 1 by now, compared to two decimals, one fewer
        // than before the flaps.
        Assert.Equal(1f, cockpit.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(LicenseSet.LicenseE)]
    [InlineData(LicenseSet.LicenseA)]
    public void A_well_flown_approach_keeps_the_frame_still_and_the_rollout_draws_it_back(LicenseSet licence)
    {
        using var flight = TestFlight.Start(licence, TerrainTypeSet.Asphalt);
        var zoom = flight.Hub.UITransformationController!;
        var airplane = flight.Hub.AirplaneController!;
        // The start values lie outside the expected 0.995 to 1.005, so the first sample replaces
        // them, and a flight that gave no airborne sample fails.
        float airborneMost = 0f, airborneLeast = 2f, slowest = 2f;
        flight.OnFrame = _ =>
        {
            // Frames in which the extra factor is off 1 by more than 0.001 are skipped, so that
            // its zoom is not taken for a movement of the approach or the rollout.
            if (MathF.Abs(zoom.CurrentScaleExtraFactor - 1f) > 1e-3f)
                return;
            if (!airplane.IsGrounded)
            {
                airborneMost = MathF.Max(airborneMost, zoom.DesiredScale);
                airborneLeast = MathF.Min(airborneLeast, zoom.DesiredScale);
            }
            else if (airplane.SpeedInKmH < airplane.LandingSpeed - 100f)
            {
                // Counts on the ground only once the speed is more than 100 km/h under the landing
                // speed: with a landing speed of 240, below 140. The smallest scale seen there
                // must equal the controller's low limit.
                slowest = MathF.Min(slowest, zoom.DesiredScale);
            }
        };
        Assert.True(flight.FlyToTheEnd(Pilot.Careful).Completed);
        Assert.InRange(airborneLeast, 0.995f, 1.005f);
        Assert.InRange(airborneMost, 0.995f, 1.005f);
        Assert.Equal(zoom.ScaleEffectUnderLowLimit, slowest, 3);
    }

    [Fact]
    public void The_pitch_and_roll_panel_slides_in_after_the_gear_and_out_after_touchdown()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var view = (InGameUIController)flight.Hub.InGameUIController!;
        var airplane = flight.Hub.AirplaneController!;
        // Single throws when the panel has no position tween or more than one, so the trace cannot
        // follow the wrong object.
        var panel = view.PitchNRollTweeners.OfType<TweenPosition>().Single().Transform;
        var hidden = view.PitchNRollToDisabled!.LocalPosition;
        var shown = view.PitchNRollToInternal!.LocalPosition;
        // Without a clear gap between the two places, the checks below could pass for a panel that
        // never moved.
        Assert.True(hidden.Y < shown.Y - 400f, "the hidden place is not below the screen");
        var trace = new List<(float Time, bool Gear, bool Grounded, float Y)>();
        var time = 0f;
        flight.OnFrame = _ =>
        {
            trace.Add((time, view.RollNPitchEnabled, airplane.IsGrounded, panel.LocalPosition.Y));
            // Time is counted from the first callback at 1/60 s per frame, so the windows below
            // are relative to the trace, not to the world's clock.
            time += 1f / 60f;
        };
        Assert.True(flight.FlyToTheEnd(Pilot.Careful).Completed);

        var gear = trace.First(s => s.Gear).Time;
        var touchdown = trace.First(s => s.Grounded).Time;
        foreach (var (t, _, _, y) in trace)
        {
            // With the gear at 40 s and touchdown at 90 s, the panel must be hidden before 42.15,
            // shown between 42.95 and 92.15, and hidden again after 93. The gaps between these
            // windows are the slides, where no height is checked.
            if (t < gear + 2.15f || t > touchdown + 3f)
                Assert.Equal(hidden.Y, y, 1);
            else if (t > gear + 2.95f && t < touchdown + 2.15f)
                Assert.Equal(shown.Y, y, 1);
        }
        // Otherwise the last window would hold no samples and the slide out would go unchecked.
        Assert.True(trace[^1].Time > touchdown + 3f, "the flight ended before the panel could leave");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wind_arrow_shows_and_turns_and_the_passengers_bar_keeps_its_place_in_every_view(int cameraPresses)
    {
        using var world = StartMissionWith(Gusty);
        var view = world.FindObjectOfType<InGameUIController>()!;
        for (var i = 0; i < cameraPresses; i++)
            Tap(world, Key.C);
        Run(world, 3f);
        // The views are numbered from 1 in the order the key cycles them, so no press must give 1
        // and two presses 3.
        Assert.Equal((InGameViewSet)(cameraPresses + 1), view.CurrentInGameView);

        var arrow = view.WindIndicator!.Transform.Children.Single().GameObject.GetComponent<Widget>()!;
        var drawn = 0;
        // Looks at what is really drawn, since an active widget may still be faded out or left
        // out. Items at half alpha or less do not count, and an arrow drawn twice fails as well.
        foreach (var c in UiSystem.Current.BuildDrawList(new Vector2(1280, 720)).Items)
            if (c.Source == arrow && c.Color.A > 0.5f)
                drawn++;
        Assert.Equal(1, drawn);
        Assert.NotEqual(0f, view.WindIndicator.Transform.LocalEulerAngles.Z, 1);

        var bar = view.PassengersTweener!.GameObject.GetComponent<Widget>()!;
        // The bar has one place for the cockpit view and another that both other views share.
        var place = cameraPresses == 0 ? view.PassengersBackFrom! : view.PassengersBackTo!;
        Assert.Equal(place.LocalPosition, bar.Transform.LocalPosition);
        var barDrawn = false;
        // One visible item is enough here, as the bar may be drawn in several pieces.
        foreach (var c in UiSystem.Current.BuildDrawList(new Vector2(1280, 720)).Items)
            barDrawn |= c.Source == bar && c.Color.A > 0.5f;
        Assert.True(barDrawn, "the passengers bar is not drawn");
    }
}
