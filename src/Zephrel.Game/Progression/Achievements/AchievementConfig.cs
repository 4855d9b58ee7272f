namespace Zephrel.Game.Progression;

/// <summary>The designer's description of one achievement, beside its progress rule.</summary>
public sealed class AchievementConfig : Engine.Component
{
    public string Identifier => GameObject.Name;

    public string title = "";
    public string initialDescription = "";
    public float points;
    public bool hidden;

    /// <summary>The achievement's id on the game-services account.</summary>
    public string GooglePlayIdentifier { get; set; } = "";
}
