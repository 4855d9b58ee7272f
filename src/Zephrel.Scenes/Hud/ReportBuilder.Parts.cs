/*
 * Builds the two halves of the end-of-flight report that share the right side of the card: the
 * passenger count-out and the score table. Each builder creates its widgets, leaves their tweens
 * disabled, and hands the pieces to report components that are collected in lists on the view or
 * the table. Nothing is animated here. The hub must already hold its end-game coordinator, because
 * the skip buttons bind to its handlers during the build.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

public static partial class ReportBuilder
{
    /// <summary>
    /// Numbers of icons built for each outcome, not of passengers; every icon gets its own bend,
    /// end point, curve and count label.
    /// </summary>
    private const int SafeIcons = 6;
    private const int HurtIcons = 3;
    private const int LostIcons = 3;

    /// <summary>
    /// The right half during the count-out: passengers leave the aircraft's door one group at a time and slide along
    /// their curve to their counter on the left, dropping their number there.
    /// </summary>
    private static void BuildPassengerPart(EndGameUIController view, UiSprite card, GameplayController hub)
    {
        var part = UiFactory.Add<Widget>(card, "Passengers", w => w.Stretch = UiStretch.Both);
        view.CompleteControlPassengersReport = part.GameObject;
        var plane = UiFactory.Sprite(part, "Aircraft", "plane", 200, 200, UiTheme.Sky.WithAlpha(0.9f)).At(UiAnchor.Center, 340, 120);
        plane.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var caption = UiFactory.Label(part, "Caption", "", 28, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Center, 340, -20);
        caption.AddComponent<UiLocalize>(l => l.Key = "ReportDisembarking");
        // All three groups share this door point, whose heading of 180 degrees makes the paths
        // leave to the left.
        var door = Point(part, "Door", new Vector2(300, 80), 180f);
        AddIcons(view.SafeReports, part, door, new Vector2(-210, -260), UiTheme.Green, SafeIcons, hub);
        AddIcons(view.HurtedReports, part, door, new Vector2(-60, -260), UiTheme.Amber, HurtIcons, hub);
        AddIcons(view.DeadReports, part, door, new Vector2(90, -260), UiTheme.Muted, LostIcons, hub);
        Skip(part, hub.EndGameCoordinator!.OnSkipPassengerReportButtonClicked);
    }

    private static void AddIcons(List<PassengerUIReport> into, Widget part, Transform door, Vector2 counter, Color color, int count, GameplayController hub)
    {
        for (var i = 0; i < count; i++)
        {
            // The list's hash tells the three groups' object names apart; it can change between
            // runs, so don't look these objects up by name.
            var name = $"{into.GetHashCode():x}{i}";
            // Each later icon bends further left and lower, from (120, -40) for the first to (60,
            // -80) for the sixth, so the paths fan out. The heading of 225 points down and left.
            var bend = Point(part, "Bend" + name, new Vector2(120 - i * 12, -40 - i * 8), 225f);
            // Stops 70 above the counter, heading straight down onto it.
            var end = Point(part, "End" + name, counter + new Vector2(0, 70), 270f);
            var icon = UiFactory.Sprite(part, "Icon" + name, "person", 30, 50, color).At(UiAnchor.Center, door.LocalPosition.X, door.LocalPosition.Y);
            icon.Alpha = 0f;
            // Icon and count stay invisible until their tweens are enabled; no range or duration
            // is set here.
            icon.AddComponent<TweenAlpha>(t => t.Enabled = false);
            var label = UiFactory.Label(part, "Count" + name, "", 40, color, FontStyle.Figures, UiTextAlignment.Center).At(UiAnchor.Center);
            label.Alpha = 0f;
            label.AddComponent<TweenPosition>(t => t.Enabled = false);
            label.AddComponent<TweenAlpha>(t => t.Enabled = false);
            label.AddComponent<TweenScale>(t => t.Enabled = false);
            var curves = icon.AddComponent<CurvePathController>(c =>
            {
                c.Target = icon.Transform;
                // Both paths use the same bend transform, so position and heading match where they
                // join. The trip takes 0.35 and then 0.45 seconds, and the paths must be added in
                // travel order.
                c.Paths.Add(Path(icon, door, bend, 0.35f));
                c.Paths.Add(Path(icon, bend, end, 0.45f));
            });
            into.Add(icon.AddComponent<PassengerUIReport>(p =>
            {
                p.CurvePathController = curves;
                p.IconSprite = icon;
                p.CountLabel = label;
                // Read after placement, so this is the door position in the parent's space,
                // whereas the label's start on the next line is a world position.
                p.StartIconPosition = icon.Transform.LocalPosition;
                p.StartLabelPosition = label.Transform.Position;
                p.FxAudioSource = hub.EndGameFXAudioSource;
            }));
        }
    }

    /// <summary>
    /// The curve object hangs under the icon, but its end points belong to the part, so they stay
    /// put while the icon travels.
    /// </summary>
    private static CurvePath Path(Widget owner, Transform from, Transform to, float seconds) =>
        new GameObject("Curve", owner.Transform).AddComponent<CurvePath>(c =>
        {
            c.FirstPoint = from;
            c.LastPoint = to;
            c.Duration = seconds;
        });

    /// <summary>A point of a curve, its forward axis turned in the canvas plane by <paramref name="heading"/> degrees.</summary>
    private static Transform Point(Widget part, string name, Vector2 at, float heading)
    {
        // Heading 0 points right, 90 up, 180 left and 270 down. Concatenate applies its first
        // rotation first, so swapping the two arguments would break this.
        var point = new GameObject(name, part.Transform).Transform;
        point.LocalPosition = new Vector3(at.X, at.Y, 0);
        // Forward (z) laid into the canvas plane: turn it onto +x, then by the heading about the view axis.
        point.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading * MathF.PI / 180f));
        return point;
    }

    /// <summary>
    /// Order here is the order of the rows from top to bottom and of the table's report list. The
    /// name is passed on as the row's text key, and the array's length sets the window height and
    /// the table's start offset.
    /// </summary>
    private static readonly (string Name, string Icon, Color Color)[] RowLooks =
    [
        ("ReportRowSafe", "person", new Color(0.24f, 0.86f, 0.52f)),
        ("ReportRowInjured", "person", new Color(1f, 0.71f, 0.15f)),
        ("ReportRowLost", "person", new Color(0.56f, 0.64f, 0.74f)),
        ("ReportRowSpeed", "plane", new Color(0.36f, 0.72f, 0.96f)),
        ("ReportRowRoll", "plane", new Color(0.36f, 0.72f, 0.96f)),
        ("ReportRowPitch", "plane", new Color(0.36f, 0.72f, 0.96f)),
    ];

    /// <summary>The right half after the count-out: six rows sliding in from the right, one after another.</summary>
    private static void BuildScorePart(EndGameUIController view, UiSprite card, GameplayController hub)
    {
        var part = UiFactory.Add<Widget>(card, "Score", w => w.Stretch = UiStretch.Both);
        view.CompleteControlScoreReport = part.GameObject;
        var table = part.AddComponent<ScorePointUITable>();
        // The window holds all six rows once they are in; the table starts five rows low, so the first row arrives
        // at the window's foot and each later one pushes the others up.
        const float rowHeight = 84f, pitch = rowHeight + ScorePointUITable.RowGap;
        var rows = RowLooks.Length;
        // One gap is taken off because there is none after the last row: six rows need six heights
        // and five gaps.
        var window = UiFactory.Add<UiScrollView>(part, "Rows", w => w.Size = new Vector2(580, rows * pitch - ScorePointUITable.RowGap));
        window.At(UiAnchor.Center, 330, -20);
        var sheet = UiFactory.Add<Widget>(window, "Table", w => w.Size = new Vector2(580, rows * pitch - ScorePointUITable.RowGap));
        table.ReportScrollView = window;
        table.ReportTable = sheet;
        table.TableTween = sheet.AddComponent<TweenPosition>(t => t.Enabled = false);
        // Five pitches down for six rows. The first row rests 2.5 pitches above the sheet's
        // centre, so at the start it appears 2.5 below the window's centre, in the lowest place.
        table.TableStartPosition = new Vector3(0, -(rows - 1) * pitch, 0);
        for (var i = 0; i < rows; i++)
        {
            var (name, icon, color) = RowLooks[i];
            // Centres the rows on the sheet: offsets run from +2.5 pitches for the first to -2.5
            // for the sixth.
            var end = new Vector3(0, (rows - 1) * pitch / 2f - i * pitch, 0);
            var row = UiFactory.Rect(sheet, "Row" + i, 560, rowHeight, UiTheme.Night.WithAlpha(0.75f), 14).At(UiAnchor.Center, end.X, end.Y);
            // The row already sits at its end position, so transparency is what hides it until its
            // tweens run.
            row.Alpha = 0f;
            UiFactory.Sprite(row, "Icon", icon, icon == "person" ? 26 : 40, 40, color).At(UiAnchor.Left, 28, 0);
            var description = UiFactory.Label(row, "Description", "", 30, UiTheme.Paper).At(UiAnchor.Left, 90, 0);
            description.VerticalAlignment = UiVerticalAlignment.Middle;
            var points = UiFactory.Label(row, "Points", "", 34, color, FontStyle.Figures, UiTextAlignment.Right).At(UiAnchor.Right, -28, 0);
            var unit = UiFactory.Label(row, "Unit", "", 18, UiTheme.Muted, FontStyle.Text, UiTextAlignment.Right).At(UiAnchor.Right, -28, -26);
            unit.AddComponent<UiLocalize>(l => l.Key = "ReportPointsName");
            table.Reports.Add(row.AddComponent<ScorePointUIReport>(r =>
            {
                r.Widget = row;
                r.DescriptionLabel = description;
                r.PointsLabel = points;
                r.PointsNameLabel = unit;
                r.NameKey = name;
                // The slide starts 80 to the right of the resting place and keeps the same height.
                r.StartPosition = end + new Vector3(80, 0, 0);
                r.EndPosition = end;
                r.TweenPosition = row.AddComponent<TweenPosition>(t => t.Enabled = false);
                r.TweenAlpha = row.AddComponent<TweenAlpha>(t => t.Enabled = false);
                r.FxAudioSource = hub.EndGameFXAudioSource;
            }));
        }
        // Catches a drag over the rows once scrolling is live.
        table.TableCollider = UiFactory.Rect(window, "DragArea", 10, 10, Color.Clear).Fill();
        // Moves only the sheet; the rows are its children, so their end positions stay valid as
        // the table rises.
        sheet.Transform.LocalPosition = table.TableStartPosition;
        view.ScorePointUITable = table;
        Skip(part, hub.EndGameCoordinator!.OnSkipScoreReportButtonClicked);
    }

    /// <summary>
    /// Adds a skip button at the part's lower right corner; being a child of the part, it is shown
    /// and hidden with it. The click argument is dropped, so any parameterless handler fits.
    /// </summary>
    private static void Skip(Widget part, Action skip)
    {
        var button = UiFactory.Button(part, "Skip", "", 160, 54, onClick: _ => skip()).At(UiAnchor.BottomRight, -24, 24);
        button.Label!.AddComponent<UiLocalize>(l => l.Key = "ReportSkip");
    }
}
