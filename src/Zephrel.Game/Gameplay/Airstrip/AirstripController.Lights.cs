using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

// Building the lights from a layout, and the sequenced flashing of the approach lights.
public sealed partial class AirstripController
{
    private readonly Dictionary<float, List<AirstripLight>> animatedLightsMap = [];
    private readonly List<float> animatedLightsSorting = [];
    private readonly List<GameObject> lightObjects = [];
    private float lightsAnimationElapsedTime;
    private int lightsIndex;

    /// <summary>Seconds for one full run of the approach-light flash, whatever the number of groups.</summary>
    public float LightsAnimationTime { get; set; } = 1f;

    public IReadOnlyList<GameObject> LightObjects => lightObjects;

    /// <summary>Keys of the flashing groups (row z as a fraction of the length, all negative), ascending.</summary>
    public IReadOnlyList<float> AnimatedLightGroups => animatedLightsSorting;

    public IReadOnlyList<AirstripLight> AnimatedLightGroup(float key) => animatedLightsMap[key];

    /// <summary>
    /// Builds every light of the first layout of this runway's type, each made by <paramref name="makeLight"/>.
    /// With no layout for the type the runway has no lights.
    /// </summary>
    public void SetupLights(Func<GameObject?> makeLight, IReadOnlyList<AirstripTypeConfigsSet> layouts)
    {
        lightObjects.Clear();
        animatedLightsMap.Clear();
        animatedLightsSorting.Clear();
        AirstripTypeConfigsSet? layout = null;
        foreach (var candidate in layouts)
        {
            if (candidate.airstripTypeSet == RunwayType)
            {
                layout = candidate;
                break;
            }
        }
        if (layout == null)
            return;
        var root = new GameObject("LightsRoot");
        root.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        root.Transform.SetParent(Transform, keepWorld: true);
        foreach (var row in layout.airstripLightConfigs)
            BuildRow(row, root.Transform, makeLight);
        animatedLightsSorting.Sort();
    }

    private void BuildRow(AirstripLightConfigs row, Transform root, Func<GameObject?> makeLight)
    {
        var n = row.count;
        if (n <= 0)
            return;
        var width = Size.X;
        var length = RunwayLength;
        var forward = Transform.Forward;
        var right = Transform.Right;
        var up = Transform.Up;
        var corner = Transform.Position - forward * (length / 2f) - right * (width / 2f);
        var scale = new Vector3(ScaleFactor);
        var thin = !IsDeviceHigh && n > ReducedLightsThreshold;
        for (var i = 0; i < n; i++)
        {
            if (thin && i % NumberOfReducedLights != 0)
                continue;
            var a = n == 1 ? 0f : i / (float)(n - 1);
            var v = row.positionFrom * a + row.positionTo * (1f - a);
            var position = corner + forward * (v.Z * length) + right * (v.X * width) + up * v.Y;
            if (makeLight() is not { } light)
                continue;
            light.Transform.Position = position;
            light.Transform.SetParent(root, keepWorld: true);
            light.Transform.LocalScale = scale;
            light.Transform.Rotation = Transform.Rotation;
            if (light.GetComponent<AirstripLight>() is { } airstripLight)
            {
                airstripLight.SetupMainLight(row.lightSet);
                if (v.Z < 0f)
                    AddToGroup(v.Z, airstripLight);
            }
            lightObjects.Add(light);
        }
    }

    private void AddToGroup(float key, AirstripLight light)
    {
        if (!animatedLightsMap.TryGetValue(key, out var group))
        {
            group = [];
            animatedLightsMap[key] = group;
            animatedLightsSorting.Add(key);
        }
        group.Add(light);
    }

    // One group flashes at a time, from the farthest before the runway towards the threshold, then wraps.
    private void AnimateApproachLights()
    {
        var groups = animatedLightsSorting.Count;
        if (groups == 0 || !IsDeviceHigh)
            return;
        var period = LightsAnimationTime / groups;
        if (lightsAnimationElapsedTime >= period)
        {
            lightsAnimationElapsedTime = 0f;
            var old = lightsIndex;
            lightsIndex = (old + 1) % groups;
            foreach (var light in animatedLightsMap[animatedLightsSorting[lightsIndex]])
                light.ToggleLightAnimationMesh(true);
            foreach (var light in animatedLightsMap[animatedLightsSorting[old]])
                light.ToggleLightAnimationMesh(false);
        }
        else
        {
            lightsAnimationElapsedTime += Time.Delta;
        }
    }
}
