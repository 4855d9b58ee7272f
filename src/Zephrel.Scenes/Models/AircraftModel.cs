using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

/// <summary>
/// The outside model of an aircraft and the references its controller needs: moving surfaces, the flaps and
/// gear animator, trails, particle effects, the swinging hull and the livery chooser.
/// </summary>
public sealed class AircraftModel
{
    public required GameObject Root { get; init; }

    /// <summary>The part that swings after a rough touchdown; every mesh hangs below it.</summary>
    public required Swinging SwingingMesh { get; init; }

    public required AircraftModelAnimator Animator { get; init; }
    public required AirplaneTextureRandomizer TextureRandomizer { get; init; }
    public required AircraftPaint Paint { get; init; }

    public List<Transform> AileronsLeft { get; } = [];
    public List<Transform> AileronsRight { get; } = [];
    public List<Transform> Elevators { get; } = [];
    public List<Transform> Rudders { get; } = [];

    public required TrailGroup WingTrailRenderer { get; init; }
    public required TrailGroup WaterTrail { get; init; }

    public List<MultipleParticleSystem> EngineDamageParticlesLeft { get; } = [];
    public List<MultipleParticleSystem> EngineDamageParticlesRight { get; } = [];
    public required MultipleParticleSystem AsphaltNoGearParticles { get; init; }
    public required MultipleParticleSystem DirtNoGearParticles { get; init; }
    public required MultipleParticleSystem WaterParticles { get; init; }
    public required MultipleParticleSystem DirtParticles { get; init; }

    /// <summary>The pilot's eye, for the cockpit camera anchor.</summary>
    public required Transform Cockpit { get; init; }

    /// <summary>Where the left and right engine thrust acts (the innermost engine on each side).</summary>
    public required Transform EngineLeft { get; init; }

    public required Transform EngineRight { get; init; }

    public required AircraftShape Shape { get; init; }

    public int TriangleCount { get; set; }

    /// <summary>Runs the flaps, gear, trails and touchdown effects through a flight.</summary>
    public AircraftEffects Effects { get; set; } = null!;

    /// <summary>
    /// Hands the model to its aircraft: the outside view root, control surfaces, smoke and touchdown effects, and
    /// the livery chooser; the model's effects then follow that aircraft.
    /// </summary>
    public void Connect(Game.Flight.AirplaneController airplane)
    {
        airplane.AircraftModelViewRoot = Root;
        airplane.AileronsLeft.AddRange(AileronsLeft);
        airplane.AileronsRight.AddRange(AileronsRight);
        airplane.Elevators.AddRange(Elevators);
        airplane.Rudders.AddRange(Rudders);
        foreach (var smoke in EngineDamageParticlesLeft)
            airplane.EngineDamageParticlesLeft.Add(smoke.GameObject);
        foreach (var smoke in EngineDamageParticlesRight)
            airplane.EngineDamageParticlesRight.Add(smoke.GameObject);
        airplane.AsphaltNoGearParticles = AsphaltNoGearParticles.GameObject;
        airplane.DirtNoGearParticles = DirtNoGearParticles.GameObject;
        airplane.WaterParticles = WaterParticles.GameObject;
        airplane.DirtParticles = DirtParticles.GameObject;
        airplane.TextureRandomizer = TextureRandomizer;
        Effects.Airplane = airplane;
    }
}
