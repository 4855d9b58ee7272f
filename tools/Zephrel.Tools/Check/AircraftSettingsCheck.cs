using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Tools;

/// <summary>
/// The five aircraft's designer numbers and the key bindings: every file reads without unknown fields, every runway
/// surface has its ground row, and the numbers the flight divides by or scales with are in range.
/// </summary>
public sealed class AircraftSettingsCheck : IContentCheck
{
    public string Name => "aircraft settings and key bindings";

    public IEnumerable<string> Run(ContentCheckContext context)
    {
        var breaches = new List<string>();
        foreach (var letter in AircraftSettings.Letters)
        {
            var path = AircraftSettings.PathOf(letter);
            AircraftSettings settings;
            try
            {
                settings = AircraftSettings.Read(context.Content, letter);
            }
            catch (ContentException e)
            {
                breaches.Add(e.Message);
                continue;
            }
            foreach (var problem in settings.Problems())
                breaches.Add($"{path}: {problem}");
        }
        try
        {
            InputBindings.Parse(context.Content.ReadText(InputBindings.ContentPath) ?? throw new InvalidDataException($"{InputBindings.ContentPath}: missing"));
        }
        catch (InvalidDataException e)
        {
            breaches.Add(e.Message);
        }
        return breaches;
    }
}
