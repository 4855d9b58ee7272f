using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.DevTools;

/// <summary>Animator check: every frame sets each listed Boolean parameter on the target animator, in list order.</summary>
public sealed class AnimationTestController : Component
{
    public AircraftModelAnimator? TargetAnimator { get; set; }
    public List<AnimatorKeyBool> BoolKeys { get; } = [];

    protected override void OnFrame() => UpdateAnimation();

    public void UpdateAnimation()
    {
        if (TargetAnimator == null) return;
        foreach (var key in BoolKeys)
            TargetAnimator.SetBool(key.KeyName, key.KeyValue);
    }
}
