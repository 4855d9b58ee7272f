/*
 * Checks how Animator moves the weight of its motions when booleans and triggers change. Follow
 * ties a motion to a boolean and OnTrigger plays one per firing; weights advance as Frames ticks
 * the world in steps of 0.1 s. xUnit creates the class anew for each test, so every test has its
 * own world and Dispose ends it.
 */
namespace Zephrel.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world is there when the
    /// constructor creates the model.
    /// </summary>
    private readonly World world = new(new WorldServices { Seed = 5 });
    private readonly Animator animator;

    public AnimatorTests() => animator = new GameObject("Model").AddComponent<Animator>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_boolean_eases_its_motion_in_and_out_and_settles_at_once_when_asked()
    {
        var seen = new List<float>();
        var flaps = animator.Follow("FlapsDown", 1f, seen.Add);
        Frames(3);
        Assert.Equal(0f, flaps.Weight);

        animator.SetBool("FlapsDown", true);
        Frames(5);
        // Five frames of 0.1 s are half of a motion that takes one second.
        Assert.Equal(0.5f, flaps.Weight, 3);
        Assert.True(flaps.IsPlaying);
        Frames(10);
        Assert.Equal(1f, flaps.Weight);
        Assert.False(flaps.IsPlaying);
        var calls = seen.Count;
        Frames(3);
        // Once the motion has arrived, the callback is no longer called until the boolean changes.
        Assert.Equal(calls, seen.Count);

        animator.SetBool("FlapsDown", false);
        Frames(2);
        Assert.Equal(0.8f, flaps.Weight, 3);
        animator.SetBool("FlapsDown", true);
        // Settle jumps from 0.8 to the target without a tick and still reports the final weight to
        // the callback.
        animator.Settle();
        Assert.Equal(1f, flaps.Weight);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void A_trigger_plays_its_motion_once_per_firing_and_waits_when_nothing_plays_it()
    {
        var stamp = animator.OnTrigger("Promote", 0.5f);
        Frames(10);
        Assert.Equal(0f, stamp.Weight);

        animator.SetTrigger("Promote");
        Frames(1);
        // The motion uses up the trigger in the frame it starts, and has by then covered 0.1 s of
        // its 0.5 s.
        Assert.False(animator.IsTriggerSet("Promote"));
        Assert.Equal(0.2f, stamp.Weight, 3);
        Frames(10);
        Assert.Equal(1f, stamp.Weight);
        animator.SetTrigger("Promote");
        Frames(1);
        // A finished motion rests at 1, so 0.2 shows that the new firing started it again from 0.
        Assert.Equal(0.2f, stamp.Weight, 3);

        // No motion takes this trigger, so it stays set until it is reset.
        animator.SetTrigger("Unbound");
        Frames(3);
        Assert.True(animator.IsTriggerSet("Unbound"));
        animator.ResetTrigger("Unbound");
        Assert.False(animator.IsTriggerSet("Unbound"));
        Assert.False(animator.GetBool("never set"));
    }

    [Fact]
    public void Motion_freezes_with_the_game_unless_it_runs_on_real_time()
    {
        var gear = animator.Follow("GearDown", 1f);
        var menu = new GameObject("Menu").AddComponent<Animator>(a => a.UsesRealTime = true);
        var panel = menu.Follow("Open", 1f);
        animator.SetBool("GearDown", true);
        menu.SetBool("Open", true);
        // Five frames now add only 0.000005 s of game time, so the gear hardly moves, while the
        // menu's panel still gets its half second.
        world.Time.Scale = 1e-5f;
        Frames(5);
        Assert.InRange(gear.Weight, 0f, 0.001f);
        Assert.Equal(0.5f, panel.Weight, 3);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            world.Tick(0.1f);
    }
}
