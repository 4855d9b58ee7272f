/*
 * Checks the audio service against the real content folder: every sample must have a clip whose
 * length agrees with the recorded list. It also checks that the Ogg reader answers null for bytes
 * it cannot use.
 */
using System.Text.Json;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Foundation;

public sealed class AudioTemplateTests
{
    /// <summary>
    /// Walks up from the test binaries to the folder holding the solution file and takes the
    /// content folder beside it; reaching the root without a match throws.
    /// </summary>
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zephrel.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content folder above the tests");
    }

    [Fact]
    public void The_service_made_from_its_template_has_every_sample_with_its_clip_length()
    {
        var content = ContentFolder();
        using var world = new World(new WorldServices { Seed = 1, Content = new FolderContentSource(content) });
        // The template must be registered before the accessor is read, because that first read
        // builds the service from it.
        new AudioRegistry().Register(world);

        var audio = AudioController.MainController;

        Assert.NotNull(audio);
        Assert.Equal("AudioController", audio.GameObject.Name);
        Assert.Contains(audio.GameObject, world.Scenes.Persistent.RootObjects);
        var recorded = JsonSerializer.Deserialize<List<JsonElement>>(File.ReadAllText(Path.Combine(content, "sounds", "sounds.json")))!
            .ToDictionary(e => e.GetProperty("Name").GetString()!, e => e.GetProperty("Seconds").GetSingle());
        foreach (var sample in Enum.GetValues<AudioSampleSet>().Where(s => s != AudioSampleSet.None))
        {
            Assert.True(audio.SampleMap.ContainsKey(sample), $"{sample} has no clip");
            // Read from the Ogg pages, it must agree with what the sound tool measured before encoding.
            Assert.Equal(recorded[sample.ToString()], audio.GetAudioSampleDuration(sample), 2);
        }
        // The loop proves that none is missing; the fixed count also fails when samples are added
        // or removed, and must then be changed here.
        Assert.Equal(63, audio.SampleMap.Count);
        Assert.Same(world.Audio.Clips["ThrottleLoop"], audio.SampleMap[AudioSampleSet.ThrottleLoop].AudioClip);
    }

    [Fact]
    public void Bytes_that_are_not_an_ogg_vorbis_stream_have_no_length()
    {
        // Empty input, zero bytes and a real file cut at 20 bytes, inside the 27-byte fixed part
        // of an Ogg page header, all give null and do not throw.
        Assert.Null(OggVorbisInfo.Length([]));
        Assert.Null(OggVorbisInfo.Length(new byte[200]));
        var real = File.ReadAllBytes(Path.Combine(ContentFolder(), "sounds", "MainMenuSelect.ogg"));
        Assert.Equal(24000u, OggVorbisInfo.SampleRate(real));
        Assert.Null(OggVorbisInfo.Length(real.AsSpan(0, 20)));
    }
}
