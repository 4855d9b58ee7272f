using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Progression;

namespace Zephrel.Scenes;

/// <summary>The popup of a pack without landings: the countdown to the next one and the way back to the airports.</summary>
public static class RechargePopup
{
    public static ReloadMissionCoordinator Build(Transform parent, MainMenuUIController view)
    {
        var root = MenuUi.Popup(parent, "RechargePopup", 58);
        var card = MenuUi.Card(root, 960, 520);
        MenuUi.Text(card, "Title", "RechargeTitle", 48, UiTheme.Amber, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var message = MenuUi.Paragraph(card, "Message", "RechargeText", 840, 32, UiTheme.Paper, UiTextAlignment.Center).At(UiAnchor.Top, 0, -130);
        var bar = StatusBar.Build(card, "StatusBar", UiAnchor.Center, -200, -40);
        var popup = root.AddComponent<ReloadMissionCoordinator>(r =>
        {
            r.UiRoot = root.GameObject;
            r.Message = message;
            r.MainMenuUIController = view;
            r.StatusBar = bar;
        });
        popup.OkButton = MenuUi.Button(card, "Ok", "RechargeOtherAirport", 420, 84, true, popup.OnOkButtonClicked).At(UiAnchor.Bottom, 0, 50);
        return popup;
    }
}
