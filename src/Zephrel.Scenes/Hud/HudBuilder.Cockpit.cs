using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    // Design units below its place that the pitch-and-roll panel waits, out of sight under the screen's edge.
    private const float PitchNRollHiddenDrop = 600f;

    /// <summary>
    /// The pitch-and-roll panel slides in from below the screen when the gear comes down and out again after
    /// touchdown: one slide on the panel and three marks beside it (hidden, in the cockpit views, in the chase view).
    /// </summary>
    private static void SlidePitchNRoll(InGameUIController view, Widget dash, Widget panel)
    {
        var shown = panel.Transform.LocalPosition;
        Transform Mark(string name, Vector3 at)
        {
            var mark = new GameObject(name, dash.Transform);
            mark.Transform.LocalPosition = at;
            return mark.Transform;
        }
        view.PitchNRollToDisabled = Mark("PitchRollHidden", shown - new Vector3(0, PitchNRollHiddenDrop, 0));
        view.PitchNRollToInternal = Mark("PitchRollCockpit", shown);
        // The chase view keeps the panel in its place, dimmed, so the aircraft shows through it.
        view.PitchNRollToExternal = Mark("PitchRollChase", shown);
        view.PitchNRollTweeners.Add(panel.AddComponent<TweenPosition>(t =>
        {
            t.From = view.PitchNRollToDisabled.LocalPosition;
            t.To = shown;
            t.Ease = UiEase.EaseOut;
            t.Enabled = false;
        }));
        panel.Transform.LocalPosition = view.PitchNRollToDisabled.LocalPosition;
    }

    /// <summary>
    /// The storm's flash on the HUD: a pale sheet under the cockpit frame and the gauges that lights the view in
    /// short flickering bursts while the mission has lightning. The weather starts and stops it.
    /// </summary>
    public static UIFlashReminder BuildLightningFlash(InGameUIController view)
    {
        var values = HudValues.Load(World.Current.Content);
        var sheet = UiFactory.Rect(view, "LightningFlash", 100, 100, LightningColor.WithAlpha(0f)).Fill(-10);
        // Under everything else of the HUD: the frame and the gauges stay dark against the lit sky.
        sheet.Depth = -1;
        var flash = sheet.AddComponent<TweenColor>(t =>
        {
            t.From = LightningColor.WithAlpha(values.LightningAlpha);
            t.To = LightningColor.WithAlpha(0f);
            t.Duration = values.Lightning.FlashSeconds;
            t.IgnoreTimeScale = false;
            t.Enabled = false;
        });
        return sheet.AddComponent<UIFlashReminder>(f =>
        {
            f.TweenColor = flash;
            values.Lightning.ApplyTo(f);
        });
    }

    private static readonly Color LightningColor = new(0.86f, 0.9f, 1f, 1f);
}
