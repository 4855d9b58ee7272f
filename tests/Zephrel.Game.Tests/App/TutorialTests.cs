using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.App;

public sealed class TutorialTests
{
    [Fact]
    public void A_new_player_is_taught_by_keys_and_then_flies_the_first_licence_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.Tap(Key.Enter);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<GenericTutorialHintController>() is { IsOpen: true, Steps.Count: > 0 }, 3f));
        var hint = game.Find<GenericTutorialHintController>();
        var model = game.Find<TutorialQuadController>();

        game.Tap(Key.Enter);
        Assert.Equal(1, hint.Step);
        // The banking step: holding Right banks the model.
        game.World.Input.PressKey(Key.Right);
        game.Run(1f);
        game.World.Input.ReleaseKey(Key.Right);
        Assert.NotEqual(0f, model.MaskedAcceleration.X, 2);
        Assert.NotEqual(0f, Mathx.DeltaAngle(0f, model.Transform.LocalEulerAngles.Z), 1);

        for (var i = 0; i < 4; i++)
            game.Tap(Key.Enter);
        Assert.False(hint.Exists() && hint.IsOpen);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the exam never loaded");
        var exam = MissionBuildingController.MainController.MissionSelected!;
        Assert.True(exam.IsLicenseMission);
        Assert.Equal(LicenseSet.LicenseE, exam.LicenseSet);
        Assert.Equal(MissionPackSet.SanFrancisco, MissionBuildingController.MainController.MissionPackSet);
    }
}

public sealed class FirstExamPassedTests
{
    [Fact]
    public void Passing_the_first_exam_congratulates_then_opens_the_airports_with_their_hint()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var builder = MissionBuildingController.MainController;
        var exam = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseE)!;
        builder.MissionPackSet = MissionPackSet.SanFrancisco;
        builder.MissionSelected = exam;

        // What a passed first exam leaves behind.
        exam.Status = MissionStatusSet.Completed;
        var players = PlayerStatisticsController.MainController;
        var record = players.GetPlayerStatistics(0);
        record.TutorialCompleted = true;
        record.UnlockedLicenses.Add(LicenseSet.LicenseE);
        players.UpdateStatisticsForPlayer(record, 0);
        game.World.Scenes.Load("Debriefing");
        game.Run(0.05f);
        Assert.True(game.RunUntil(() => game.MenuReady, 10f));

        var licence = game.Find<LicenseCoordinator>().LicenseUIController!;
        Assert.True(licence.IsShown);
        Assert.True(licence.BtnOK!.GameObject.ActiveInHierarchy);
        Assert.False(licence.BtnPlay!.GameObject.ActiveInHierarchy);
        game.Tap(Key.Enter);
        game.Run(0.1f);
        Assert.False(licence.IsShown);
        Assert.True(game.Find<MainMenuUIController>().IsMissionPackPanelActive);
        var greeting = game.Find<MissionPackCoordinator>().TutorialPassedHint!;
        Assert.True(greeting.IsOpen);
        Assert.StartsWith("You earned your first licence, Novice!", greeting.BalloonText!.Text);
        Assert.Null(builder.MissionSelected);
    }
}
