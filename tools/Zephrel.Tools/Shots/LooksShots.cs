using Zephrel.Game.Missions;

namespace Zephrel.Tools.Shots;

/// <summary>Each of the nine skies, each aircraft from outside in each livery, each kind of touchdown, and engine smoke.</summary>
public sealed class LooksShots : IShotTable
{
    private const string Prefix = "Showcase/";

    public IEnumerable<Shot> Shots
    {
        get
        {
            for (var sky = SkySet.Sky00; sky < SkySet.Length; sky++)
                yield return new Shot($"sky-{sky.ToString().ToLowerInvariant()}", Prefix + sky, Seconds: 3f);
            foreach (var licence in new[] { "E", "D", "C", "B", "A" })
            {
                yield return new Shot($"aircraft-{licence.ToLowerInvariant()}", Prefix + "License" + licence, Seconds: 2f);
                // Three liveries each, as the content check holds every aircraft to.
                for (var livery = 1; livery <= 3; livery++)
                    yield return new Shot($"aircraft-{licence.ToLowerInvariant()}-livery{livery}", $"{Prefix}License{licence}/Livery{livery}", Seconds: 2f);
            }
            foreach (var touchdown in new[] { "Asphalt", "AsphaltGearUp", "Dirt", "DirtGearUp", "Water" })
                yield return new Shot($"touchdown-{touchdown.ToLowerInvariant()}", Prefix + "Touchdown/" + touchdown, Seconds: 2.5f);
            yield return new Shot("effect-engine-smoke", Prefix + "EngineSmoke", Seconds: 3f);
        }
    }
}
