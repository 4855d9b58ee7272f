/*
 * Checks when a one-shot sound is cut short: Stop on the source cuts the shots it has already
 * started, while disabling or destroying it leaves them uncut. The tests read the shots back from
 * the world's audio queue.
 */
namespace Zephrel.Engine.Tests.Audio;

public sealed class OneShotCutTests : IDisposable
{
    private readonly World world = new(new WorldServices { Seed = 1 }) { Audio = { DeviceReady = true } };
    private readonly AudioClip line = new("Line", "sounds/Line.ogg", 1.2f);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Stopping_a_source_cuts_the_lines_it_started_but_not_the_next_one()
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.PlayOneShot(line);
        source.Stop();
        // Played after Stop, so the earlier cut must not reach it.
        source.PlayOneShot(line);

        Assert.True(world.Audio.TryDequeueOneShot(out var replaced));
        Assert.True(world.Audio.TryDequeueOneShot(out var next));
        Assert.True(replaced.IsCut);
        Assert.False(next.IsCut);
    }

    [Fact]
    public void A_source_that_is_disabled_or_destroyed_lets_its_lines_ring_out()
    {
        var speaker = new GameObject("Speaker");
        var source = speaker.AddComponent<AudioSource>();
        source.PlayOneShot(line);
        Assert.True(world.Audio.TryDequeueOneShot(out var shot));

        speaker.SetActive(false);
        Assert.False(shot.IsCut);
        EngineObject.Destroy(speaker);
        // Destroy waits for the end of a frame, so a tick must pass before the last check.
        world.Tick(0.02f);
        Assert.False(shot.IsCut);
    }
}
