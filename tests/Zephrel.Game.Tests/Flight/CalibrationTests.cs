/*
 * Tests the calibration screen, which stores the pitch at which the device is held as the neutral
 * angle and shows the current pitch as a moving line. The nested Panel builds the controller
 * beside a test flight and records its events. Tests call StartBehaviour first, then set a pitch
 * with HoldAt, click, and compare the line, the stored preference and the events.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Flight;

public sealed class CalibrationTests
{
    private sealed class Panel : IDisposable
    {
        public Panel()
        {
            Flight = TestAircraft.Start();
            var line = new GameObject("Line");
            Controller = new GameObject("Calibration").AddComponent<InputCalibrationUIController>(c =>
            {
                c.CalibrationLine = line.Transform;
                // A fixed height makes the line's travel predictable: half the panel is 200.
                c.ScreenPanelHeight = () => 400f;
            });
            Controller.InputCalibrationButtonDidClick += (_, angle) => Reported.Add(angle);
            Controller.BackButtonPressed += _ => Backs++;
            Flight.Fly(0.1f);
        }

        public TestAircraft Flight { get; }
        public InputCalibrationUIController Controller { get; }
        public List<float> Reported { get; } = [];
        public int Backs { get; set; }
        public float LineHeight => Controller.CalibrationLine!.LocalPosition.Y;

        public void HoldAt(float pitch)
        {
            // The virtual device is switched off so that the acceleration set by hand is the one
            // the screen reads.
            VirtualTiltDevice.MainController!.Enabled = false;
            Flight.World.Input.Acceleration = VirtualTiltDevice.AccelerationAt(pitch, 0f);
            Flight.Fly(0.05f);
        }

        /// <summary>
        /// Null while nothing is stored; parsed with the invariant culture, so the machine's
        /// decimal sign does not matter.
        /// </summary>
        public float? Stored =>
            Flight.World.Preferences.GetString(PlayerPrefsUtilities.neutralPitchAngleKey) is { } text
                ? float.Parse(text, CultureInfo.InvariantCulture)
                : null;

        public void Dispose() => Flight.Dispose();
    }

    /// <summary>
    /// Height is (135 - pitch) / 90 * 200, so 45° gives 200 and 180° gives -100.
    /// </summary>
    [Theory]
    [InlineData(135f, 0f)]
    [InlineData(45f, 200f)]
    [InlineData(180f, -100f)]
    public void The_line_moves_half_the_panel_for_every_ninety_degrees_from_the_stored_angle(float pitch, float height)
    {
        using var panel = new Panel();
        panel.Controller.StartBehaviour();
        panel.HoldAt(pitch);
        Assert.Equal(height, panel.LineHeight, 1);
    }

    [Fact]
    public void Calibrating_stores_the_pitch_once_and_reports_it_after_the_animation_even_while_paused()
    {
        using var panel = new Panel();
        panel.Controller.StartBehaviour();
        panel.HoldAt(120f);
        // Game time almost stands still, so the report only arrives within the second flown below
        // if the animation runs on unscaled time.
        panel.Flight.World.Time.Scale = 1e-5f;
        panel.Controller.OnInputCalibrationButtonClicked();
        // The second click must be ignored, or there would be two reports.
        panel.Controller.OnInputCalibrationButtonClicked();
        Assert.Equal(120f, panel.Stored!.Value, 1);
        Assert.Empty(panel.Reported);
        panel.Flight.Fly(1f);
        Assert.Equal(120f, Assert.Single(panel.Reported), 1);
        // After a calibration, Back no longer reports.
        panel.Controller.OnBackButtonPressed();
        Assert.Equal(0, panel.Backs);
    }

    [Fact]
    public void A_pitch_just_below_zero_is_stored_just_below_360()
    {
        using var panel = new Panel();
        panel.Controller.StartBehaviour();
        panel.HoldAt(-0.5f);
        panel.Controller.OnInputCalibrationButtonClicked();
        // Angles are stored within one turn: -0.5 + 360 = 359.5.
        Assert.Equal(359.5f, panel.Stored!.Value, 1);
    }

    [Fact]
    public void Leaving_without_calibrating_reports_back()
    {
        using var panel = new Panel();
        panel.Controller.StartBehaviour();
        panel.Controller.OnBackButtonPressed();
        Assert.Equal(1, panel.Backs);
        // The stored angle is the one the flight started with.
        Assert.Equal(135f, panel.Stored);
    }
}
