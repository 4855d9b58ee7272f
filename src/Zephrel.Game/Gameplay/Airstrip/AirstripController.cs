using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The runway a mission lands on. Its origin is the centre of the surface and its local z runs along the runway
/// in the landing direction, so runway-local coordinates are metres. It builds its lights from the layout of its
/// type, turns its box into the ground, flashes the approach lights in sequence and scales all lights by distance.
/// </summary>
public sealed partial class AirstripController : Component
{
    public const int ReducedLightsThreshold = 30;
    public const int NumberOfReducedLights = 3;

    private BoxCollider? box;
    private BoxCollider? externalCollider;
    private bool gameBehaviourStarted;
    private Transform? targetTransform;
    private Action? updateLightObjectsScale;

    public string GroundTag { get; set; } = "Ground";
    public TerrainTypeSet TerrainType { get; set; }
    public AirstripTypeSet RunwayType { get; set; }

    /// <summary>Distances, in metres from the start threshold, between which the light scale runs from min to max.</summary>
    public float MinDistance { get; set; } = 2000f;
    public float MaxDistance { get; set; } = 4000f;
    public float MinScale { get; set; } = 1f;
    public float MaxScale { get; set; } = 1f;

    /// <summary>The light scale last computed.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public bool GameBehaviourStarted => gameBehaviourStarted;

    public BoxCollider AirstripCollider => box ??= GetComponent<BoxCollider>() ?? AddComponent<BoxCollider>();

    public BoxCollider? ExternalCollider => externalCollider;

    /// <summary>x = width, y = height, z = length, metres.</summary>
    public Vector3 Size { get => AirstripCollider.Size; set => AirstripCollider.Size = value; }

    public float RunwayLength => Size.Z;

    /// <summary>World point at the centre of the start threshold.</summary>
    public Vector3 RunwayStart => Transform.Position - Transform.Forward * (RunwayLength / 2f);

    /// <summary>True on every device here; kept so the thinning rule for slow devices stays in one place.</summary>
    public static bool IsDeviceHigh => true;

    protected override void OnCreate() => _ = AirstripCollider;

    protected override void OnEnable() => gameBehaviourStarted = false;

    /// <summary>Makes the ground: the box reaches 2000 m down from the surface, with a wider collider kept for later.</summary>
    public void SetupRunway()
    {
        GameObject.Tag = GroundTag;
        var size = Size;
        AirstripCollider.Size = new Vector3(size.X, 2000f, size.Z);
        AirstripCollider.Center = new Vector3(0f, -1000f, 0f);
        if (externalCollider != null)
        {
            externalCollider.Enabled = false;
            externalCollider = null;
        }
        // The wider box is not ground: the aircraft touching it while down is off the runway, a crash contact.
        // Its top sits a little below the runway's surface, so an aircraft rolling on the runway does not touch it.
        var external = new GameObject("ExternalCollider", Transform);
        external.Transform.LocalPosition = Vector3.Zero;
        external.Transform.LocalRotation = Quaternion.Identity;
        external.Transform.LocalScale = Vector3.One;
        externalCollider = external.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(3f * size.X, 1000f, 2f * size.Z);
            c.Center = new Vector3(0f, -500f - ExternalColliderDrop, 0f);
        });
        externalCollider.Enabled = false;
    }

    /// <summary>Metres the external collider's top lies below the runway's surface.</summary>
    public const float ExternalColliderDrop = 1f;

    public void EnableExternalCollider()
    {
        if (externalCollider != null)
            externalCollider.Enabled = true;
    }

    public void StopGameBehaviour() => gameBehaviourStarted = false;

    /// <summary>Starts flashing and scaling the lights by the distance of <paramref name="airplaneTransform"/>.</summary>
    public void StartGameBehaviour(Transform? airplaneTransform)
    {
        lightsAnimationElapsedTime = 0f;
        lightsIndex = 0;
        gameBehaviourStarted = true;
        ScaleFactor = 1f;
        targetTransform = airplaneTransform;
        UpdateLightObjectsScale();
    }

    protected override void OnFrame()
    {
        if (!gameBehaviourStarted)
            return;
        AnimateApproachLights();
        // One delegate for the object's life: a method group makes a new one at every use, each frame.
        updateLightObjectsScale ??= UpdateLightObjectsScale;
        if (IsDeviceHigh && !IsInvoking(updateLightObjectsScale))
            Invoke(updateLightObjectsScale, 1f);
    }

    public void UpdateLightObjectsScale()
    {
        if (targetTransform == null || !targetTransform.GameObject.Exists() || !IsDeviceHigh)
            return;
        var d = Vector3.Distance(RunwayStart, targetTransform.Position);
        var span = MaxDistance - MinDistance;
        var t = span > 0f ? Math.Clamp((d - MinDistance) / span, 0f, 1f) : 1f;
        ScaleFactor = MinScale + (MaxScale - MinScale) * t;
        var scale = new Vector3(ScaleFactor);
        foreach (var light in lightObjects)
            if (light.Exists())
                light.Transform.LocalScale = scale;
    }
}
