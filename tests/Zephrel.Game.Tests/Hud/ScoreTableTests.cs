/*
 * Runs the score table alone in an empty world, with six rows built in code instead of a loaded
 * scene. Build wires the table, its rows and the scroll window. The test then fills in the points,
 * commits the reports and ticks until the table says it is complete, noting how high it stands for
 * each row. Afterwards it stops the table and asks for the final view directly, which has to end
 * in the same place.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The report's score table climbs one row per new row and scrolls only once every row is in.</summary>
public sealed class ScoreTableTests
{
    private const float RowHeight = 84f;
    /// <summary>
    /// Distance from one row to the next, and so also the height the table climbs for a later row.
    /// </summary>
    private const float Step = RowHeight + ScorePointUITable.RowGap;

    [Fact]
    public void Table_climbs_a_row_for_each_later_row_and_scrolls_only_when_complete()
    {
        using var world = new World(new WorldServices { Content = new MemoryContentSource(), Seed = 1 });
        var (table, window) = Build();
        // Five steps below the final place: the first of six rows leaves the table still and the
        // other five raise it one step each, ending at 0.
        var start = new Vector3(0, -5 * Step, 0);
        var completed = false;
        table.CommitDidComplete += _ => completed = true;
        var total = 0;
        table.ScorePointsDidReported += (_, points) => total += points;
        table.ResetReports();
        // Only two rows carry a number, so the reported points must come to 1000 - 300 = 700; a
        // dash adds nothing.
        for (var i = 0; i < 6; i++)
            table.Reports[i].PointsLabel!.Text = i == 0 ? "+1000" : i == 3 ? "-300" : "-";

        table.CommitReports();
        var heights = new List<float>();
        for (var t = 0f; t < 7f && !completed; t += 0.05f)
        {
            world.Tick(0.05f);
            // Opens a slot when a new row has been committed; the NaN is overwritten on the next
            // line. Later ticks overwrite the same slot, so it ends up with the last height seen
            // for that row. The first tick must already have committed a row, or there would be no
            // slot to write to.
            if (heights.Count < table.CommitCount)
                heights.Add(float.NaN);
            heights[^1] = table.ReportTable!.Transform.LocalPosition.Y;
            if (!completed)
                Assert.Null(window.Content);
        }
        Assert.True(completed);
        Assert.Equal(700, total);
        // Settled height while each row was the newest: the first row leaves the table where it started.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => start.Y + i * Step), heights.Select(h => MathF.Round(h, 2)));
        Assert.Same(table.ReportTable, window.Content);
        Assert.True(table.TableCollider!.BlocksPointer);

        // A skip mid-show puts the rows and the table straight in their final places.
        table.StopBehaviour();
        // Stopping takes the table back to its start and detaches it from the window, so the final
        // view below cannot pass on what the finished show left behind.
        Assert.Equal(start, table.ReportTable!.Transform.LocalPosition);
        Assert.Null(window.Content);
        table.SetupFinalViewImmediatly();
        Assert.Equal(0f, table.ReportTable.Transform.LocalPosition.Y, 3);
        Assert.Same(table.ReportTable, window.Content);
    }

    private static (ScorePointUITable Table, UiScrollView Window) Build()
    {
        var root = UiFactory.Root("Report", 0);
        // Tall enough for six rows and the five gaps between them: six steps less one gap.
        var window = UiFactory.Add<UiScrollView>(root, "Rows", w => w.Size = new Vector2(580, 6 * Step - ScorePointUITable.RowGap));
        var sheet = UiFactory.Add<Widget>(window, "Table", w => w.Size = window.Size);
        var table = root.AddComponent<ScorePointUITable>(t =>
        {
            t.ReportScrollView = window;
            t.ReportTable = sheet;
            t.TableTween = sheet.AddComponent<TweenPosition>(p => p.Enabled = false);
            t.TableStartPosition = new Vector3(0, -5 * Step, 0);
        });
        table.TableCollider = UiFactory.Rect(window, "DragArea", 10, 10, Color.Clear);
        for (var i = 0; i < 6; i++)
        {
            // Centres the rows on the sheet: row 0 ends 2.5 steps above the middle and row 5 ends
            // 2.5 steps below it.
            var end = new Vector3(0, 2.5f * Step - i * Step, 0);
            var row = UiFactory.Rect(sheet, "Row" + i, 560, RowHeight, Color.White);
            var points = UiFactory.Label(row, "Points", "", 20, Color.White);
            table.Reports.Add(row.AddComponent<ScorePointUIReport>(r =>
            {
                r.Widget = row;
                r.PointsLabel = points;
                r.StartPosition = end + new Vector3(80, 0, 0);
                r.EndPosition = end;
                // The tweens are added disabled, so a row does not move or fade before it is
                // committed.
                r.TweenPosition = row.AddComponent<TweenPosition>(p => p.Enabled = false);
                r.TweenAlpha = row.AddComponent<TweenAlpha>(p => p.Enabled = false);
            }));
        }
        return (table, window);
    }
}
