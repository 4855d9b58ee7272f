/*
 * Checks how AudioController plays samples, fades and cross-fades them, switches the sound off and
 * on, and is found or made by its static accessor. The constructor builds a fresh world and a
 * controller with sample children for each test, and Dispose ends that world. Fades move only when
 * the world ticks, so the tests step quarter-second frames and read the volumes after each.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Foundation;

public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// Game objects are created without naming a world, so one must exist first; a field
    /// initialiser runs before the constructor's body.
    /// </summary>
    private readonly World world = new(new WorldServices { Seed = 1 });
    private readonly AudioController audio;
    /// <summary>
    /// The last argument is the length in seconds, which GetAudioSampleDuration hands back.
    /// </summary>
    private readonly AudioClip theme = new("MainThemeLoop", "sounds/MainThemeLoop.ogg", 40f);
    private readonly AudioClip theme2 = new("MainThemeLoop2", "sounds/MainThemeLoop2.ogg", 36f);
    private readonly AudioClip chime = new("MainMenuSelect", "sounds/MainMenuSelect.ogg", 0.3f);

    public AudioControllerTests()
    {
        var root = new GameObject("AudioController");
        audio = root.AddComponent<AudioController>();
        AddSample(root, AudioSampleSet.MainThemeLoop, theme);
        AddSample(root, AudioSampleSet.MainThemeLoop2, theme2);
        AddSample(root, AudioSampleSet.MainMenuSelect, chime);
        // A repeated sample keeps the first child's clip.
        AddSample(root, AudioSampleSet.MainMenuSelect, theme);
        // A child without a sample component must be passed over, so the map ends with three
        // entries from five children.
        new GameObject("Not a sample", root.Transform);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Looped_play_switches_the_clip_and_a_single_play_leaves_it()
    {
        var source = NewSource(theme2);
        source.Play();

        audio.PlayAudioSample(AudioSampleSet.MainThemeLoop, source, loop: true);
        Assert.Same(theme, source.Clip);
        Assert.True(source.Loop);
        Assert.True(source.IsPlaying);
        Assert.Equal(3, audio.SampleMap.Count);

        // A single play goes out through the world's one-shot queue; the source's loop is stopped,
        // yet its clip stays assigned.
        audio.PlayAudioSample(AudioSampleSet.MainMenuSelect, source, loop: false);
        Assert.Same(theme, source.Clip);
        Assert.False(source.IsPlaying);
        Assert.True(world.Audio.TryDequeueOneShot(out var shot));
        Assert.Same(chime, shot.Clip);

        // Thunder has no child here, and the next call has no source. Both must return quietly and
        // leave the first source's clip as it was.
        audio.PlayAudioSample(AudioSampleSet.Thunder, source, loop: true);
        audio.PlayAudioSample(AudioSampleSet.MainThemeLoop, null, loop: true);
        Assert.Same(theme, source.Clip);
        Assert.Equal(0.3f, audio.GetAudioSampleDuration(AudioSampleSet.MainMenuSelect));
        Assert.Equal(0f, audio.GetAudioSampleDuration(AudioSampleSet.Thunder));
    }

    [Fact]
    public void A_cross_fade_steps_both_volumes_and_ends_with_the_old_source_stopped()
    {
        var on = NewSource(null);
        var off = NewSource(theme);
        off.Loop = true;
        off.Play();

        // Over one second the new source rises from 0 to 0.8 while the old one falls from 1 to 0.
        audio.PlayAudioSampleWithCrossFade(AudioSampleSet.MainThemeLoop, AudioSampleSet.MainThemeLoop2, on, off, 1f, 0.8f, loop: true);
        Assert.Same(theme2, on.Clip);
        Assert.Equal(0f, on.Volume);

        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            world.Tick(0.25f);
            // Stopping puts the old source's volume back to 1, so the volume alone would read 1 at
            // the end; a stopped source is therefore recorded as 0.
            seen.Add(off.IsPlaying ? off.Volume : 0f);
        }
        // The first tick still shows the starting volume, so a fade of four quarter-second steps
        // needs five ticks to finish.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f], seen);
        Assert.False(off.IsPlaying);
        Assert.Equal(1f, off.Volume);
        Assert.Equal(0.8f, on.Volume, 5);
        Assert.True(on.IsPlaying);
    }

    [Fact]
    public void A_new_cross_fade_aborts_the_running_one_even_when_its_sample_is_missing()
    {
        var on = NewSource(null);
        var off = NewSource(theme);
        off.Play();
        audio.PlayAudioSampleWithCrossFade(AudioSampleSet.MainThemeLoop, AudioSampleSet.MainThemeLoop2, on, off, 1f, 1f, loop: true);
        world.Tick(0.25f);
        world.Tick(0.25f);

        var other = NewSource(null);
        // The running fade is ended before the missing sample is noticed: both its sources stop
        // and get their full volume back from partway, and the new source never starts.
        audio.PlayAudioSampleWithCrossFade(AudioSampleSet.MainThemeLoop2, AudioSampleSet.Thunder, other, on, 1f, 1f, loop: true);

        Assert.False(on.IsPlaying);
        Assert.False(off.IsPlaying);
        Assert.Equal(1f, on.Volume);
        Assert.Equal(1f, off.Volume);
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void A_fade_in_rises_to_its_maximum_and_stops_there()
    {
        var source = NewSource(null);
        audio.PlayAudioSampleWithFade(AudioSampleSet.MainThemeLoop, source, 1f, 0.6f, loop: true);
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            world.Tick(0.25f);
            // Rounding removes float residue, so the list can be compared exactly. Each step is
            // 0.6 × 0.25 = 0.15.
            seen.Add(MathF.Round(source.Volume, 4));
        }
        Assert.Equal([0f, 0.15f, 0.3f, 0.45f, 0.6f, 0.6f], seen);
        // A volume set by hand after the end must survive the next tick, which shows that the fade
        // no longer writes to the source.
        source.Volume = 0.2f;
        world.Tick(0.25f);
        Assert.Equal(0.2f, source.Volume);
    }

    [Fact]
    public void The_sound_switch_remembers_the_volume_of_the_first_switch_off()
    {
        audio.Volume = 0.7f;
        audio.ToggleAudio(false);
        // The second switch-off finds the volume already at 0 and must not store that over the
        // remembered 0.7.
        audio.ToggleAudio(false);
        Assert.Equal(0f, audio.Volume);
        audio.ToggleAudio(true);
        Assert.Equal(0.7f, audio.Volume);
        audio.ToggleAudio(true);
        Assert.Equal(0.7f, audio.Volume);
    }

    [Fact]
    public void The_accessor_adopts_a_scene_instance_and_otherwise_makes_the_template()
    {
        Assert.Same(audio, AudioController.MainController);
        var made = 0;
        world.Templates.Register("Prefabs/AudioController", () =>
        {
            made++;
            var root = new GameObject("Template copy");
            root.AddComponent<AudioController>();
            return root;
        });
        // Destruction is complete only after a tick, so the accessor's state is read after one.
        EngineObject.Destroy(audio.GameObject);
        world.Tick(0.02f);
        Assert.False(AudioController.IsMainControllerCreated);

        var fresh = AudioController.MainController;
        Assert.NotNull(fresh);
        // The copy was named differently, so the accessor itself gives it this name. Reading it
        // again must not call the template a second time.
        Assert.Equal("AudioController", fresh.GameObject.Name);
        Assert.Same(fresh, AudioController.MainController);
        Assert.Equal(1, made);
    }

    private static void AddSample(GameObject root, AudioSampleSet sample, AudioClip clip) =>
        new GameObject(sample.ToString(), root.Transform).AddComponent<AudioSampleController>(s =>
        {
            s.AudioSample = sample;
            s.AudioClip = clip;
        });

    private static AudioSource NewSource(AudioClip? clip) =>
        new GameObject("Source").AddComponent<AudioSource>(s => s.Clip = clip);
}
