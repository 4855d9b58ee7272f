/*
 * Pins down what FlyOptions and CareerOptions accept from a command line and the exact message for
 * what they refuse. Accepted lines are compared as whole records, so an option that disturbed an
 * unrelated property would fail too.
 */
using Zephrel.Game.Missions;
using Zephrel.Tools.Career;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Tools;

/// <summary>The commands' option reading: flags, pairs, the host's own option, and what is refused.</summary>
public sealed class OptionArgumentsTests
{
    [Fact]
    public void FlagsAndPairsMixInAnyOrder()
    {
        Assert.True(FlyOptions.TryParse(
            ["--exam", "--pack", "Thailand", "--content", "/x", "--licence", "b", "--verbose", "--fps", "30"],
            out var fly, out var error));
        Assert.Null(error);
        // The pair "--content /x" is accepted yet leaves no mark on the record, so it is absent
        // here; "b" in lower case still gives LicenseB.
        Assert.Equal(new FlyOptions { Exam = true, Verbose = true, Pack = MissionPackSet.Thailand, Licence = LicenseSet.LicenseB, Fps = 30f }, fly);

        Assert.True(CareerOptions.TryParse(["--verbose", "--seed", "7", "--restart-every", "2"], out var career, out _));
        Assert.Equal(new CareerOptions { Verbose = true, Seed = 7, RestartEvery = 2 }, career);
    }

    [Theory]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--content", "--content needs a value")]
    [InlineData("--bogus 1", "unknown option or value: --bogus 1")]
    [InlineData("--count 0", "unknown option or value: --count 0")]
    [InlineData("--fps 2", "unknown option or value: --fps 2")]
    [InlineData("--pack None", "unknown option or value: --pack None")]
    public void RefusesWhatItCannotRead(string line, string expected)
    {
        // Splitting at the space turns "--count 0" into a key and its value, while "--seed" stays
        // alone and so lacks one.
        Assert.False(FlyOptions.TryParse(line.Split(' '), out _, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void KeepsWhatWasReadBeforeAFailure()
    {
        Assert.False(CareerOptions.TryParse(["--seed", "9", "--max-missions", "-1"], out var career, out var error));
        Assert.Equal("unknown option or value: --max-missions -1", error);
        // The seed came before the refused pair, so it must survive in the options handed back
        // with false.
        Assert.Equal(9, career.Seed);
    }
}
