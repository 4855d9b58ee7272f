using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

/// <summary>
/// Builds the flight HUD under the in-flight interface root: the cockpit frame, the top bar (pause, passengers,
/// alerts, orders, camera), the sight, the dashboard of gauges and lamps, the sliding buttons, the throttle lever
/// and the pause board, and wires them into the view, its coordinator and the hub.
/// </summary>
public static partial class HudBuilder
{
    public static InGameUIController Build(GameplayController hub, Transform parent, InputBindings bindings)
    {
        var values = HudValues.Load(World.Current.Content);
        var root = UiFactory.Root("HUD", depth: 5, parent: parent);
        root.KeyboardNavigation = false;
        var view = root.AddComponent<InGameUIController>(v =>
        {
            v.IngameMsgKeys.AddRange(values.MessageConfigs());
            v.AltitudeOrders.AddRange(values.AltitudeOrders);
            v.PersistentOrders.AddRange(values.PersistentOrders);
            v.SightXFactor = values.Sight.XFactor;
            v.SightYFactor = values.Sight.YFactor;
            v.SightXOffset = values.Sight.XOffset;
            v.SightYOffset = values.Sight.YOffset;
            ApplyLights(v, values.Lights);
        });
        view.AircraftControlRoot = root.GameObject;
        var coordinator = new GameObject("InGameUICoordinator", hub.Transform).AddComponent<InGameUICoordinator>();
        view.Coordinator = coordinator;
        hub.InGameUICoordinator = coordinator;
        // Above the HUD and the end-game screen alike, since the back key asks it from both.
        coordinator.QuitQuestion = QuitPopup.Build(hub.Transform);

        var fingers = root.AddComponent<HudKeyFingers>(f =>
        {
            f.Bindings = bindings;
            f.View = view;
        });
        BuildLayers(view, root);
        BuildTopBar(view, root, values, bindings, fingers);
        BuildTutorial(view, hub, values);
        BuildDashboard(view, root, values, bindings, fingers);
        BuildPauseBoard(view, root, bindings);
        BuildFade(view, root, values);

        hub.UITransformationController = root.AddComponent<UITransformationController>(t =>
        {
            t.PanelPanning = view.Cockpit;
            if (values.Panning.Horizontal is [var hmin, var hmax]) t.PanningRangeHorizontal = new Vector2(hmin, hmax);
            if (values.Panning.Vertical is [var vmin, var vmax]) t.PanningRangeVertical = new Vector2(vmin, vmax);
            if (values.Panning.Shake is [var sx, var sy]) t.ShakeMaxOffset = new Vector2(sx, sy);
            t.PanningMultiplier = values.Panning.Multiplier;
            t.ScaleEffectUnderLowLimit = values.Zoom.UnderLowLimit;
            t.ScaleEffectOverHighLimit = values.Zoom.OverHighLimit;
            // The frame zooms with the speed and at flaps-out and touchdown; the gauges keep their size.
            if (view.Cockpit is { } frame)
                t.ScaleEffectObjects.Add(frame.Transform);
        });
        hub.InputCalibrationController = coordinator.CalibrationPanel;
        if (hub.LandingCoordinator is { } landing)
            landing.UIScaleEventConfigs.AddRange(values.ScaleEventConfigs());
        return view;
    }

    /// <summary>The per-view roots: the cockpit frame only in the cockpit view, the gauges in every view.</summary>
    private static void BuildLayers(InGameUIController view, UiRoot root)
    {
        var first = UiFactory.Add<Widget>(root, "FirstPerson", w => w.Stretch = UiStretch.Both);
        var third = UiFactory.Add<Widget>(root, "ThirdPerson", w => w.Stretch = UiStretch.Both);
        var shared = UiFactory.Add<Widget>(root, "Shared", w => w.Stretch = UiStretch.Both);
        view.FirstPersonUIRoot = first;
        view.ThirdPersonUIRoot = third;
        view.ThirdPersonAlphaUIRoot = shared;

        var cockpit = UiFactory.Add<UiSprite>(first, "Cockpit", s =>
        {
            s.Atlas = HudStyle.Atlas;
            s.SpriteName = "cockpit_e";
            s.Stretch = UiStretch.Both;
            // Larger than the screen, so neither the panning nor the zoom out at low speed shows an edge.
            s.Insets = new UiInsets(-100, -64, -100, -64);
        });
        view.Cockpit = cockpit;

        // Outside the cockpit a soft band keeps the dashboard readable over bright ground.
        UiFactory.Rect(third, "DashboardShade", 100, 330, UiTheme.Night.WithAlpha(0.55f)).At(UiAnchor.Bottom).Stretch = UiStretch.Horizontal;

        var sight = UiFactory.Add<Widget>(shared, "SightContainer", w => w.Size = new Vector2(300, 300));
        sight.At(UiAnchor.Center, 0, 70);
        view.SightContainer = sight.GameObject;
        view.SightCross = HudStyle.Icon(sight, "Sight", "sight", 260, 260, UiTheme.Green.WithAlpha(0.85f));
        view.FlyghtHUDObjects.Add(sight.GameObject);
    }

    private static void ApplyLights(InGameUIController view, HudValues.LightValues lights)
    {
        if (lights.Internal is [var a, var b, var c, var d])
            (view.LightsMinDistanceInternal, view.LightsMaxDistanceInternal, view.LightsMinScaleInternal, view.LightsMaxScaleInternal) = (a, b, c, d);
        if (lights.External is [var e, var f, var g, var h])
            (view.LightsMinDistanceExternal, view.LightsMaxDistanceExternal, view.LightsMinScaleExternal, view.LightsMaxScaleExternal) = (e, f, g, h);
    }

    /// <summary>The fades over everything: from black at the start of a flight, to black or white at its end.</summary>
    private static void BuildFade(InGameUIController view, UiRoot root, HudValues values)
    {
        var fade = UiFactory.Rect(root, "GameOverFade", 100, 100, Color.Black.WithAlpha(0f)).Fill(-10);
        fade.Depth = 100;
        fade.AddComponent<TweenAlpha>(t =>
        {
            t.From = 0f;
            t.To = 1f;
            t.Duration = values.EndFadeSeconds;
            t.IgnoreTimeScale = false;
            t.Enabled = false;
        });
        fade.GameObject.SetActive(false);
        view.GameoverFade = fade;

        // Starts clear, so the briefing stays visible; the flight's start makes it black and lets it clear.
        var opening = UiFactory.Rect(root, "OpeningFade", 100, 100, Color.Black.WithAlpha(0f)).Fill(-10);
        opening.Depth = 99;
        view.FadingTweener = opening.AddComponent<TweenAlpha>(t =>
        {
            t.From = 1f;
            t.To = 0f;
            t.Duration = values.StartFadeSeconds;
            t.IgnoreTimeScale = false;
            t.Enabled = false;
        });
        // Gone a little after it clears (seconds of flight time), so nothing is left drawing over the flight.
        opening.AddComponent<SelfDistructObject>(s =>
        {
            s.TimerSeconds = values.StartFadeSeconds + 0.1f;
            s.Enabled = false;
        });
    }

    /// <summary>The first key bound to a control, as its cap reads.</summary>
    private static string KeyOf(InputBindings bindings, ControlAction action) =>
        bindings[action].Keys is [var key, ..] ? key.ToString() : "";
}
