/*
 * Reads the panel layout from JSON and checks it before TuningPanelBuilder creates any widgets
 * from it. Load deserialises the pages, then walks every row to make sure that no slider appears
 * twice and that the number laid out equals DebugUIController.SliderCount. A new slider therefore
 * needs a row in the file as well as its enum member, or the panel fails to load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>The tuning panel's pages and sliders as laid out in content/devtools/tuning-panel.json.</summary>
public sealed class TuningPanelLayout
{
    public const string ContentPath = "devtools/tuning-panel.json";

    /// <summary>
    /// Slider ids must be written as enum names, since integer values are refused. Comments and
    /// trailing commas are accepted so the file can be edited by hand.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public List<Page> Pages { get; init; } = [];

    public sealed class Page
    {
        public string Name { get; init; } = "";
        public bool Camera { get; init; }
        public List<SliderRow> Sliders { get; init; } = [];
    }

    /// <summary>One slider: its title, bounds, increment and whether it moves continuously.</summary>
    public sealed class SliderRow
    {
        /// <summary>
        /// A row that omits its id gets the enum's default value, which the duplicate check catches
        /// only if another row uses that value too.
        /// </summary>
        public DebugSlider Id { get; init; }
        public string Title { get; init; } = "";
        public float Min { get; init; }
        public float Max { get; init; } = 1f;
        public float Increment { get; init; } = 0.01f;
        public bool Unlimited { get; init; }
    }

    public static TuningPanelLayout Load(IContentSource content)
    {
        var text = content.ReadText(ContentPath) ?? throw new ContentException(ContentPath, "is missing");
        // A file holding just the JSON word null gives an empty layout, which then goes through
        // the same count check. Malformed JSON throws a JsonException from here.
        var layout = JsonSerializer.Deserialize<TuningPanelLayout>(text, Options) ?? new TuningPanelLayout();
        var seen = new HashSet<DebugSlider>();
        foreach (var page in layout.Pages)
            foreach (var row in page.Sliders)
                if (!seen.Add(row.Id))
                    throw new ContentException(ContentPath, $"slider {row.Id} is laid out twice");
        // Duplicates have already been refused, so the count is of distinct sliders and the
        // difference is the number left out: 18 laid out of 20 reports 2.
        if (seen.Count != DebugUIController.SliderCount)
            throw new ContentException(ContentPath, $"{DebugUIController.SliderCount - seen.Count} sliders have no page");
        return layout;
    }
}
