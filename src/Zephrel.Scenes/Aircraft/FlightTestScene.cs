/*
 * Registers one test scene per licence letter and builds it from the real flight rig and aircraft.
 * Build lays the ground, creates the hub with its rig, hands FlightTestControls to every command
 * and adds the aircraft last. FlightTestStarter then sets the flight going on its first frame with
 * an aircraft and adjusts the mass on later ones. Button commands act through FlightTestControls,
 * which passes them on to the hub's current aircraft.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes.Test;

namespace Zephrel.Scenes;

/// <summary>
/// Developer test scenes "FlightTest_E" ... "FlightTest_A": one aircraft over flat fields with a runway ahead, flown
/// with the real controls and cameras but without the judges, so its handling can be looked at in the window.
/// </summary>
public sealed class FlightTestScenes : ISceneRegistry
{
    public void Register(World world)
    {
        foreach (var letter in AircraftScenes.Letters)
            world.Scenes.Register("FlightTest_" + letter, _ => Build(letter));
    }

    private static void Build(string letter)
    {
        var settings = AircraftSettings.Load(World.Current.Content, letter);
        Ground();
        var hub = new GameObject("Gameplay").AddComponent<GameplayController>();
        FlightRigBuilder.AddTo(hub, settings, keyFingers: true);
        var controls = hub.GameObject.AddComponent<FlightTestControls>(c => c.Hub = hub);
        var commands = new List<GameplayActionCommandController>();
        // Must follow AddTo, which creates the commands below the hub; one added later would get
        // no controls from this loop.
        hub.GameObject.GetComponentsInChildren(commands, includeInactive: true);
        foreach (var command in commands)
            command.Controls = controls;
        var airplane = AircraftBuilder.Build(settings, letter);
        // 250 up and 6000 short of z = 0, a descent of about 2.4 degrees to that point.
        airplane.Transform.Position = new Vector3(0f, 250f, -6000f);
        hub.AirplaneController = airplane;
        hub.GameObject.AddComponent<FlightTestStarter>(s => s.Hub = hub);
    }

    private static void Ground()
    {
        var mesh = new TestMeshes();
        const float cell = 500f;
        const int cells = 40;
        // 40 cells of 500 make 20,000, so the fields run from -10,000 to 10,000 on both axes.
        var half = cells * cell / 2f;
        Color[] fields = [Color.FromHex("#7FA45A"), Color.FromHex("#94B06A"), Color.FromHex("#6E9650"), Color.FromHex("#A9B878")];
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                float x0 = i * cell - half, z0 = j * cell - half, x1 = x0 + cell, z1 = z0 + cell;
                // One step in i or j shifts the colour index by 3 modulo 4, so cells that share an
                // edge never have the same colour.
                mesh.Quad(new Vector3(x0, 0f, z0), new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1), new Vector3(x1, 0f, z0), fields[(i * 7 + j * 3) % fields.Length]);
            }
        mesh.Box(new Vector3(0f, 0f, 1500f), new Vector3(45f, 0.1f, 3000f), Color.FromHex("#3A3F47"));
        // A stripe of 37 every 61 leaves gaps of 24; the last one is placed at 2988.
        for (var z = 60f; z < 3000f; z += 61f)
            mesh.Box(new Vector3(0f, 0.1f, z), new Vector3(1f, 0.02f, 37f), Color.FromHex("#F4F1E8"));
        // The tag makes touching this object count as a landing contact and not as a crash.
        var ground = new GameObject("Ground") { Tag = AircraftBuilder.GroundTag };
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh.Build("FlightTestGround");
            r.Material = new Material { Name = "FlightTestGround" };
        });
        ground.AddComponent<BoxCollider>(b =>
        {
            // Ten thick and centred at -5, so its top lies at y = 0, level with the drawn fields.
            b.Size = new Vector3(2f * half, 10f, 2f * half);
            b.Center = new Vector3(0f, -5f, 0f);
            b.Material = new PhysicMaterial { Name = "FlightTestGround", DynamicFriction = 0f, StaticFriction = 0f };
        });
    }
}

/// <summary>Starts the test flight on its first frame and stands in for the approach supervisor's mass rule.</summary>
internal sealed class FlightTestStarter : Component
{
    private bool started;

    public GameplayController Hub { get; set; } = null!;

    protected override void OnFrame()
    {
        // Without an aircraft nothing happens and started stays false, so the setup waits for one.
        if (Hub.AirplaneController is not { } airplane)
            return;
        if (!started)
        {
            started = true;
            airplane.SetupAirplane(0f, 0f, 1f, gearFailure: false, flapsFailure: false);
            Hub.StopGameplayBehaviour();
            Hub.StartGameplayBehaviour();
            // Starts the aircraft only if the hub's start has not already done so.
            if (!airplane.Started)
                airplane.StartAirplaneBehaviour(InputCalibrationUIController.StoredNeutralPitchAngle(), TerrainTypeSet.Asphalt);
            // The mass rule first applies on the next frame.
            return;
        }
        // Slower than the landing speed, the aircraft grows heavy and sinks.
        airplane.UpdateMassBySpeed(airplane.SpeedInKmH - airplane.LandingSpeed, 10f, 45f);
    }
}

/// <summary>The test scene's on-screen controls: every button offered, acting at once.</summary>
internal sealed class FlightTestControls : Component, IInGameControls
{
    private DirectThrottleLever? lever;

    public GameplayController Hub { get; set; } = null!;

    /// <summary>
    /// Created on first read, because the controls exist before the hub has its aircraft; reading
    /// it earlier would hand the lever a null. It then stays bound to that aircraft.
    /// </summary>
    public IThrottleLever ThrottleSlider => lever ??= new DirectThrottleLever(Hub.AirplaneController!) { Value = 0.3f };

    private AirplaneController? Airplane => Hub.AirplaneController;

    /// <summary>
    /// Without an aircraft the comparison is null == true, which is false, so the button is not
    /// offered.
    /// </summary>
    public bool IsReverseButtonEnabled => Airplane?.IsGrounded == true;
    public bool IsBreaksButtonEnabled => Airplane?.IsGrounded == true;
    /// <summary>
    /// Offered only in the air and until used: the click below sets FlapsEnabled, and nothing in
    /// this class clears it. The gear works the same way.
    /// </summary>
    public bool IsFlapsButtonEnabled => Airplane is { IsGrounded: false, FlapsEnabled: false };
    public bool IsGearButtonEnabled => Airplane is { IsGrounded: false, GearEnabled: false };

    public void OnThrottleSliderValueChanged() { }

    /// <summary>
    /// Follows the finger: true while held, false on release, as do the brakes.
    /// </summary>
    public void OnReverseThrottleButtonPressed(bool isPressed)
    {
        if (Airplane is { } airplane)
            airplane.ReverseThrottleEnabled = isPressed;
    }

    public void OnBrakesButtonPressed(bool isPressed)
    {
        if (Airplane is { } airplane)
            airplane.BrakesEnabled = isPressed;
    }

    public void OnFlapsOutButtonClicked(object? sender)
    {
        if (Airplane is not { } airplane)
            return;
        airplane.FlapsEnabled = true;
        airplane.AnimateFlapsDown();
    }

    public void OnGearDownButtonClicked(object? sender)
    {
        if (Airplane is not { } airplane)
            return;
        airplane.GearEnabled = true;
        airplane.AnimateGearDown();
    }

    public void OnPauseButtonClicked()
    {
        // The hub's flag is flipped first and then copied, so the aircraft cannot drift out of
        // step with it.
        Hub.Pause = !Hub.Pause;
        if (Airplane is { } airplane)
            airplane.IsPaused = Hub.Pause;
    }

    public void OnCameraButtonClicked()
    {
        var cameras = Hub.GameObject.GetComponentInChildren<CameraCoordinator>();
        // Asks for the view after the current one; without a camera coordinator the click does
        // nothing.
        cameras?.ViewTypeButtonClicked(this, cameras.CurrentView.Next());
    }
}
