/*
 * Lays out the mission board and returns its controller, with the panel to show or hide as an out
 * parameter. Build makes the header, then a fixed-width board holding the column headings and six
 * rows, and BuildSlot makes each row with its own slot controller. Tiles draws the empty flaps,
 * and FlapText lays one letter label over each of them from the same x and tile count. The rows
 * are registered in the grid controller from top to bottom; the balloons are built last, because
 * they must be told which finished widgets to keep clear of.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The mission board as an arrivals board: the pack's skyline over six rows of flights, each with Fly when it can be flown.</summary>
public static class MissionBoardScreen
{
    /// <summary>
    /// With a row height of 112 and a gap of 14, the six rows have offsets from -300 to -930 below
    /// the board's top. Another row would need 126 units more.
    /// </summary>
    public const int SlotCount = 6;
    /// <summary>
    /// Used both as the board's size and as the width UiFitWidth is told it needs. The fixed x
    /// positions below assume it: less 60 of inset on each side, a row is 1800 wide.
    /// </summary>
    private const float BoardWidth = 1920f;
    private const float RowHeight = 112f;
    private const float RowGap = 14f;

    // Split-flap tiles, design units: a tile and its gap, its height, and where each run of tiles starts.
    private const float TilePitch = 36f;
    /// <summary>
    /// The gap is part of the pitch, so a tile is drawn 36 - 4 = 32 wide.
    /// </summary>
    private const float TileGap = 4f;
    private const float TileHeight = 66f;
    private const float DestinationX = 110f;
    /// <summary>
    /// Fifteen tiles from 110 end at 110 + 15 * 36 = 650, short of the licence icons at 708.
    /// </summary>
    private const int DestinationTiles = 15;
    private const float WeatherX = 930f;
    private const float StatusX = 1085f;
    /// <summary>
    /// Ten tiles from 1085 end at 1445. The Fly button, 260 wide and 20 in from the right of an
    /// 1800 wide row, starts at 1520, so two more tiles would fit but a third would run under it.
    /// </summary>
    private const int StatusTiles = 10;

    // Weather icon names of the weather rows, to the picture of each.
    private static readonly (string Name, string Sprite)[] WeatherIcons =
    [
        ("Sun", "weather_sun"), ("Fog", "weather_fog"), ("Cloud", "weather_cloud"),
        ("Sun_Wind_1", "weather_sun_wind"), ("Sun_Wind_2", "weather_sun_wind"), ("Sun_Wind_3", "weather_sun_wind"),
        ("Cloud_Wind_1", "weather_cloud_wind"), ("Cloud_Wind_2", "weather_cloud_wind"), ("Cloud_Wind_3", "weather_cloud_wind"),
        ("Rain_1", "weather_rain"), ("Rain_2", "weather_rain"), ("Rain_3", "weather_rain"),
        ("Snow_1", "weather_snow"), ("Snow_2", "weather_snow"), ("Snow_3", "weather_snow"),
        ("Storm_1", "weather_storm"), ("Storm_2", "weather_storm"), ("Storm_3", "weather_storm"),
        ("Hurricane_1", "weather_storm"), ("Hurricane_2", "weather_storm"), ("Hurricane_3", "weather_storm"),
        ("Tornado_1", "weather_storm"), ("Tornado_2", "weather_storm"), ("Tornado_3", "weather_storm"),
    ];

    /// <summary>
    /// The order counts: BuildSlot adds the icons to the slot's list in this order, so index 0 is
    /// license_e and index 4 is license_a.
    /// </summary>
    private static readonly string[] LicenceIcons = ["license_e", "license_d", "license_c", "license_b", "license_a"];

    public static MissionBoardUIController Build(UiRoot root, MainMenuUIController view, out Widget panel)
    {
        panel = UiFactory.Add<Widget>(root, "MissionBoardPanel", w => w.Stretch = UiStretch.Both);
        UiFactory.Rect(panel, "Night", 10, 10, UiTheme.Night).Fill();
        var header = MenuUi.Sprite(panel, "Header", "board_header", 1920, 230).At(UiAnchor.Top, 0, 0);
        header.Stretch = UiStretch.Horizontal;
        // The skyline ends where the landings bar begins, and shrinks towards it on narrow screens to leave the name clear.
        var skyline = MenuUi.Sprite(header, "Skyline", "", 900, 230).At(UiAnchor.BottomRight, -480, 0);
        // Shift and scale follow the root's width, which is why the component is given the root
        // and not the header.
        skyline.AddComponent<UiNarrowShift>(s =>
        {
            s.Root = root;
            s.NarrowScale = 0.7f;
        });
        var back = MenuUi.IconButton(header, "Back", "icon_back", 100, view.OnMissionPackFromMissionBoardButtonClicked).At(UiAnchor.TopLeft, 50, -50);
        var kicker = MenuUi.Text(header, "Kicker", "BoardKicker", 28, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 180, -56);
        kicker.LetterSpacing = 6;
        var packName = MenuUi.Text(header, "PackName", "", 72, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 176, -88);
        // The skyline starts with no picture and fully transparent, and the pack name beside it
        // starts empty; both are handed to the board controller below.
        skyline.Alpha = 0f;
        var bar = StatusBar.Build(header, "StatusBar", UiAnchor.TopRight, -460, -100);
        bar.GameObject.SetActive(false);

        // The rows keep the width they were laid out for: centred with margins on wide screens rather than
        // stretched apart, and shrunk whole on narrow ones, so the columns never run into the Fly buttons.
        var board = UiFactory.Add<Widget>(panel, "Board", w => w.Size = new Vector2(BoardWidth, UiRoot.DefaultDesignHeight)).At(UiAnchor.Center);
        // Works on the board as a whole, so the headings and the rows shrink together and stay
        // lined up.
        board.AddComponent<UiFitWidth>(f =>
        {
            f.Root = root;
            f.NeededWidth = BoardWidth;
        });
        // The side insets of 60 match those of the rows, so an x given to Heading means the same
        // place as an x inside a row.
        var columns = UiFactory.Add<Widget>(board, "Columns", w =>
        {
            w.Stretch = UiStretch.Horizontal;
            w.Height = 40;
            w.Insets = new UiInsets(60, 0, 60, 0);
        }).At(UiAnchor.Top, 0, -250);
        Heading(columns, "From", "BoardFrom", 118);
        Heading(columns, "Aircraft", "BoardAircraft", 720);
        Heading(columns, "Weather", "BoardWeather", WeatherX - 15);
        Heading(columns, "Status", "BoardStatus", StatusX + 5);

        var grid = board.AddComponent<MissionGridUIController>();
        // Several names share one picture, such as the three rain strengths. The indexer is used,
        // so a name listed twice would take the later picture and not throw.
        foreach (var (name, sprite) in WeatherIcons)
            grid.WeatherIconUISets[name] = sprite;
        var boardView = panel.AddComponent<MissionBoardUIController>(b =>
        {
            b.MissionGridUIController = grid;
            b.ScenarioSkyline = skyline;
            b.ScenarioPackName = packName;
            b.MissionBoard = board;
            b.Back = back;
            b.MissionPackStatusBarController = bar;
        });
        // Slots are added in index order, so a slot's position in the list is its row counted from
        // the top.
        for (var i = 0; i < SlotCount; i++)
            grid.MissionSlots.Add(BuildSlot(board, i, grid, boardView));
        // Gathered only now because the slots must exist first. A widget added to the board later
        // is not avoided by the balloons unless it is put in this list too.
        var keepClear = new List<Widget> { back, kicker, packName, bar.GetComponent<Widget>()!, columns };
        foreach (var slot in grid.MissionSlots)
            keepClear.Add(slot.GetComponent<Widget>()!);
        boardView.BalloonSpawner = Balloons.Build(panel, keepClear);
        // Registers the back button as the focus for this panel, since the Fly buttons depend on
        // what each row can offer.
        view.DefaultFocus[panel] = back;
        return boardView;
    }

    private static void Heading(Widget parent, string name, string key, float x)
    {
        var label = MenuUi.Text(parent, name, key, 24, UiTheme.Muted, FontStyle.TextBold).At(UiAnchor.Left, x, 0);
        label.LetterSpacing = 5;
    }

    private static MissionSlotUIController BuildSlot(Widget board, int index, MissionGridUIController grid, MissionBoardUIController boardView)
    {
        var row = UiFactory.Rect(board, $"Slot{index}", 10, RowHeight, UiTheme.Panel, 18);
        row.Stretch = UiStretch.Horizontal;
        row.Insets = new UiInsets(60, 0, 60, 0);
        // Each row is one height and gap, 126 units, below the last: index 0 is at -300 and index
        // 2 at -300 - 2 * 126 = -552.
        row.At(UiAnchor.Top, 0, -300 - index * (RowHeight + RowGap));
        // Three pulses towards the highlight and back to the row's own colour.
        var flash = row.AddComponent<TweenColor>(t =>
        {
            t.From = UiTheme.Panel;
            t.To = UiTheme.Steel;
            t.Duration = 1.8f;
            // Squaring keeps the sine from going negative in its middle arch. The value is 0 at x
            // = 0, 1 at 1/6, 0 again at 1/3, and 0 at x = 1, so with a duration of 1.8 seconds
            // each pulse takes 0.6.
            t.Curve = x => MathF.Pow(MathF.Sin(MathF.PI * 3f * x), 2f);
        });
        var frame = UiFactory.Rect(row, "DistressFrame", 10, RowHeight, UiTheme.Red, 18);
        frame.FillAlpha = 0.12f;
        frame.Stretch = UiStretch.Both;
        frame.OutlineWidth = 3;
        frame.OutlineColor = UiTheme.Red;

        var slot = row.AddComponent<MissionSlotUIController>(s =>
        {
            s.MissionGrid = grid;
            s.FlashTweener = flash;
            s.DistressFrame = frame;
        });
        // The three alert pictures lie on the same spot, with index 0 holding alert_1, so showing
        // more than one would overlap them.
        for (var i = 0; i < 3; i++)
            slot.AlertSprites.Add(MenuUi.Sprite(row, $"Alert{i}", $"alert_{i + 1}", 60, 60).At(UiAnchor.Left, 30, 0));

        Tiles(row, "Tiles", DestinationX, DestinationTiles);
        slot.Destination = FlapText(row, "Destination", DestinationX, DestinationTiles);

        // Stacked in one place like the alerts: the slot has every licence picture ready and picks
        // by index.
        foreach (var icon in LicenceIcons)
            slot.IconLicenseList.Add(MenuUi.Sprite(row, icon, icon, 96, 96).At(UiAnchor.Left, 708, 0));
        slot.IconLicenseLetter = UiFactory.Rect(row, "LetterBadge", 54, 54, UiTheme.Steel, 27).At(UiAnchor.Left, 818, 0);
        slot.IconLicenseLabel = UiFactory.Label(slot.IconLicenseLetter, "Letter", "", 30, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center);
        slot.IconWeather = MenuUi.Sprite(row, "Weather", "", 84, 84).At(UiAnchor.Left, WeatherX, 0);

        Tiles(row, "StatusTiles", StatusX, StatusTiles);
        slot.Status = FlapText(row, "Status", StatusX, StatusTiles);
        // The distress status uses the same position and tiles as the ordinary one, in red, so
        // only one of the two should hold text at a time.
        slot.StatusZephrel = FlapText(row, "StatusDistress", StatusX, StatusTiles);
        slot.StatusZephrel.Color = UiTheme.Red;

        // The lambda captures this row's slot, which is how one handler on the board controller
        // knows which flight was chosen.
        var play = MenuUi.Button(row, "Fly", "BoardFly", 260, 84, true, () => boardView.OnPlayMissionButtonClicked(slot)).At(UiAnchor.Right, -20, 0);
        slot.PlayMission = play;
        // Comes last, once the slot has its widgets, including the play button; earlier it would
        // work on references not yet set.
        slot.ResetSlot();
        return slot;
    }

    // A row of split-flap tiles, each with the dark line of its hinge.
    private static void Tiles(Widget row, string name, float x, int count)
    {
        // The width counts the gap after the last tile as well: 15 tiles give 540, though the last
        // one ends at 536.
        var tiles = UiFactory.Add<Widget>(row, name, w => w.Size = new Vector2(count * TilePitch, TileHeight)).At(UiAnchor.Left, x, 0);
        for (var i = 0; i < count; i++)
        {
            var tile = UiFactory.Rect(tiles, $"Tile{i}", TilePitch - TileGap, TileHeight, UiTheme.ColorOf("tile"), 4).At(UiAnchor.Left, i * TilePitch, 0);
            UiFactory.Rect(tile, "Hinge", TilePitch - TileGap, 2, UiTheme.Night).At(UiAnchor.Center);
        }
    }

    // Letters as a departures board shows them: upper case, one on each tile. The label itself is not drawn.
    private static UiLabel FlapText(Widget row, string name, float x, int count)
    {
        var label = UiFactory.Label(row, name, "", 40, UiTheme.Paper, FontStyle.Figures).At(UiAnchor.Left, x, 0);
        label.MaxLines = 1;
        // Disabled so that the text is not drawn twice: this label only holds the string, and
        // FlapLetters reads it as its source for the letter labels below.
        label.Enabled = false;
        var letters = label.AddComponent<FlapLetters>(f => f.Source = label);
        for (var i = 0; i < count; i++)
        {
            var letter = UiFactory.Label(label, $"Letter{i}", "", 40, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Center);
            letter.Anchor = UiAnchor.Left;
            letter.Pivot = UiAnchor.Center;
            // Puts the letter's middle on the tile's middle, with the pivot at the centre so wide
            // and narrow letters both sit centred. Tile 3 runs from 108 to 140, and its letter is
            // at 3 * 36 + 16 = 124.
            letter.Transform.LocalPosition = new Vector3(i * TilePitch + (TilePitch - TileGap) / 2f, 0f, 0f);
            letters.Letters.Add(letter);
        }
        return label;
    }
}
