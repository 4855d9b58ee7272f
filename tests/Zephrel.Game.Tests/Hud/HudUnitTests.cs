/*
 * Starts a mission from a temporary launcher file that names a speed and an altitude unit, then
 * compares the two dashboard captions with the expected texts.
 */
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The dashboard names the units its figures are shown in.</summary>
public sealed class HudUnitTests
{
    [Theory]
    [InlineData("KMH", "M", "km/h", "m")]
    [InlineData("KN", "FT", "kn", "ft")]
    [InlineData("MPH", "FT", "mph", "ft")]
    public void Speed_and_height_captions_follow_the_chosen_units(string speed, string altitude, string speedText, string heightText)
    {
        var file = Path.GetTempFileName();
        // With two dollar signs only doubled braces are filled in, so the single braces stay as
        // JSON.
        File.WriteAllText(file, $$"""{ "speedUnit": "{{speed}}", "altitudeUnit": "{{altitude}}" }""");
        try
        {
            using var world = HudWorld.StartMission(file);
            HudWorld.Run(world, 0.5f);
            var view = world.FindObjectOfType<InGameUIController>()!;
            Assert.Equal(speedText, view.SpeedUnitCaption!.GetComponent<UiLabel>()!.Text);
            Assert.Equal(heightText, view.HeightUnitCaption!.GetComponent<UiLabel>()!.Text);
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary file is left behind.
            File.Delete(file);
        }
    }
}
