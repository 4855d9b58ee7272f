/*
 * Registers with a world one scene per licence letter, whose settings are loaded only when its
 * builder runs, and a template that creates the tilt device object.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Scenes;

/// <summary>The five aircraft scenes, one per licence ("Aircraft_E" ... "Aircraft_A"), each holding one aircraft.</summary>
public sealed class AircraftScenes : ISceneRegistry
{
    public static readonly string[] Letters = AircraftSettings.Letters;

    public static string SceneName(string letter) => "Aircraft_" + letter;

    public void Register(World world)
    {
        foreach (var letter in Letters)
            world.Scenes.Register(SceneName(letter), _ => AircraftBuilder.Build(AircraftSettings.Load(World.Current.Content, letter), letter));
        world.Templates.Register(SingletonTemplatePath, () =>
        {
            // The object must carry TemplateName, since FlightRigBuilder searches for that name
            // before it asks for the device.
            var device = new GameObject(VirtualTiltDevice.TemplateName);
            device.AddComponent<VirtualTiltDevice>();
            return device;
        });
    }

    private const string SingletonTemplatePath = "Prefabs/" + VirtualTiltDevice.TemplateName;
}
