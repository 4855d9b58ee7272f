using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Space is left-handed in meaning
/// (x right, y up, z forward, metres); Euler angles are degrees applied about z, then x, then y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose as last worked out, good while the version is unchanged: every change here or above bumps it.
    private int poseVersion = int.MinValue;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public string Name => GameObject.Name;

    /// <summary>Bumped on every change here or above, so caches of world matrices know when to refresh.</summary>
    public int Version { get; private set; }

    // Setting the very value already held (to the bit) changes nothing below, so it leaves the kept poses alone: the
    // runway's thousands of lights are given their scale every second whether or not it has changed.
    public Vector3 LocalPosition { get => localPosition; set { if (!Same(localPosition, value)) { localPosition = value; Touch(); } } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Touch(); } }
    public Vector3 LocalScale { get => localScale; set { if (!Same(localScale, value)) { localScale = value; Touch(); } } }

    /// <summary>Local Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshPose();
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Product of the scales up the hierarchy (rotation-free approximation, as scenes use uniform scales).</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshPose();
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                        Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * localScale, localRotation) + localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)) / localScale;
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis toward a point, keeping <paramref name="up"/> as near to up as it can.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Mathx.LookRotation(target - Position, up ?? Vector3.UnitY);

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(Euler.ToQuaternion(eulerDegrees), localRotation);

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        var position = Position;
        var rotation = Rotation;
        var wasRoot = Parent == null;
        Parent?.children.Remove(this);
        // A scene lists its roots only: a root that gets a parent leaves the list, a child set free joins it.
        if (wasRoot && parent != null)
            GameObject.Scene.Remove(GameObject);
        Parent = parent;
        GameObject.HierarchyChanged();
        if (parent != null)
        {
            parent.children.Add(this);
            if (GameObject.Scene != parent.GameObject.Scene)
                GameObject.Scene.MoveTree(GameObject, parent.GameObject.Scene);
        }
        else if (!wasRoot)
        {
            GameObject.Scene.ReattachRoot(GameObject);
        }
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
        }
        Touch();
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Cockpit/Anchor".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        GameObject.HierarchyChanged();
        Touch();
    }

    private void RefreshPose()
    {
        if (poseVersion == Version)
            return;
        if (Parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            worldPosition = Parent.TransformPoint(localPosition);
            worldRotation = Quaternion.Concatenate(localRotation, Parent.Rotation);
            worldScale = localScale * Parent.LossyScale;
        }
        poseVersion = Version;
    }

    private void Touch()
    {
        Version++;
        for (var i = 0; i < children.Count; i++)
            children[i].Touch();
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
