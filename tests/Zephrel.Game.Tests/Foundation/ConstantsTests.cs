/*
 * Checks the game constants in three states: built without a file, loaded from the shipped
 * content, and loaded from a faulty file. The faulty texts come from memory, so no shipped file is
 * touched.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Foundation;

public class ConstantsTests
{
    [Fact]
    public void Constants_without_designer_values_have_only_the_two_spacings()
    {
        var values = new GameConstantsValues();
        Assert.Equal((250f, 100f), (values.GlidepathTriangleHintDistance, values.CheckPointDistance));
        Assert.Empty(values.LicenseSorting);
        Assert.Equal("", values.MainMenuSceneName);
    }

    [Fact]
    public void The_shipped_constants_hold_the_licence_order_and_version()
    {
        using var game = GameWorld.Start();
        var c = GameConstants.MainConstants;
        Assert.Equal([LicenseSet.LicenseE, LicenseSet.LicenseD, LicenseSet.LicenseC, LicenseSet.LicenseB, LicenseSet.LicenseA], c.LicenseSorting);
        Assert.Equal((3, 135f), (c.SaveDataVersionValue, c.NeutralPitchAngleValue));
        // A second read must return the same instance and not load the constants again.
        Assert.Same(c, GameConstants.MainConstants);
        Assert.True(GameConstants.AreMainConstantsCreated);
    }

    /// <summary>
    /// The cases are an unknown enum name, text where a number belongs, a key that does not exist
    /// and an unreadable colour. Each must be refused with its JSON path.
    /// </summary>
    [Theory]
    [InlineData("{\"licenseSorting\":[\"LicenseF\"]}", "data/constants.json: at $.licenseSorting[0]")]
    [InlineData("{\"saveDataVersionValue\":\"three\"}", "data/constants.json: at $.saveDataVersionValue")]
    [InlineData("{\"saveDataVersion\":3}", "data/constants.json: at $.saveDataVersion")]
    [InlineData("{\"noInternetLabelColor\":\"red\"}", "data/constants.json: at $.noInternetLabelColor")]
    public void A_bad_designer_file_names_the_file_and_the_entry(string text, string expected)
    {
        var content = new MemoryContentSource();
        content.Add(GameConstantsValues.FilePath, text);
        var e = Assert.Throws<ContentException>(() => GameConstantsValues.Load(content));
        // Only the start is compared, so the wording after the path may change freely.
        Assert.StartsWith(expected, e.Message);
        Assert.Equal("data/constants.json: the file is missing", Assert.Throws<ContentException>(() => GameConstantsValues.Load(new MemoryContentSource())).Message);
    }
}
