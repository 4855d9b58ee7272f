/*
 * Pairs each sample name with the way to make it: a delegate that renders a Signal from a Synth,
 * or a line of words for the synthetic voice. SoundsCommand walks the list, branches on Spoken,
 * and uses Name for the output file, for the --only filter and as the source of the random seed,
 * so renaming a seeded recipe also changes its noise. Loop decides whether silence is padded
 * around the sound and whether SoundCheck judges the seam or the edges. Building the list renders
 * nothing; the delegates run when the command calls them.
 */
namespace Zephrel.Tools.Sounds;

/// <summary>How one sample is made: rendered by code, or spoken.</summary>
public sealed record SoundRecipe(string Name, bool Loop, Func<Synth, Signal>? Render = null, string? Words = null)
{
    /// <summary>
    /// True as soon as Words is set, even to an empty string. The sounds command then speaks Words
    /// and ignores Render, so Words wins when both are given. When this is false it calls Render
    /// without testing it for null, so a recipe must carry one of the two; with neither, the run
    /// stops with an exception at that recipe.
    /// </summary>
    public bool Spoken => Words != null;
}

/// <summary>Every sample of the game and its recipe; one seed per sample, so remaking one leaves the others alone.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Samples are made in this order. Each name must be unique and equal an AudioSampleSet member
    /// exactly, because SoundCheck looks for a file and an index entry under the member's name;
    /// rename both together. Prefixes matter too: MainTheme gets a higher encoder quality, while
    /// Order, Altitude and Message must measure at least 3 dB RMS above ThrottleLoop, so an engine
    /// at -20 dB needs speech at -17 dB or louder. Entries written with "_ =&gt;" ignore the synth,
    /// so their seed has no effect.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("MainThemeLoop", true, Music.FirstTheme),
        new("MainThemeLoop2", true, Music.SecondTheme),
        new("ThrottleLoop", true, FlightSounds.Engine),
        new("WindLoop", true, FlightSounds.Wind),
        new("MissionAmbientLoop", true, FlightSounds.Cabin),
        new("MissionBoardNoise", true, InterfaceSounds.BoardNoise),
        new("ShowFailureAlert", true, _ => InterfaceSounds.Alarm()),
        new("LandingOnAsphaltLoop", true, s => FlightSounds.Rolling(s, "asphalt", wheels: true)),
        new("LandingOnDirtLoop", true, s => FlightSounds.Rolling(s, "dirt", wheels: true)),
        new("LandingOnWaterLoop", true, s => FlightSounds.Rolling(s, "water", wheels: true)),
        new("LandingWithoutGearOnAsphaltLoop", true, s => FlightSounds.Rolling(s, "asphalt", wheels: false)),
        new("LandingWithoutGearOnDirtLoop", true, s => FlightSounds.Rolling(s, "dirt", wheels: false)),
        new("LandingWithoutGearOnWaterLoop", true, s => FlightSounds.Rolling(s, "water", wheels: false)),
        new("LandingOnAsphalt", false, s => FlightSounds.Touchdown(s, "asphalt", wheels: true)),
        new("LandingOnDirt", false, s => FlightSounds.Touchdown(s, "dirt", wheels: true)),
        new("LandingOnWater", false, s => FlightSounds.Touchdown(s, "water", wheels: true)),
        new("LandingWithoutGearOnAsphalt", false, s => FlightSounds.Touchdown(s, "asphalt", wheels: false)),
        new("LandingWithoutGearOnDirt", false, s => FlightSounds.Touchdown(s, "dirt", wheels: false)),
        new("LandingWithoutGearOnWater", false, s => FlightSounds.Touchdown(s, "water", wheels: false)),
        new("GearDown", false, s => FlightSounds.Gear(s, fails: false)),
        new("GearDownProblem", false, s => FlightSounds.Gear(s, fails: true)),
        new("FlapsOut", false, s => FlightSounds.Flaps(s, fails: false)),
        new("FlapsOutProblem", false, s => FlightSounds.Flaps(s, fails: true)),
        new("EngineFailure", false, FlightSounds.EngineOut),
        new("PlaneCrahsed", false, FlightSounds.Crash),
        new("Thunder", false, FlightSounds.Thunder),
        new("StarJingle", false, _ => InterfaceSounds.Star()),
        new("JingleMissionCompleted", false, _ => InterfaceSounds.MissionCompleted()),
        new("JingleMissionFailed", false, _ => InterfaceSounds.MissionFailed()),
        new("JinglePromotion", false, _ => InterfaceSounds.Promotion()),
        new("MissionReady", false, _ => InterfaceSounds.MissionReady()),
        new("MainMenuSelect", false, _ => InterfaceSounds.Select()),
        new("MainMenuBack", false, _ => InterfaceSounds.Back()),
        new("MissionStatusChanged", false, _ => InterfaceSounds.StatusChanged()),
        new("FearFactorMore", false, _ => InterfaceSounds.Fear(more: true)),
        new("FearFactorLess", false, _ => InterfaceSounds.Fear(more: false)),
        new("PassengerHurted", false, _ => InterfaceSounds.Hurt()),
        new("PassengerDead", false, _ => InterfaceSounds.Lost()),
        new("PerfectStamp", false, InterfaceSounds.Stamp),
        new("PassengerSlide", false, InterfaceSounds.Slide),
        new("ScoreReportAppearing", false, InterfaceSounds.ReportAppearing),
        new("Altitude1000", false, Words: "One thousand."),
        new("Altitude800", false, Words: "Eight hundred."),
        new("Altitude750", false, Words: "Seven fifty."),
        new("Altitude500", false, Words: "Five hundred."),
        new("Altitude300", false, Words: "Three hundred."),
        new("Altitude250", false, Words: "Two fifty."),
        new("Altitude200", false, Words: "Two hundred."),
        new("Altitude100", false, Words: "One hundred."),
        new("Altitude50", false, Words: "Fifty."),
        new("Altitude30", false, Words: "Thirty."),
        new("Altitude20", false, Words: "Twenty."),
        new("Altitude10", false, Words: "Ten."),
        new("MessageFlapsReady", false, Words: "Flaps are out."),
        new("MessageGearReady", false, Words: "The wheels are down."),
        new("MessageLandingComplete", false, Words: "We are down. Nicely done."),
        new("OrderApplyReverse", false, Words: "Brakes and reverse, now!"),
        new("OrderApplyReverseNoBreak", false, Words: "The brakes will not help. Use reverse, now!"),
        new("OrderFlapsOut", false, Words: "Lower the flaps."),
        new("OrderFollowFlightPath", false, Words: "Follow the flight path."),
        new("OrderGearDown", false, Words: "Lower the wheels."),
        new("OrderReturnToFlightPath", false, Words: "Get back on the flight path!"),
        // Said again every 1.5 s while the stall lasts, so it must be shorter than that.
        new("OrderStall", false, Words: "Stall! Nose down!"),
    ];
}
