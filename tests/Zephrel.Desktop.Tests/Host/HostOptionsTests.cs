/*
 * Pins down the command line: HostOptions.Parse turns the arguments into an options object, or
 * throws a FormatException whose message opens with the reason. Every test parses its own array,
 * so no state passes between them. The help text and the program's version, which the user also
 * meets on the command line, are checked at the end.
 */
using Zephrel.Desktop.Host;

namespace Zephrel.Desktop.Tests.Host;

public class HostOptionsTests
{
    [Fact]
    public void No_arguments_open_the_default_scene_in_a_window_that_runs_until_closed()
    {
        var o = HostOptions.Parse([]);
        // Zero frames and zero seconds stand for no limit as defaults, although an explicit
        // --frames 0 is refused.
        Assert.Equal((HostOptions.DefaultScene, 1280, 720, 0, 0f, false), (o.Scene, o.Width, o.Height, o.Frames, o.Seconds, o.Developer));
        Assert.Null(o.Screenshot);
        Assert.Null(o.DataDir);
    }

    [Fact]
    public void Every_option_reaches_its_field()
    {
        // --version does not end the parsing: it sets a flag, and the --help after it is still
        // read.
        var o = HostOptions.Parse(["--scene", "Menu", "--data-dir", "/tmp/z", "--dev", "--frames", "30", "--seconds", "2.5",
            "--screenshot", "shot.png", "--size", "2560x1080", "--fixed-dt", "0.02", "--version", "--help"]);
        Assert.Equal("Menu", o.Scene);
        Assert.Equal("/tmp/z", o.DataDir);
        Assert.True(o.Developer && o.ShowVersion && o.ShowHelp);
        Assert.Equal(30, o.Frames);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal("shot.png", o.Screenshot);
        Assert.Equal((2560, 1080), (o.Width, o.Height));
        Assert.Equal(0.02f, o.FixedDelta);
    }

    [Fact]
    public void A_mission_file_opens_the_mission_launcher_unless_another_scene_is_named()
    {
        var o = HostOptions.Parse(["--mission", "fly.json"]);
        Assert.Equal(("fly.json", HostOptions.MissionLauncherScene), (o.Mission, o.Scene));
        // The scene is named before the mission here, so the later --mission must not overwrite a
        // choice already made.
        Assert.Equal("Menu", HostOptions.Parse(["--scene", "Menu", "--mission", "fly.json"]).Scene);
        Assert.Throws<FormatException>(() => HostOptions.Parse(["--mission"]));
    }

    /// <summary>
    /// A blank value counts as a missing one. NaN is a valid float to the .NET parser, so it takes
    /// a check of its own to refuse it, and 100x100 is well formed but still turned down as a size.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fly", "--fly")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", " ")]
    [InlineData("--frames needs a number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames must lie between", "--frames", "0")]
    [InlineData("--seconds needs a number, not 'NaN'", "--seconds", "NaN")]
    [InlineData("--size needs a size such as", "--size", "1280")]
    [InlineData("--size needs a size such as", "--size", "100x100")]
    [InlineData("--size needs a size such as", "--size", "-5x720")]
    public void A_bad_argument_is_refused_with_a_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => HostOptions.Parse(args));
        // Only the start of the message is compared, so the limits or examples that follow can
        // change without breaking the rows.
        Assert.StartsWith(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_names_every_option_the_parser_takes()
    {
        // The list is written by hand, so a new option is checked only once its name is added
        // here.
        foreach (var option in new[] { "--scene", "--data-dir", "--dev", "--size", "--frames", "--seconds", "--fixed-dt", "--screenshot", "--version", "--help" })
            Assert.Contains(option, HostOptions.HelpText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_version_is_the_builds_own_without_a_commit_suffix()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", ProgramInfo.Version);
        // ToString(3) keeps major, minor and build and drops the revision, which gives the three
        // numbers the pattern above asks for.
        Assert.Equal(typeof(ProgramInfo).Assembly.GetName().Version!.ToString(3), ProgramInfo.Version);
    }
}
