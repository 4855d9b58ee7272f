using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>A dark copy of its parent label drawn just behind it, so HUD words read over snow, fog and bright sky.</summary>
public sealed class UiLabelShadow : Component
{
    public UiLabel? Source { get; set; }
    public UiLabel? Copy { get; set; }

    /// <summary>Adds the shadow under a label, offset by a few design units down and right.</summary>
    public static void Under(UiLabel label, Color color, float offset = 4f)
    {
        var copy = UiFactory.Label(label, "Shadow", "", label.FontSize, color, label.Style, label.Alignment);
        copy.LetterSpacing = label.LetterSpacing;
        copy.Anchor = UiAnchor.Center;
        copy.Pivot = UiAnchor.Center;
        copy.Depth = label.Depth - 1;
        copy.Transform.LocalPosition = new System.Numerics.Vector3(offset, -offset, 0);
        copy.AddComponent<UiLabelShadow>(s =>
        {
            s.Source = label;
            s.Copy = copy;
        });
    }

    protected override void OnLateFrame()
    {
        if (Source != null && Copy != null && !ReferenceEquals(Copy.Text, Source.Text) && Copy.Text != Source.Text)
            Copy.Text = Source.Text;
    }
}
