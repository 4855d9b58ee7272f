/*
 * Builds the tutorial card on the shared HUD root, invisible at first, and attaches the controller
 * that receives the card, its fade and its hint label. The shared root is assigned in BuildLayers,
 * so that call has to come first. The hub gets the controller, and a coordinator beneath the hub
 * gets the hint list.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    /// <summary>
    /// The instructor's card at the left of the windscreen, clear of the sight and the runway, and the coordinator
    /// that fills it during the first exam.
    /// </summary>
    private static void BuildTutorial(InGameUIController view, GameplayController hub, HudValues values)
    {
        var card = UiFactory.Rect(view.ThirdPersonAlphaUIRoot!, "TutorialHint", 500, 190, UiTheme.Night.WithAlpha(0.9f), 22).At(UiAnchor.Left, 70, 90);
        card.OutlineWidth = 3;
        card.OutlineColor = UiTheme.Amber;
        HudStyle.Caption(card, "Caption", "HudTutorialCaption", 22, UiTheme.Amber, UiAnchor.TopLeft, 28, -22);
        var hint = UiFactory.Paragraph(card, "Hint", "", 444, 32, UiTheme.Paper, UiTextAlignment.Left).At(UiAnchor.TopLeft, 28, -64);
        card.Alpha = 0f;
        // Only the duration is set, so whatever enables this fade chooses its direction.
        var fade = card.AddComponent<TweenAlpha>(t =>
        {
            t.Duration = values.Tutorial.FadeSeconds;
            t.IgnoreTimeScale = false;
            t.Enabled = false;
        });
        hub.IngameTutorialController = card.AddComponent<IngameTutorialController>(c =>
        {
            c.TutorialRoot = card;
            c.RootTween = fade;
            c.TutorialHint = hint;
        });
        // AddRange copies the configured hints in their order into the coordinator's own list.
        new GameObject("IngameTutorialCoordinator", hub.Transform)
            .AddComponent<IngameTutorialCoordinator>(c => c.TutorialMessages.AddRange(values.Tutorial.Hints));
    }
}
