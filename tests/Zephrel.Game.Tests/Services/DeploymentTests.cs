/*
 * Checks which addresses the web client agrees to fetch and how the deployment settings are put
 * together. The settings come from the shipped content and from an optional file in the data
 * folder, both found through the current World, so that test loads once without the file and again
 * after each version of it is written.
 */
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Game.Tests.Services;

public sealed class DeploymentTests
{
    [Theory]
    [InlineData("https://config.example.org/data/android/zrconfig.json", true)]
    [InlineData("http://config.example.org/data/android/zrconfig.json", false)]
    [InlineData("http://127.0.0.1:8080/x", true)]
    [InlineData("http://[::1]:8080/x", true)]
    [InlineData("http://localhost:8080/x", true)]
    [InlineData("http://127.0.0.1.example.org/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://config.example.org/x", false)]
    [InlineData("/data/android/zrconfig.json", false)]
    public void Only_https_is_used_except_to_this_computer(string url, bool allowed)
    {
        // Plain http passes for loopback hosts only, and the whole host counts:
        // 127.0.0.1.example.org merely begins like a loopback address and is refused. File, ftp
        // and scheme-less addresses are refused as well.
        Assert.Equal(allowed, HttpWebClient.IsAllowed(url, out _));
        // A refused address comes back as a request that already carries its error, with no
        // exception and no waiting.
        if (!allowed)
            Assert.False(string.IsNullOrEmpty(new HttpWebClient().Get(url).Error));
    }

    [Fact]
    public void The_shipped_settings_name_no_host_and_a_data_folder_file_overrides_them_field_by_field()
    {
        var folder = Directory.CreateTempSubdirectory("zephrel-deploy").FullName;
        try
        {
            using (new World(new WorldServices { DataFolder = folder, Content = new FolderContentSource(GameWorld.ContentRoot) }))
            {
                var shipped = DeploymentSettings.Load();
                Assert.False(shipped.HasConfigServer);
                Assert.Empty(shipped.ProbeUrls);
                // The identifiers are checked by shape only, so they can be replaced without
                // touching this test.
                Assert.Matches("^[0-9a-f]{32}$", shipped.AdPublisherId);
                Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", shipped.PushAppId);
                Assert.Matches("^[0-9]{12}$", shipped.PushSenderId);
                Assert.Equal("", shipped.StorePageUrl);

                File.WriteAllText(Path.Combine(folder, DeploymentSettings.FileName),
                    """{ "config_server": "https://config.example.org/", "probe_urls": ["https://a.example.org"] }""");
                // The server's trailing slash is not doubled when the path is added. PushAppId is
                // missing from the local file and therefore keeps its shipped value.
                var local = DeploymentSettings.Load();
                Assert.Equal(["https://config.example.org/data/android/zrconfig.json"], local.ConfigUrls);
                Assert.Equal(["https://a.example.org"], local.ProbeUrls);
                Assert.Equal(shipped.PushAppId, local.PushAppId);

                File.WriteAllText(Path.Combine(folder, DeploymentSettings.FileName), "{ not json");
                // A damaged file must not throw or leave the earlier server in place; Load falls
                // back to settings without a server.
                Assert.False(DeploymentSettings.Load().HasConfigServer);

                // A field written twice is as damaged as a file that is not JSON.
                File.WriteAllText(Path.Combine(folder, DeploymentSettings.FileName),
                    """{ "config_server": "https://a.example.org/", "config_server": "https://b.example.org/" }""");
                Assert.False(DeploymentSettings.Load().HasConfigServer);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
