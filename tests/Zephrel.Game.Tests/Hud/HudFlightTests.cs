/*
 * Plays through the HUD of a real mission: offered buttons, the opening fade, pause and quit, the
 * camera views and the stall warning. Each test starts its own mission, finds the view, the hub or
 * the coordinator in the scene, sends keys or clicks and runs the world until the effect is due.
 * Most checks come in pairs, the state before and after a step, so the order of taps and runs
 * matters: a pause key tapped once more turns the rest of a test around.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Scenes;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The drawn HUD in a real mission, driven by keys as a player would.</summary>
public sealed class HudFlightTests
{
    [Fact]
    public void Keys_press_the_offered_buttons_and_the_systems_follow_three_seconds_later()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var coordinator = world.FindObjectOfType<InGameUICoordinator>()!;
        var airplane = world.FindObjectOfType<AirplaneController>()!;

        Assert.True(RunUntil(world, () => view.IsFlapsButtonEnabled, 120f), "the flaps button was never offered");
        Tap(world, Key.F);
        Assert.True(coordinator.FlapsButtonToggled);
        // The offer is withdrawn by the press itself, while the flaps have yet to move.
        Assert.False(view.IsFlapsButtonEnabled);
        // The two runs close in on the delay of three seconds: at about 2.5 s the flaps must still
        // be in, at about 3.5 s they must be out.
        Run(world, 2.5f);
        Assert.False(airplane.FlapsEnabled);
        Run(world, 1f);
        Assert.True(airplane.FlapsEnabled);

        // The button blinks, then slides away; a second press meanwhile changes nothing.
        Tap(world, Key.F);
        Assert.False(view.IsFlapsButtonEnabled);
    }

    [Fact]
    public void The_flight_opens_from_black_and_the_fade_clears_within_a_second()
    {
        using var world = StartMission();
        var fade = world.FindObjectOfType<InGameUIController>()!.FadingTweener!.GetComponent<UiSprite>()!;
        Assert.True(fade.Alpha > 0.9f, $"the flight started at alpha {fade.Alpha}");
        Run(world, 1f);
        Assert.Equal(0f, fade.Alpha, 3);
        // A fade that is only transparent would pass the alpha check, so the object itself must be
        // gone too.
        Assert.True(fade.GameObject.IsDestroyed, "the cleared fade is still in the HUD");
    }

    [Fact]
    public void Pause_key_freezes_the_flight_and_shows_the_board_until_pressed_again()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var hub = world.FindObjectOfType<GameplayController>()!;
        Run(world, 2f);
        Tap(world, Key.P);
        Assert.True(hub.Pause);
        Assert.True(view.PauseControlRoot!.ActiveSelf);
        // Taken after the pause has begun. The world keeps ticking for 2 s below, and the airplane
        // must not move at all in that time.
        var before = world.FindObjectOfType<AirplaneController>()!.Transform.Position;
        Run(world, 2f);
        Assert.Equal(before, world.FindObjectOfType<AirplaneController>()!.Transform.Position);
        Tap(world, Key.P);
        Assert.False(hub.Pause);
        Assert.False(view.PauseControlRoot.ActiveSelf);
    }

    [Fact]
    public void The_pause_boards_assist_switch_shows_the_stored_choice_each_time_and_stores_a_press()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var toggle = view.AutopilotToggle!;
        Run(world, 2f);
        Tap(world, Key.P);
        Assert.True(toggle.ToggleValue);

        // Changed elsewhere (the options menu) while the board is closed: the board reads it again when it opens.
        Tap(world, Key.P);
        // The stored value is a "disabled" flag and the switch shows its opposite: 1 reads as off,
        // 0 as on.
        Zephrel.Game.Foundation.PlayerPrefsUtilities.SetInt(Zephrel.Game.Foundation.PlayerPrefsUtilities.autopilotDisabledKey, 1);
        Tap(world, Key.P);
        Assert.False(toggle.ToggleValue);

        toggle.OnButtonToggleClicked();
        // The fallback passed here is 1, so a missing entry fails; only a 0 that the press really
        // stored passes.
        Assert.Equal(0, Zephrel.Game.Foundation.PlayerPrefsUtilities.GetInt(Zephrel.Game.Foundation.PlayerPrefsUtilities.autopilotDisabledKey, 1));
        Assert.NotNull(toggle.UiAudioSource);
    }

    [Fact]
    public void Esc_pauses_and_resumes_and_the_boards_quit_asks_first_and_no_leaves_the_flight_paused()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var hub = world.FindObjectOfType<GameplayController>()!;
        var question = world.FindObjectOfType<InGameUICoordinator>()!.QuitQuestion!;
        Run(world, 2f);
        // Escape alone toggles the pause and must not bring up the quit question; only the board's
        // Quit does that.
        Tap(world, Key.Escape);
        Assert.True(hub.Pause);
        Assert.True(view.PauseControlRoot!.ActiveSelf);
        Assert.False(question.IsShown);
        Tap(world, Key.Escape);
        Assert.False(hub.Pause);
        Assert.False(view.PauseControlRoot.ActiveSelf);

        // The board's Quit asks; the pause key does nothing while the question shows; Backspace answers no.
        Tap(world, Key.Escape);
        var quit = world.FindByName("Quit")?.GetComponent<Zephrel.Engine.UiButton>() ?? throw new InvalidOperationException("Quit");
        // Goes through the mouse at the button's place on screen, so it also proves that the board
        // can be reached while the flight is paused.
        world.Press(quit);
        Assert.True(question.IsShown);
        Assert.Equal(Localization.Get("AndroidQuitGame"), question.Message!.Text);
        Tap(world, Key.P);
        // Had the pause key worked here, the flight would have resumed behind the question; the
        // check of the pause after Backspace covers that.
        Assert.True(question.IsShown);
        Tap(world, Key.Backspace);
        Assert.False(question.IsShown);
        // Answering no closes only the question: the board stays up, the flight stays paused and
        // no quit is requested.
        Assert.True(hub.Pause);
        Assert.True(view.PauseControlRoot.ActiveSelf);
        Assert.False(world.QuitRequested);

        // Asked again, yes quits.
        world.Press(quit);
        Assert.True(question.IsShown);
        question.OnYes();
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void Camera_key_cycles_the_views_and_the_cockpit_frame_shows_only_in_the_cockpit_view()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        world.Preferences.DeleteKey("CameraView");
        Run(world, 1f);
        var seen = new List<(InGameViewSet View, float Frame)>();
        // Each round records the view before it taps, so the four entries show the start and the
        // effect of three presses, the last of them back at the full view. The result of the
        // fourth tap is not looked at.
        for (var i = 0; i < 4; i++)
        {
            // The frame is judged by its alpha, 1 in the full view and 0 in the other two.
            seen.Add((view.CurrentInGameView, view.FirstPersonUIRoot!.Alpha));
            Tap(world, Key.C);
        }
        Assert.Equal(
            [(InGameViewSet.Full, 1f), (InGameViewSet.Light, 0f), (InGameViewSet.External, 0f), (InGameViewSet.Full, 1f)],
            seen);
    }

    [Fact]
    public void Resuming_after_a_stall_warning_does_not_say_it_again()
    {
        using var world = StartMission();
        Run(world, 1.5f);
        // The test plays the part of the audio device: it reports itself ready and takes the
        // queued sounds out through Listen.
        world.Audio.DeviceReady = true;
        var speaker = world.FindObjectOfType<GameplayController>()!.InGameMessageAudioSource!;
        // Raises the warning directly, so the airplane need not be flown into a stall.
        world.FindObjectOfType<LandingCoordinator>()!.RepeatStall();
        var said = new List<string>();
        // Taking a sound removes it from the queue, so each call adds only what was queued since
        // the last one.
        void Listen()
        {
            while (world.Audio.TryDequeueOneShot(out var shot))
                said.Add(shot.Clip.Name);
        }
        Listen();
        Assert.Contains(AudioSampleNames.OrderStall, said);
        // Forgets the first warning, so that any stall order found later was said after the
        // resume.
        said.Clear();

        // The first tap pauses and the second resumes; the half second that follows gives a
        // repeated warning time to appear.
        Tap(world, Key.P);
        Tap(world, Key.P);
        Run(world, 0.5f);
        Listen();
        Assert.DoesNotContain(AudioSampleNames.OrderStall, said);
        // A repeat could also come from the message speaker itself without passing through the
        // one-shot queue, so the speaker must be silent too.
        Assert.False(speaker.IsPlaying);
    }
}
