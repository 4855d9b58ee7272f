using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// World matrices for drawing. Moving bodies are drawn between their last two physics steps, and everything
/// under them with them, so motion is smooth at any refresh rate. Matrices of still objects are cached by the
/// transform's version.
/// </summary>
internal sealed class DrawPoses
{
    private readonly Dictionary<Transform, (int Version, Matrix4x4 World)> worldCache = [];
    private readonly Dictionary<Transform, RigidBody?> bodyOf = [];
    private readonly Dictionary<RigidBody, Matrix4x4> corrections = [];
    private float blend;
    private int lastRendererCount = -1;

    public void BeginFrame(World world)
    {
        blend = world.Time.StepBlend;
        corrections.Clear();
        // Objects come and go with scenes; forget them wholesale rather than tracking each.
        var count = world.Render.Renderers.Count;
        if (count != lastRendererCount || worldCache.Count > 4 * count + 256)
        {
            lastRendererCount = count;
            worldCache.Clear();
            bodyOf.Clear();
        }
    }

    /// <summary>The matrix to draw a transform with.</summary>
    public Matrix4x4 WorldMatrix(Transform transform)
    {
        if (!worldCache.TryGetValue(transform, out var cached) || cached.Version != transform.Version)
        {
            cached = (transform.Version, transform.LocalToWorld);
            worldCache[transform] = cached;
        }
        var body = BodyOf(transform);
        return body == null ? cached.World : cached.World * Correction(body);
    }

    /// <summary>The pose to draw a transform at, for the eye: blended like the body it rides or follows.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose(Transform transform, RigidBody? follows)
    {
        var body = follows ?? BodyOf(transform);
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (body == null || !Blends(body))
            return (position, rotation);
        var (drawPosition, drawRotation) = body.DrawPose(blend);
        var bodyPosition = body.Position;
        var fix = drawRotation * Quaternion.Conjugate(body.Rotation);
        if (follows != null && BodyOf(transform) != follows)
            // A camera that chases a body moves with its blended position but keeps its own aim.
            return (position + drawPosition - bodyPosition, rotation);
        return (drawPosition + Vector3.Transform(position - bodyPosition, fix), Quaternion.Normalize(fix * rotation));
    }

    private static bool Blends(RigidBody body) => !body.IsKinematic && body.IsActiveAndEnabled;

    private RigidBody? BodyOf(Transform transform)
    {
        if (bodyOf.TryGetValue(transform, out var body))
            return body;
        for (var t = transform; t != null && body == null; t = t.Parent)
            body = t.GameObject.GetComponent<RigidBody>();
        if (body != null && !Blends(body))
            body = null;
        bodyOf[transform] = body;
        return body;
    }

    // Takes a body's current world matrix to its blended one: inverse(current) × blended.
    private Matrix4x4 Correction(RigidBody body)
    {
        if (corrections.TryGetValue(body, out var correction))
            return correction;
        var (position, rotation) = body.DrawPose(blend);
        var current = body.Transform.LocalToWorld;
        var drawn = Matrix4x4.CreateScale(body.Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) *
                    Matrix4x4.CreateTranslation(position);
        correction = Matrix4x4.Invert(current, out var inverse) ? inverse * drawn : Matrix4x4.Identity;
        corrections[body] = correction;
        return correction;
    }
}
