using Zephrel.Game.Progression;

namespace Zephrel.Game.Foundation;

/// <summary>One pilot rank: its name key and the stars it takes.</summary>
public sealed class RankConfigs
{
    public DriverClassSet rankSet;
    public string rankNameKey = "";
    public string nextRankStars = "";
    public int rankStars;
}
