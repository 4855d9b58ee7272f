/*
 * Tests the error check that guards the other tests, in two ways. The table feeds made-up errors
 * and declarations straight to ErrorNet.Judge, which touches no shared state. The last test lets a
 * component throw in a live world and calls ErrorNet.End itself, to see the logged error turn into
 * a failure.
 */
using Xunit.Sdk;
using Zephrel.Engine;

namespace Zephrel.Game.Tests;

public sealed class ErrorNetTests
{
    [Theory]
    // errors logged, declarations (fragment x count) -> problems found
    [InlineData("", "", 0)]
    [InlineData("boom", "", 1)]
    [InlineData("boom at Wheel", "boom x1", 0)]
    [InlineData("", "boom x1", 1)]
    [InlineData("boom|boom", "boom x1", 1)]
    [InlineData("boom|boom", "boom x2", 0)]
    [InlineData("boom|crash", "boom x1", 1)]
    [InlineData("boom|crash", "crash x1;boom x1", 0)]
    public void Each_error_needs_a_declaration_and_each_declaration_its_errors(string errors, string declared, int problems)
    {
        // Reads "crash x1;boom x1" as two expectations, crash once and boom once; an empty text
        // gives none.
        var expected = declared.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => d.Split(" x"))
            .Select(p => new ErrorNet.Expectation(p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Equal(problems, ErrorNet.Judge(errors.Split('|', StringSplitOptions.RemoveEmptyEntries), expected).Count);
    }

    [Fact]
    public void An_error_a_component_throws_in_any_world_fails_the_test()
    {
        using (var world = new World())
        {
            new GameObject("Thrower").AddComponent<Thrower>();
            world.Tick(Play.Frame);
        }
        // End empties the shared lists before it throws, so the End that runs after this test
        // finds nothing left to report.
        var failure = Assert.Throws<XunitException>(ErrorNet.End);
        Assert.Contains("Thrower (Thrower)", failure.Message, StringComparison.Ordinal);
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("thrown in a frame");
    }
}
