/*
 * Guards the step from raw device input to engine input. KeyMap's tables are compared with the
 * engine's enums, so a new key, button or axis without an entry fails here. StickShaping's curves
 * are checked at chosen raw values, including out-of-range and NaN readings.
 */
using Raylib_cs;
using Zephrel.Desktop.Input;
using Zephrel.Engine;

namespace Zephrel.Desktop.Tests.Input;

public class InputMappingTests
{
    [Fact]
    public void Every_game_key_has_its_own_keyboard_code_and_maps_back()
    {
        // Key.None is left out because it is the answer for a code that has no key, not a key to
        // be mapped.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet();
        Assert.Equal(keys, KeyMap.Keys.Select(k => k.Key).ToHashSet());
        // The set comparison above hides repeats; comparing counts catches one keyboard code given
        // to two keys.
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Code).Distinct().Count());
        foreach (var (key, code) in KeyMap.Keys)
            Assert.Equal(key, KeyMap.FromCode(code));
        Assert.Equal(Key.None, KeyMap.FromCode(KeyboardKey.CapsLock));
    }

    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    public void Letter_digit_and_function_ranges_line_up(KeyboardKey code, Key key) => Assert.Equal(key, KeyMap.FromCode(code));

    [Fact]
    public void Every_pad_button_and_axis_is_read()
    {
        Assert.Equal(Enum.GetValues<PadButton>().ToHashSet(), KeyMap.PadButtons.Select(b => b.Button).ToHashSet());
        Assert.Equal(Enum.GetValues<PadAxis>().ToHashSet(), KeyMap.PadAxes.Select(a => a.Axis).ToHashSet());
    }

    /// <summary>
    /// Past the dead zone of 0.1 the rest is stretched to the full range, (|raw| - 0.1) / 0.9 with
    /// the sign kept, so 0.55 gives 0.5. Values beyond 1 are clamped and NaN reads as rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.08f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.1f + 0.9f * 0.5f, 0.5f)]
    [InlineData(-(0.1f + 0.9f * 0.25f), -0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(-1.2f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Sticks_rest_inside_the_dead_zone_and_rise_from_its_edge(float raw, float expected) =>
        Assert.Equal(expected, StickShaping.Stick(raw), 4);

    [Fact]
    public void Sticks_rise_without_a_step_at_the_dead_zone_edge()
    {
        // 0.0001 past the edge gives about 0.00011; without the stretching the value would jump
        // straight to 0.1.
        Assert.True(StickShaping.Stick(0.1001f) < 0.001f);
        Assert.True(StickShaping.Stick(-0.1001f) > -0.001f);
    }

    /// <summary>
    /// A raw trigger runs from -1 to 1 and is first brought to 0 to 1, then put through the same
    /// dead zone: 0 becomes 0.5 and then 0.444, while -0.85 becomes 0.075 and reads as released.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.85f, 0f)]
    [InlineData(0f, (0.5f - 0.1f) / 0.9f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Triggers_read_from_released_to_pulled(float raw, float expected) =>
        Assert.Equal(expected, StickShaping.Trigger(raw), 4);
}
