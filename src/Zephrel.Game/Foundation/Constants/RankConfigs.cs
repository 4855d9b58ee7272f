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

/// <summary>Reading-time factor per character of on-screen messages in one interface language.</summary>
public sealed class LanguageMessageConfigs
{
    public string language = "";
    public float charFactor = 1f;
}
