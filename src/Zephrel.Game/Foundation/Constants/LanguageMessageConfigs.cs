namespace Zephrel.Game.Foundation;

/// <summary>Reading-time factor per character of on-screen messages in one interface language.</summary>
public sealed class LanguageMessageConfigs
{
    public string language = "";
    public float charFactor = 1f;
}
