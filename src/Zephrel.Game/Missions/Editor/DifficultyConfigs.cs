namespace Zephrel.Game.Missions;

/// <summary>Inclusive rating windows of the four ingredients for one difficulty within one player-level band.</summary>
public sealed class DifficultyConfigs
{
    public DifficultyLevelSet difficulty;
    public int glidepathRatingMin;
    public int glidepathRatingMax;
    public int airstripRatingMin;
    public int airstripRatingMax;
    public int damageRatingMin;
    public int damageRatingMax;
    public int weatherRatingMin;
    public int weatherRatingMax;
}

/// <summary>For one difficulty, the difficulties to try in order when no ingredient row fits its window.</summary>
public sealed class DifficultyLevelConfigsSet
{
    public DifficultyLevelSet difficulty;
    public List<DifficultyLevelSet> difficultiesWhereChoose = [];
}
