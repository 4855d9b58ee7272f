using System.Collections;
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>Flips a sprite between shown and hidden at random intervals, optionally as a short blink.</summary>
public sealed class RandomToggleSprite : Component
{
    private Routine? routine;

    public UiSprite? Sprite { get; set; }
    public float RangeMin { get; set; }
    public float RangeMax { get; set; }
    public bool Blink { get; set; }
    public float DafeultAlpha { get; set; } = 1f;
    public bool Toggled { get; private set; }

    protected override void OnEnable()
    {
        Toggled = false;
        if (Sprite.Exists())
            Sprite.Alpha = DafeultAlpha;
    }

    protected override void OnFrame()
    {
        if (!Toggled)
            routine = StartRoutine(ToggleSprite());
    }

    protected override void OnDisable()
    {
        StopRoutine(routine);
        routine = null;
    }

    private IEnumerator ToggleSprite()
    {
        Toggled = true;
        Flip();
        var random = World.Current.Random;
        if (Blink)
        {
            yield return Wait.Seconds(random.Range(0.1f, 0.2f));
            Flip();
        }
        yield return Wait.Seconds(random.Range(RangeMin * 0.5f, RangeMax * 0.5f));
        Toggled = false;
    }

    private void Flip()
    {
        if (Sprite.Exists())
            Sprite.Alpha = Sprite.Alpha == 0f ? 1f : 0f;
    }
}

/// <summary>Shows one of several pictures, drawn at random, whenever it is enabled.</summary>
public sealed class SelectRandomUISprite : Component
{
    public UiSprite? Sprite { get; set; }
    public List<string> SpriteNames { get; set; } = [];

    protected override void OnEnable()
    {
        // An empty list leaves the sprite as it is.
        if (Sprite.Exists() && SpriteNames.Count > 0)
            Sprite.SpriteName = SpriteNames[World.Current.Random.Range(0, SpriteNames.Count)];
    }
}

/// <summary>Switches on one object of a list, drawn at random, whenever it is enabled; the others stay as they are.</summary>
public sealed class ActiveRandomObject : Component
{
    public List<GameObject> Objects { get; set; } = [];

    protected override void OnEnable()
    {
        if (Objects.Count == 0)
            return;
        var chosen = Objects[World.Current.Random.Range(0, Objects.Count)];
        if (chosen.Exists())
            chosen.SetActive(true);
    }
}

/// <summary>Destroys its object once it has been enabled for <see cref="TimerSeconds"/> of game time.</summary>
public sealed class SelfDistructObject : Component
{
    private float timeElapsed;

    public float TimerSeconds { get; set; }

    protected override void OnStart() => timeElapsed = 0f;

    protected override void OnFrame()
    {
        timeElapsed += World.Current.Time.Delta;
        if (TimerSeconds <= timeElapsed)
            Destroy(GameObject);
    }
}

/// <summary>F5 switches between full screen and a 1280 × 720 window.</summary>
public sealed class FullScreenOption : Component
{
    protected override void OnFrame()
    {
        if (!World.Current.Input.WasPressed(Key.F5) || World.Current.Services.Screen is not { } screen)
            return;
        if (screen.IsFullScreen)
            screen.SetWindowed(1280, 720);
        else
            screen.SetFullScreen();
    }
}

/// <summary>One transform placed by a <see cref="ChildBehaviour"/>.</summary>
public sealed class ChildTransform
{
    public Transform? ControlledTransform { get; set; }
    public bool EnablePosition { get; set; }
    public Vector3 LocalPosition { get; set; }
    public bool EnableRotation { get; set; }
}

/// <summary>Makes other transforms follow this one without being its children (every step or every frame).</summary>
public sealed class ChildBehaviour : Component
{
    public bool PollInPhysicsStep { get; set; }
    public List<ChildTransform> Children { get; set; } = [];

    protected override void OnPhysicsStep()
    {
        if (PollInPhysicsStep)
            Follow();
    }

    protected override void OnFrame()
    {
        if (!PollInPhysicsStep)
            Follow();
    }

    private void Follow()
    {
        foreach (var row in Children)
        {
            if (row.ControlledTransform is not { } t || t.GameObject.IsDestroyed)
                continue;
            if (row.EnablePosition)
                t.Position = Transform.TransformPoint(row.LocalPosition);
            if (row.EnableRotation)
                t.Rotation = Transform.Rotation;
        }
    }
}

/// <summary>An animation parameter name and the boolean to set on it.</summary>
public sealed class AnimatorKeyBool
{
    public string KeyName { get; set; } = "";
    public bool KeyValue { get; set; }
}
