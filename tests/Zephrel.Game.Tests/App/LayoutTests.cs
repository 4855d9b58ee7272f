/*
 * Measures the menus' widgets on the canvas at several window shapes. Launch starts a game at the
 * given shape, finishes the tutorial and presses Start, so most tests begin at the airports; the
 * title picture test starts its own world because it needs the title screen. Canvas gives the
 * visible area, and Apart and OnScreen compare rectangles with half a unit of tolerance. The tests
 * let some time run before measuring, so the rectangles are those of a running menu.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.App;

/// <summary>The menus' layout at the narrowest and widest window shapes the game supports, and at the usual one.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Pixels, at aspect ratios of 1.333, 1.778 and 2.370.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };

    private static MenuWorld Launch(int width, int height)
    {
        var game = new MenuWorld();
        game.World.Input.ScreenSize = new Vector2(width, height);
        Assert.True(game.RunUntil(() => game.MenuReady), "menu never ready");
        game.CompleteTutorial();
        game.Press("Start");
        game.Run(0.2f);
        return game;
    }

    /// <summary>
    /// The height is the design height at every shape and only the width varies. At 1024 by 768 the
    /// canvas is 1.333 design heights wide, so its left edge lies 0.667 of them from the centre.
    /// </summary>
    private static UiRect Canvas(int width, int height)
    {
        var w = width / (float)height * UiRoot.DefaultDesignHeight;
        return new UiRect(-w / 2f, -UiRoot.DefaultDesignHeight / 2f, w, UiRoot.DefaultDesignHeight);
    }

    /// <summary>
    /// The path is relative to the parent, with slashes to go deeper, as in "Stage/Balloon". A
    /// missing object and an object without a Widget give the same error.
    /// </summary>
    private static Widget Child(Transform parent, string path) =>
        parent.Find(path)?.GameObject.GetComponent<Widget>() ?? throw new InvalidOperationException($"no {path}");

    /// <summary>
    /// Two rectangles are clear of each other as soon as their overlap is under half a unit in one
    /// direction, so widgets that share a whole edge pass.
    /// </summary>
    private static void Apart(Widget a, Widget b)
    {
        var overlap = a.CanvasRect.Intersect(b.CanvasRect);
        Assert.True(overlap.Width < 0.5f || overlap.Height < 0.5f, $"{a.Name} {a.CanvasRect} overlaps {b.Name} {b.CanvasRect}");
    }

    private static void OnScreen(Widget widget, UiRect canvas)
    {
        var r = widget.CanvasRect;
        Assert.True(r.X >= canvas.X - 0.5f && r.XMax <= canvas.XMax + 0.5f && r.Y >= canvas.Y - 0.5f && r.YMax <= canvas.YMax + 0.5f,
            $"{widget.Name} {r} leaves the screen {canvas}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_board_row_keeps_its_status_clear_of_its_Fly_button_and_the_button_on_screen(int width, int height)
    {
        using var game = Launch(width, height);
        var packs = game.Find<MissionPackCoordinator>();
        game.Press(packs.Cards[0].PlayButton!);
        game.Run(0.1f);
        game.DismissPopups();
        var slots = game.Find<MissionCoordinator>().MissionBoardUIController!.MissionGridUIController!.MissionSlots;
        // Rows may become flyable only after a while. Without this wait the list below could be
        // empty and the loop would pass with nothing checked.
        Assert.True(game.RunUntil(() => slots.Exists(s => s.PlayMission!.GameObject.ActiveInHierarchy), 4f), "nothing to fly");
        foreach (var slot in slots.FindAll(s => s.PlayMission!.GameObject.ActiveInHierarchy))
        {
            Apart(Child(slot.Transform, "StatusTiles"), slot.PlayMission!);
            Apart(Child(slot.Transform, "Weather"), slot.PlayMission!);
            OnScreen(slot.PlayMission!, Canvas(width, height));
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_pack_card_gives_its_landings_bar_room_to_widen_beside_its_buttons(int width, int height)
    {
        using var game = Launch(width, height);
        var card = game.Find<MissionPackCoordinator>().Cards[0];
        // The bar's holder is as wide as the bar grows, so this holds for the countdown too.
        var bar = card.StatusBar!.GameObject.GetComponent<Widget>()!;
        Apart(bar, card.PlayButton!);
        Apart(bar, card.RechargeButton!);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_recharge_popup_keeps_its_balloon_and_every_button_on_screen(int width, int height)
    {
        using var game = Launch(width, height);
        game.Find<MissionPackCoordinator>().OpenRechargePopup(MissionPackSet.Paris);
        game.Run(1f);
        var balloon = Child(game.World.FindByName("RechargePopup")!.Transform, "Stage/Balloon");
        var canvas = Canvas(width, height);
        OnScreen(balloon, canvas);
        var buttons = new List<UiButton>();
        balloon.GameObject.GetComponentsInChildren(buttons);
        // Guards the loop below, which would pass without a check on an empty list.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            OnScreen(button, canvas);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_title_picture_keeps_its_shape_and_covers_the_screen(int width, int height)
    {
        using var game = new MenuWorld();
        game.World.Input.ScreenSize = new Vector2(width, height);
        Assert.True(game.RunUntil(() => game.MenuReady), "menu never ready");
        game.Run(0.1f);
        var picture = Child(game.Find<MainMenuUIController>().MainScreenPanel!.Transform, "Backdrop");
        var r = picture.CanvasRect;
        var canvas = Canvas(width, height);
        // Three decimals of 1.778: the picture may be scaled but not stretched.
        Assert.Equal(16f / 9f, r.Width / r.Height, 3);
        // The comparisons run the other way from OnScreen: the picture must reach or pass every
        // edge. On a 4:3 window a picture as high as the canvas loses 0.222 design heights on each
        // side; at 2560 by 1080 one as wide as the canvas is 1.333 design heights high.
        Assert.True(r.X <= canvas.X + 0.5f && r.XMax >= canvas.XMax - 0.5f && r.Y <= canvas.Y + 0.5f && r.YMax >= canvas.YMax - 0.5f,
            $"the picture {r} leaves part of the screen {canvas} bare");
        // The ground stays in view: only sky and sides are cut.
        Assert.Equal(canvas.Y, r.Y, 1);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Speech_balloons_show_on_screen_and_cover_no_name_icon_status_or_Fly_button(int width, int height)
    {
        using var game = Launch(width, height);
        var packs = game.Find<MissionPackCoordinator>();
        game.Press(packs.Cards[0].PlayButton!);
        game.Run(0.1f);
        game.DismissPopups();
        var board = game.Find<MissionCoordinator>().MissionBoardUIController!;
        var spawner = board.BalloonSpawner!;
        // The widgets are gathered once, but their rectangles are read afresh at each check.
        var read = new List<Widget>();
        foreach (var slot in board.MissionGridUIController!.MissionSlots)
            foreach (var part in (string[])["StatusTiles", "Weather"])
                read.Add(Child(slot.Transform, part));
        var seen = 0;
        // Takes 80 samples half a second apart, as balloons come and go over time.
        for (var t = 0f; t < 40f; t += 0.5f)
        {
            game.Run(0.5f);
            // Read as drawn now: a balloon shown again after a rest still holds the fade of its last showing until laid out.
            UiSystem.Current.LayoutNow();
            foreach (var balloon in spawner.Spawned)
            {
                var bubble = balloon.GetComponent<Widget>()!;
                // A balloon this faint is as good as hidden, so where it lies does not matter and
                // it is not counted.
                if (bubble.FinalAlphaValue < 0.05f)
                    continue;
                seen++;
                OnScreen(bubble, Canvas(width, height));
                foreach (var widget in read)
                    Apart(bubble, widget);
                // A row with a Fly button needs only that button kept clear, besides the parts
                // gathered above, so a balloon may lie over the rest of it. A row without one must
                // be clear as a whole.
                foreach (var slot in board.MissionGridUIController.MissionSlots)
                    if (slot.PlayMission!.GameObject.ActiveInHierarchy)
                        Apart(bubble, slot.PlayMission);
                    else
                        Apart(bubble, slot.GetComponent<Widget>()!);
            }
        }
        // The count is of balloon sightings, one balloon counting again in each sample. At zero
        // none of the checks above would have run.
        Assert.True(seen > 0, "no balloon showed in 40 s");
    }
}
