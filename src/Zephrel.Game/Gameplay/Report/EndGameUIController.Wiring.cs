using Zephrel.Engine;

namespace Zephrel.Game.Gameplay;

// Every widget of the report that its builder must set.
[Wired(
    nameof(FailControlRoot),
    nameof(CompleteControlRoot),
    nameof(CompleteControlPassengersReport),
    nameof(CompleteControlScoreReport),
    nameof(SafePassengersLabel),
    nameof(HurtedPassengersLabel),
    nameof(DeadPassengersLabel),
    nameof(ScoreDescriptionLabel),
    nameof(ScorePointsLabel),
    nameof(ScorePointUITable),
    nameof(FailedHintLabel),
    nameof(FailedCauseLabel),
    nameof(PerfectUIController),
    nameof(AmbientAudioSource))]
public sealed partial class EndGameUIController;
