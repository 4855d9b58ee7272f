using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.App;

public sealed class LaunchTests
{
    [Fact]
    public void Launch_reaches_the_title_with_the_loading_screen_gone()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        var view = game.Find<MainMenuUIController>();
        Assert.True(view.IsMainPanelActive);
        Assert.False(game.Find<MainMenuLoader>().UiRootLoading!.ActiveInHierarchy);
        Assert.Equal("1", game.Store.GetString("SoundOnOff"));
    }
}
