namespace Zephrel.Scenes;

/// <summary>Chooses the forms of a town's buildings once they are placed: varied towers in a downtown, a few domed
/// halls spread over an old city.</summary>
public static class BuildingForms
{
    /// <summary>Floors from which a tower may take a form of its own.</summary>
    public const int TowerFloors = 18;

    private const float FloorHeight = 3.2f;

    /// <summary>Walls of a domed hall, and its minaret's height above them for each metre of the hall's side.</summary>
    public const float HallHeight = 3 * FloorHeight + 0.5f;
    public const float MinaretShare = 1.6f;

    public static void Assign(TownDefinition town, List<Building> buildings, Noise noise)
    {
        if (town.TowerForms)
            Towers(buildings, noise);
        if (town.Domes > 0)
            Domes(town, buildings);
    }

    private static void Towers(List<Building> buildings, Noise noise)
    {
        var tall = Enumerable.Range(0, buildings.Count)
            .Where(i => buildings[i].Height >= TowerFloors * FloorHeight)
            .OrderByDescending(i => buildings[i].Height)
            .ToList();
        for (var rank = 0; rank < tall.Count; rank++)
        {
            var i = tall[rank];
            var b = buildings[i];
            var pick = noise.Hash(b.Variant, 3, 970);
            buildings[i] = rank switch
            {
                // The tallest stands out well above the rest under its crown; the next is the slender spire.
                0 => b with { Form = BuildingForm.Crown, Height = b.Height * 1.3f },
                1 => b with { Form = BuildingForm.Spire, Height = b.Height * 1.12f },
                _ => b with { Form = pick < 0.35f ? BuildingForm.Block : pick < 0.75f ? BuildingForm.Setbacks : BuildingForm.Octagon },
            };
        }
    }

    // Every so many buildings, counted from the centre out, so the domes spread over the whole town.
    private static void Domes(TownDefinition town, List<Building> buildings)
    {
        if (buildings.Count == 0)
            return;
        var every = Math.Max(1, buildings.Count / town.Domes);
        for (var i = every / 2; i < buildings.Count; i += every)
        {
            var b = buildings[i];
            var side = MathF.Max(MathF.Max(b.Width, b.Depth), 18);
            // The height is the minaret's top, so the town's solid boxes hold it.
            buildings[i] = b with { Form = BuildingForm.Domed, Width = side, Depth = side, Height = HallHeight + side * MinaretShare };
        }
    }
}
