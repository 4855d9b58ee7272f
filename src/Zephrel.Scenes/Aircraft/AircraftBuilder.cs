using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>
/// Builds one aircraft from its settings file: the body and its collision box, the aircraft's components, its
/// camera anchors, engine points, contact triggers, audio sources and the outside model of its licence.
/// </summary>
public static class AircraftBuilder
{
    public const string RootName = "Airplane";

    /// <summary>Tag of the runway; contacts with anything else are a crash.</summary>
    public const string GroundTag = "Ground";

    public static AirplaneController Build(AircraftSettings settings, string letter, Transform? parent = null)
    {
        var body = settings.Body;
        var root = new GameObject(RootName, parent);
        var radius = MathF.Max(1f, body.Height * 0.2f);

        var center = new GameObject("AircraftCenter", root.Transform);
        var cockpit = Anchor("CameraParentInternal", root, body.Cockpit.ToVector3());
        var lookInternal = Anchor("CameraLookAtInternal", root, body.Cockpit.ToVector3() + new Vector3(0f, 0f, body.LookAhead));
        var chase = Anchor("CameraParentExternal", root, new Vector3(0f, settings.Camera.ExternalOffset[1], -settings.Camera.ExternalOffset[2]));
        // The chase camera turns its offset with its own pitch, so it looks at a point well ahead: near the
        // aircraft it would climb over it.
        var lookExternal = Anchor("CameraLookAtExternal", root, body.Cockpit.ToVector3() + new Vector3(0f, 0f, settings.Camera.ExternalOffset[2] * 4f));
        var engines = new List<Transform>();
        for (var i = 0; i < body.Engines.Length; i++)
            engines.Add(Anchor($"Engine{i + 1}", root, body.Engines[i].ToVector3()));

        // One box from the wheels to the roof: it rests on the runway and carries the brake friction.
        var bottom = -body.GearHeight;
        var box = root.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(MathF.Min(body.Span, radius * 6f), radius + body.GearHeight, body.Length * 0.9f);
            b.Center = new Vector3(0f, (bottom + radius) * 0.5f, 0f);
            b.Material = new PhysicMaterial { Name = "AircraftFriction", DynamicFriction = 0f, StaticFriction = 0f };
        });
        var rigid = root.AddComponent<RigidBody>(r =>
        {
            r.Mass = body.InitialMass;
            r.UseGravity = false;
            r.FreezeRotation = true;
        });

        var groundTrigger = new GameObject("GroundTrigger", root.Transform).AddComponent<CollidableTrigger>(t =>
        {
            t.FireOnEnter = true;
            t.CollidableObjectTag = GroundTag;
        });
        var crashContacts = new GameObject("CrashTrigger", root.Transform);
        var crashTrigger = crashContacts.AddComponent<CollidableTrigger>(t => t.FireOnEnter = true);
        var crash = crashContacts.AddComponent<MultipleCollidableTrigger>(m => m.CollidableTriggers.Add(crashTrigger));
        root.AddComponent<CollisionTriggerRelay>(r =>
        {
            r.GroundTrigger = groundTrigger;
            r.OtherContactsTrigger = crashTrigger;
        });

        // The check points are triggers on the path; the aircraft's box entering one reports it here.
        var pathPoints = root.AddComponent<CollidableTrigger>(t =>
        {
            t.FireOnEnter = true;
            t.CollidableObjectTag = Zephrel.Game.App.GameplayLoader.CheckPointTag;
        });
        var navigator = root.AddComponent<GlidepathNavigator>(n => n.PathPointTrigger = pathPoints);

        var engineAudio = Audio("EngineAudio", root, loop: true);
        var failureAudio = Audio("EngineFailureAudio", root, loop: true);
        var genericAudio = Audio("GenericAudio", root, loop: false);

        var physics = root.AddComponent<AircraftPhysics>(p =>
        {
            var half = engines.Count / 2;
            p.LeftEngineTransform = half > 0 ? engines[0] : null;
            p.RightEngineTransform = engines.Count > half ? engines[^1] : null;
        });
        root.AddComponent<EngineFailure>(f => f.Enabled = false);
        root.AddComponent<FlapsFailure>(f => f.Enabled = false);
        root.AddComponent<GearFailure>(f => f.Enabled = false);

        var model = Models.AircraftLooks.Current.Build("License" + letter, center.Transform, body.GearHeight);
        // The cockpit camera sits at the model's pilot's eye.
        cockpit.Position = model.Cockpit.Position;
        lookInternal.LocalPosition = cockpit.LocalPosition + new Vector3(0f, 0f, body.LookAhead);
        var airplane = root.AddComponent<AirplaneController>(a =>
        {
            a.AircraftCenter = center.Transform;
            a.InitialCenterPosition = Vector3.Zero;
            a.CenterOfMassLandingPosition = body.CenterOfMassLanding.ToVector3();
            a.CameraParentInternal = cockpit;
            a.CameraLookAtInternal = lookInternal;
            a.CameraParentExternal = chase;
            a.CameraLookAtExternal = lookExternal;
            a.FrictionCollider = box;
            a.GroundTrigger = groundTrigger;
            a.CrashTrigger = crash;
            a.GlidepathNavigator = navigator;
            a.EngineAudioSource = engineAudio;
            a.EngineFailureAudioSource = failureAudio;
            a.GenericAudioSource = genericAudio;
            model.Connect(a);
            a.TextureRandomizer = model.TextureRandomizer;
        });
        settings.ApplyTo(airplane);
        _ = rigid;
        _ = physics;
        return airplane;
    }

    private static Transform Anchor(string name, GameObject parent, Vector3 local)
    {
        var anchor = new GameObject(name, parent.Transform);
        anchor.Transform.LocalPosition = local;
        return anchor.Transform;
    }

    private static AudioSource Audio(string name, GameObject parent, bool loop) =>
        new GameObject(name, parent.Transform).AddComponent<AudioSource>(s => s.Loop = loop);
}
