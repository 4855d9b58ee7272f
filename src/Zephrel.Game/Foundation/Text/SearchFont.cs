using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>A diagnostic: lists the labels drawn in a face (and every label's size) to the forced log, once per request.</summary>
public sealed class SearchFont : Component
{
    public bool SearchFontFlag { get; set; }
    public FontStyle? Font { get; set; }
    public GameObject? LabelsRoot { get; set; }

    protected override void OnFrame()
    {
        if (!SearchFontFlag)
            return;
        SearchFontFlag = false;
        var labels = new List<UiLabel>();
        if (LabelsRoot.Exists())
            LabelsRoot.GetComponentsInChildren(labels, includeInactive: true);
        else
            labels.AddRange(World.Current.FindObjectsOfType<UiLabel>());
        foreach (var label in labels)
        {
            if (Font is { } font && label.Style == font)
                DebugLog.ForceLog("Font " + font + " Label " + label.Name);
            DebugLog.ForceLog("Font Size " + label.FontSize);
        }
    }
}
