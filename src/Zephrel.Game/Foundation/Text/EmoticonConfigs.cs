using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>One token of a text that pictures replace (a smiley), with the sprites placed over its occurrences.</summary>
public sealed class EmoticonConfigs
{
    /// <summary>The token as written in the text.</summary>
    public string Text { get; set; } = "";

    /// <summary>One sprite per occurrence, in order.</summary>
    public List<UiSprite> Sprites { get; set; } = [];

    /// <summary>When not empty, each placed sprite shows one of these pictures at random.</summary>
    public List<string> SpriteNames { get; set; } = [];
}
