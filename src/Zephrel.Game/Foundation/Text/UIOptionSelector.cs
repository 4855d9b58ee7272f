using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// The button that cycles through the display units of one measurement category (options menu). The options menu
/// stores the unit on <see cref="NextOptionSelected"/>; the selector only keeps its index and relabels itself.
/// </summary>
public sealed class UIOptionSelector : Component
{
    private int selectedOptionIndex;

    public UiLabel? MeasurementUnitText { get; set; }
    public List<MeasurementUnits> Options { get; set; } = [];

    /// <summary>The unit used when the category's preference is absent.</summary>
    public MeasurementUnits DefaultValue { get; set; }

    public AnalyticsMinorOptionsMeasurementEventSet AnalyticsMinorOptionsMeasurementEventSet { get; set; }
    public MeasurementCategorySet MeasurementCategorySet { get; set; }

    public event Action<UIOptionSelector>? NextOptionSelected;

    /// <summary>Raised with the category at every press of a selector that has one; the analytics controller sends
    /// "OPTIONS_MEASUREMENT:" and the minor name with the value 0.</summary>
    public static event Action<AnalyticsMinorOptionsMeasurementEventSet>? OptionsMeasurementPressed;

    /// <summary>The index into <see cref="Options"/>; setting it wraps (remainder with the value's sign, then clamped) and relabels.</summary>
    public int SelectedOptionIndex
    {
        get => selectedOptionIndex;
        set
        {
            var n = Options.Count;
            selectedOptionIndex = n == 0 ? 0 : Math.Clamp(value % n, 0, n);
            Relabel();
        }
    }

    public MeasurementUnits SelectedUnit => selectedOptionIndex < Options.Count ? Options[selectedOptionIndex] : MeasurementUnits.None;

    /// <summary>Selects the unit's first index when it is among the options; otherwise nothing changes.</summary>
    public void SetSelectedUnit(MeasurementUnits unit)
    {
        var index = Options.IndexOf(unit);
        if (index >= 0)
            SelectedOptionIndex = index;
    }

    /// <summary>The button's click.</summary>
    public void OptionButtonWasPressed()
    {
        SelectedOptionIndex = selectedOptionIndex + 1;
        EventUtilities.NotifyAction(NextOptionSelected, this);
        if (AnalyticsMinorOptionsMeasurementEventSet != AnalyticsMinorOptionsMeasurementEventSet.None)
            OptionsMeasurementPressed?.Invoke(AnalyticsMinorOptionsMeasurementEventSet);
    }

    /// <summary>The text key of the selected unit's name, or null.</summary>
    public string? SelectedUnitKey
    {
        get
        {
            if (selectedOptionIndex >= Options.Count)
                return null;
            var unit = Options[selectedOptionIndex];
            foreach (var row in GameConstants.MainConstants.MeasurementUnits)
                if (row.MeasurementUnit == unit)
                    return row.LocalizationKey;
            return null;
        }
    }

    private void Relabel()
    {
        if (selectedOptionIndex < Options.Count)
            LocalizationUtilities.LocalizeLabel(MeasurementUnitText, SelectedUnitKey);
    }
}
