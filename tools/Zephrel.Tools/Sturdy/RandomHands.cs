/*
 * Plays the game at random through the world's input state, one Act call per frame before the
 * world ticks. A frame first counts down what is held, then continues a focus loss or a drag if
 * one is under way, and only otherwise rolls for a new action. Presses put their own release into
 * a shared list, so each action is undone frames later without the caller's help. Losing focus and
 * LetGo both empty that list, so nothing stays pressed across them.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// A restless player: clicks (mostly on controls, sometimes anywhere), drags, taps and holds keys and pad buttons,
/// turns the wheel, loses and regains the window's focus and resizes the window, all at random.
/// </summary>
public sealed class RandomHands(Random random)
{
    /// <summary>
    /// Enter is listed twice, so it comes up in 2 of 25 draws against 1 of 25 for the other keys.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Enter, Key.Escape, Key.Backspace, Key.Space, Key.Tab,
        Key.W, Key.S, Key.F, Key.G, Key.B, Key.R, Key.C, Key.P, Key.A, Key.D, Key.Q, Key.E, Key.Digit1, Key.F1, Key.F2,
    ];

    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();
    private static readonly Vector2[] Sizes = [new(1280, 720), new(1024, 768), new(800, 600), new(2560, 1080), new(1920, 1080), new(640, 1136)];

    /// <summary>
    /// Frames still to go and the action that lifts the press. A press made in one Act with a count
    /// of 1 is lifted at the start of the next, so the world ticks once with it down.
    /// </summary>
    private readonly List<(int Frames, Action Release)> held = [];
    /// <summary>
    /// Seconds left without focus; zero or less means the window has it.
    /// </summary>
    private float unfocusedFor;
    /// <summary>
    /// Where the current drag ends, or null when there is none. The drag's button is not in the
    /// held list, so Act lifts it on arrival.
    /// </summary>
    private Vector2? dragTo;

    public int Clicks { get; private set; }
    public int KeyPresses { get; private set; }
    public int FocusChanges { get; private set; }
    public int Resizes { get; private set; }

    /// <summary>Acts for one frame of <paramref name="dt"/> seconds.</summary>
    public void Act(World world, float dt)
    {
        var input = world.Input;
        // Runs before the early returns below, so held keys keep counting down during a drag.
        Release();
        if (unfocusedFor > 0f)
        {
            unfocusedFor -= dt;
            if (unfocusedFor <= 0f)
                SetFocus(world, true);
            return;
        }
        if (dragTo is { } target)
        {
            // Each frame covers 30% of the way left, so 300 pixels shrink to under 3 after 13
            // frames (300 x 0.7^13 is about 2.9). The approach never quite lands, hence the 3
            // pixel limit.
            input.MoveMouse(Vector2.Lerp(input.MousePosition, target, 0.3f));
            if (Vector2.Distance(input.MousePosition, target) < 3f)
            {
                input.ReleaseMouse(MouseButton.Left);
                dragTo = null;
            }
            return;
        }
        // The limits are cumulative: 6% click, 6% key, 0.5% drag, 1% pad button, 0.5% wheel, 0.2%
        // focus loss, 0.2% resize and 0.6% pad axis. The other 85% of frames start nothing. A new
        // action must fit its own slice between two limits.
        var roll = random.NextDouble();
        if (roll < 0.06)
            Click(world);
        else if (roll < 0.12)
            Tap(input);
        else if (roll < 0.125)
            Drag(world);
        else if (roll < 0.135)
            PadPress(input);
        else if (roll < 0.14)
            input.MouseWheel = random.Next(-3, 4);
        else if (roll < 0.142)
        {
            SetFocus(world, false);
            unfocusedFor = (float)(0.1 + random.NextDouble() * 3.0);
        }
        else if (roll < 0.144)
        {
            input.ScreenSize = Sizes[random.Next(Sizes.Length)];
            Resizes++;
        }
        else if (roll < 0.15)
            input.SetAxis((PadAxis)random.Next(6), (float)(random.NextDouble() * 2 - 1));
    }

    /// <summary>Lifts everything held, so a test of the back key starts from still hands.</summary>
    public void LetGo(World world)
    {
        // The releases run before the list is cleared, and ReleaseAll then lifts what the list
        // does not know, such as the button of a drag.
        foreach (var (_, release) in held)
            release();
        held.Clear();
        dragTo = null;
        world.Input.ReleaseAll();
        // A focus loss is cut short here, otherwise the world would stay paused and Act would go
        // on waiting.
        if (unfocusedFor > 0f)
        {
            unfocusedFor = 0f;
            SetFocus(world, true);
        }
    }

    private void Click(World world)
    {
        var input = world.Input;
        var controls = ReachableControls.Find(world);
        var size = input.ScreenSize;
        // The 70% draw happens only when controls were found, so what is on screen also shapes the
        // random sequence that follows.
        var at = controls.Count > 0 && random.NextDouble() < 0.7
            ? Choose(controls).Screen
            : new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
        var button = random.NextDouble() < 0.9 ? MouseButton.Left : MouseButton.Right;
        input.MoveMouse(at);
        input.PressMouse(button);
        Hold(random.Next(1, 4), () => input.ReleaseMouse(button));
        Clicks++;
    }

    // A player who quits at every other click never gets far: the quit button is passed over most of the time.
    private (UiSelectable Control, Vector2 Screen) Choose(List<(UiSelectable Control, Vector2 Screen)> controls)
    {
        // Up to three redraws: with one quit button among four controls its chance falls from 1/4
        // to 1/256. If only quit buttons are reachable, one is still returned.
        var pick = controls[random.Next(controls.Count)];
        for (var i = 0; i < 3 && pick.Control.GameObject.Name.Contains("Quit", StringComparison.Ordinal); i++)
            pick = controls[random.Next(controls.Count)];
        return pick;
    }

    private void Drag(World world)
    {
        var input = world.Input;
        var size = input.ScreenSize;
        input.MoveMouse(new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y));
        input.PressMouse(MouseButton.Left);
        // Only the goal is set here; Act moves the mouse in the following frames and starts
        // nothing else until it arrives.
        dragTo = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
    }

    private void Tap(InputState input)
    {
        var key = Keys[random.Next(Keys.Length)];
        input.PressKey(key);
        // Mostly taps, sometimes held as a pilot holds a control.
        Hold(random.NextDouble() < 0.8 ? random.Next(1, 4) : random.Next(10, 120), () => input.ReleaseKey(key));
        KeyPresses++;
    }

    private void PadPress(InputState input)
    {
        input.PadConnected = true;
        var button = Buttons[random.Next(Buttons.Length)];
        input.PressPad(button);
        Hold(random.Next(1, 6), () => input.ReleasePad(button));
    }

    private void Hold(int frames, Action release) => held.Add((frames, release));

    private void Release()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (frames, release) = held[i];
            if (frames <= 1)
            {
                release();
                held.RemoveAt(i);
            }
            else
            {
                // The entry is a value, so the lowered count has to be written back into the list.
                held[i] = (frames - 1, release);
            }
        }
    }

    // As the window does: losing focus lifts every finger and pauses the game.
    private void SetFocus(World world, bool focused)
    {
        world.Input.HasFocus = focused;
        if (!focused)
        {
            foreach (var (_, release) in held)
                release();
            held.Clear();
            dragTo = null;
            world.Input.ReleaseAll();
        }
        world.SetApplicationPaused(!focused);
        // Counts losing and regaining alike, so one absence adds two.
        FocusChanges++;
    }
}
