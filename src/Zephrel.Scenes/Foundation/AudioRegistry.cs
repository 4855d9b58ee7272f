/*
 * Registers the audio controller's template and loads the clips its children play. When the
 * template is made, each sample name is looked up as an Ogg file of the same name, and a child is
 * added only if a clip results. LoadClip keeps clips in the current world's mixer table, so other
 * callers asking for the same name share them.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>The audio service's template: one child per sample whose clip ships in content/sounds/.</summary>
public sealed class AudioRegistry : ISceneRegistry
{
    public const string SoundFolder = "sounds/";

    public void Register(World world) =>
        world.Templates.Register(SingletonUtility.TemplateFolder + AudioController.TemplateName, BuildAudioController);

    private static GameObject BuildAudioController()
    {
        var root = new GameObject(AudioController.TemplateName);
        root.AddComponent<AudioController>();
        foreach (var sample in Enum.GetValues<AudioSampleSet>())
        {
            // None is tested first so no file is looked up for it. A sample without a usable clip
            // is left out and the rest still load.
            if (sample == AudioSampleSet.None || LoadClip(sample.ToString()) is not { } clip)
                continue;
            new GameObject(sample.ToString(), root.Transform).AddComponent<AudioSampleController>(s =>
            {
                s.AudioSample = sample;
                s.AudioClip = clip;
            });
        }
        return root;
    }

    /// <summary>The clip of that name, loaded once per world and shared through the mixer's clip table.</summary>
    public static AudioClip? LoadClip(string name)
    {
        var world = World.Current;
        if (world.Audio.Clips.TryGetValue(name, out var known))
            return known;
        var path = SoundFolder + name + ".ogg";
        // Returns null both when the file is missing and when no length can be read from its
        // bytes. Neither failure is stored, so a later call tries the file again.
        if (world.Content.ReadBytes(path) is not { } bytes || OggVorbisInfo.Length(bytes) is not { } length)
            return null;
        var clip = new AudioClip(name, path, length);
        world.Audio.Clips[name] = clip;
        return clip;
    }
}
