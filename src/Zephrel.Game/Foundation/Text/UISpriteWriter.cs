using System.Numerics;
using System.Text;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// Writes a localized text into the label on its object and lays picture sprites over every place where an
/// emoticon token stands, keeping each token's room in the text but drawing it fully transparent.
/// </summary>
public sealed class UISpriteWriter : Component
{
    /// <summary>Where sprites wait out of sight.</summary>
    public static readonly Vector2 ParkedPosition = new(0f, 100000f);

    // Each token in fully transparent white, so it keeps its room under its sprite.
    private static readonly CompositeFormat HiddenTokenFormat = CompositeFormat.Parse("[FFFFFF00]{0}[-]");
    private readonly List<Vector2> positions = [];

    public List<EmoticonConfigs> Emoticons { get; set; } = [];
    public float Delay { get; set; }
    public bool PlayWhenEnabled { get; set; }

    /// <summary>The text's localization key (the speech-balloon spawner sets it).</summary>
    public string Localization { get; set; } = "";

    public UiLabel? Label => GetComponent<UiLabel>();

    protected override void OnEnable()
    {
        if (!PlayWhenEnabled)
            return;
        CancelInvoke(SetupLabel);
        Invoke(SetupLabel, Delay);
    }

    protected override void OnDisable() => CancelInvoke(SetupLabel);

    /// <summary>Writes the text and places every emoticon row's sprites, row by row.</summary>
    public void SetupLabel()
    {
        if (string.IsNullOrEmpty(Localization) || Label is not { } label)
            return;
        foreach (var row in Emoticons)
            DrawRow(label, row);
    }

    /// <summary>Draws every emoticon sprite at one depth (above the label, usually).</summary>
    public void SetupEmoticonSpritesDepth(int depth)
    {
        foreach (var row in Emoticons)
            foreach (var sprite in row.Sprites)
                if (sprite.Exists())
                    sprite.Depth = depth;
    }

    private void DrawRow(UiLabel label, EmoticonConfigs row)
    {
        foreach (var sprite in row.Sprites)
            if (sprite.Exists())
                sprite.SetCanvasPosition(ParkedPosition);
        var text = LocalizationUtilities.GetLocalizedString(Localization);
        label.Text = text;
        var lines = FindOccurrences(label, row.Text, positions);
        // No token, nothing to cover (and no height of 0 lines); too few sprites, none placed.
        if (lines == 0 || row.Sprites.Count < positions.Count)
            return;
        label.Height = lines * label.FontSize;
        for (var i = 0; i < positions.Count; i++)
        {
            var sprite = row.Sprites[i];
            if (!sprite.Exists())
                continue;
            if (row.SpriteNames.Count > 0)
                sprite.SpriteName = row.SpriteNames[World.Current.Random.Range(0, row.SpriteNames.Count)];
            sprite.SetCanvasPosition(positions[i]);
        }
        label.Text = "[000000]" + text.Replace(row.Text, string.Format(null, HiddenTokenFormat, row.Text), StringComparison.Ordinal);
    }

    /// <summary>
    /// Canvas positions of a token in the label as printed: for each line r, the printed width before each occurrence
    /// from the line's start, at r font sizes below the first line's top. Returns the number of printed lines.
    /// </summary>
    public static int FindOccurrences(UiLabel label, string token, List<Vector2> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(token))
            return 0;
        label.Refresh();
        var top = label.LineTopY(0);
        for (var r = 0; r < label.LineCount; r++)
        {
            var line = label.PrintedLine(r);
            var at = line.IndexOf(token, StringComparison.Ordinal);
            while (at >= 0)
            {
                var local = new Vector2(label.LineStartX(r) + label.PrintedWidth(r, at), top - r * label.FontSize);
                into.Add(label.LocalToCanvas(local));
                at = line.IndexOf(token, at + token.Length, StringComparison.Ordinal);
            }
        }
        return label.LineCount;
    }
}
