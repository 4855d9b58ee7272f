/*
 * Builds the quit question's card with empty texts and returns the QuitQuestionUIController that
 * holds its labels and buttons and answers their clicks.
 */
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The question asked before the game quits.</summary>
public static class QuitPopup
{
    public static QuitQuestionUIController Build(Transform parent)
    {
        var root = MenuUi.Popup(parent, "QuitQuestion", 60);
        var card = MenuUi.Card(root, 900, 420);
        var title = UiFactory.Label(card, "Title", "", 44, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -50);
        var message = UiFactory.Paragraph(card, "Message", "", 780, 32, UiTheme.Muted, UiTextAlignment.Center).At(UiAnchor.Top, 0, -140);
        var question = root.AddComponent<QuitQuestionUIController>(q =>
        {
            q.UiRoot = root.GameObject;
            q.Title = title;
            q.Message = message;
        });
        // The buttons come after the component because their handlers call it. Their labels are
        // empty like the title and message, so all four texts must be set before the popup is
        // shown.
        question.YesButton = UiFactory.Button(card, "Yes", "", 300, 84, false, _ => question.OnYes()).At(UiAnchor.Bottom, -170, 50);
        question.NoButton = UiFactory.Button(card, "No", "", 300, 84, true, _ => question.OnNo()).At(UiAnchor.Bottom, 170, 50);
        return question;
    }
}
