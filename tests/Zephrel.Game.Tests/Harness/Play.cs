using Zephrel.Engine;
using Zephrel.Tools.Menus;

namespace Zephrel.Game.Tests;

/// <summary>
/// The one way tests drive a world: run it for a time, run it until a named condition holds within a time limit
/// (failing with that name), tap a key, or click a control where a player sees it. Errors the world logs fail the test through the <see cref="ErrorNet"/>.
/// </summary>
public static class Play
{
    public const float Frame = 1f / 60f;

    /// <summary>Runs frames of <paramref name="frame"/> seconds for <paramref name="seconds"/> seconds.</summary>
    public static void Run(this World world, float seconds, float frame = Frame)
    {
        for (var t = 0f; t < seconds; t += frame)
            world.Tick(frame);
    }

    /// <summary>Runs until <paramref name="condition"/> holds; fails the test with <paramref name="what"/> after <paramref name="maxSeconds"/>.</summary>
    public static void RunUntil(this World world, string what, Func<bool> condition, float maxSeconds, float frame = Frame)
    {
        if (!world.Within(condition, maxSeconds, frame))
            Assert.Fail($"{what}: not within {maxSeconds:0.##} s");
    }

    /// <summary>Runs until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> passed; whether it held.</summary>
    public static bool Within(this World world, Func<bool> condition, float maxSeconds, float frame = Frame)
    {
        for (var t = 0f; t < maxSeconds; t += frame)
        {
            if (condition())
                return true;
            world.Tick(frame);
        }
        return condition();
    }

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public static void Tap(this World world, Key key, float frame = Frame)
    {
        world.Input.PressKey(key);
        world.Tick(frame);
        world.Input.ReleaseKey(key);
        world.Tick(frame);
    }

    /// <summary>Seconds a control may take to come into reach (slide in, fade in) before a press of it fails.</summary>
    public const float ReachSeconds = 5f;

    /// <summary>
    /// Clicks <paramref name="control"/> with the mouse at its place on screen, a frame for each move, once a player
    /// could click it there; fails the test when it stays hidden, covered or off the screen.
    /// </summary>
    public static void Press(this World world, UiSelectable control, float frame = Frame)
    {
        var hands = new MenuHands(world, () => world.Tick(frame));
        if (!world.Within(() => hands.CanPress(control), ReachSeconds, frame) || !hands.Press(control))
            Assert.Fail($"{control.GameObject.Name}: a player cannot press it (hidden, covered or off the screen)");
    }

    /// <summary>Clicks the button named <paramref name="name"/> once a player can press it; fails the test when none comes.</summary>
    public static void Press(this World world, string name, float frame = Frame)
    {
        var hands = new MenuHands(world, () => world.Tick(frame));
        UiButton? button = null;
        if (!world.Within(() => (button = hands.Shown(name)) != null, ReachSeconds, frame))
            Assert.Fail($"no button {name} a player can press; there are: {hands.Pressable()}");
        world.Press(button!, frame);
    }
}
