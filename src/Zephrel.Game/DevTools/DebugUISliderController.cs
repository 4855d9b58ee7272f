using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Game.DevTools;

/// <summary>
/// One labelled slider of the tuning panel: a printed title range, a value read-out formatted from the increment,
/// plus and minus steps and a change event. The printed range is informative only; the slider bounds clamp.
/// </summary>
public sealed class DebugUISliderController : Component
{
    private UiSlider? slider;

    public UiSlider? Slider
    {
        get => slider;
        set
        {
            if (slider != null) slider.ValueChanged -= OnWidgetMoved;
            slider = value;
            if (slider != null) slider.ValueChanged += OnWidgetMoved;
        }
    }

    public UiLabel? MaxValueLabel { get; set; }
    public UiLabel? MinValueLabel { get; set; }
    public UiLabel? NameLabel { get; set; }
    public UiLabel? CurrentValueLabel { get; set; }

    public string Title { get; set; } = "";
    public float MinSliderValue { get; set; }
    public float MaxSliderValue { get; set; } = 1f;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public float CurrentValue { get; private set; }

    /// <summary>When true the slider moves continuously; else it has one position per whole number of its bounds.</summary>
    public bool UnlimitedSteps { get; set; }

    public float IncrementOffset { get; set; } = 0.01f;

    public event Action<DebugUISliderController>? SliderValueDidChange;

    /// <summary>Prints the bounds and the title, re-applies the value and enables dragging unless the bounds meet.</summary>
    public void SetupSlider()
    {
        if (MaxValueLabel != null) MaxValueLabel.Text = General(MaxSliderValue);
        if (MinValueLabel != null) MinValueLabel.Text = General(MinSliderValue);
        if (NameLabel != null) NameLabel.Text = $"{Title} [{General(MinValue)} - {General(MaxValue)}]";
        SetSliderValue(CurrentValue);
        var movable = !ApproximatelyEqual(MaxSliderValue, MinSliderValue);
        if (slider != null)
        {
            slider.Interactable = movable;
            if (slider.Thumb.Exists()) slider.Thumb!.GameObject.SetActive(movable);
        }
    }

    /// <summary>Clamps a value from code to the bounds, shows it, and raises the change event.</summary>
    public void SetSliderValue(float value)
    {
        if (slider != null)
            slider.NumberOfSteps = UnlimitedSteps ? 0 : Mathx.RoundToInt(MaxSliderValue) - Mathx.RoundToInt(MinSliderValue) + 1;
        var clamped = value < MinSliderValue ? MinSliderValue : value > MaxSliderValue ? MaxSliderValue : value;
        CurrentValue = clamped;
        if (slider != null)
            slider.Value = ApproximatelyEqual(MaxSliderValue, MinSliderValue) ? 0f : (clamped - MinSliderValue) / (MaxSliderValue - MinSliderValue);
        // Moving the widget reported the value rounded to the increment; a value from code keeps its own.
        CurrentValue = clamped;
        ShowValue(ToIncrement(clamped));
        SliderValueDidChange?.Invoke(this);
    }

    /// <summary>The widget moved (a drag, or a value set from code): the value lands on a multiple of the increment.</summary>
    public void ValueChanged(float position)
    {
        CurrentValue = ToIncrement(MinSliderValue + position * (MaxSliderValue - MinSliderValue));
        ShowValue(CurrentValue);
        SliderValueDidChange?.Invoke(this);
    }

    public void OnIncreaseSliderValueButtonClicked() => SetSliderValue(CurrentValue + IncrementOffset);

    public void OnDecreaseSliderValueButtonClicked() => SetSliderValue(CurrentValue - IncrementOffset);

    /// <summary>The read-out's format for the increment: whole numbers, one, two, three or four decimals.</summary>
    public string GetNumericFormatFromOffset()
    {
        var digits = ApproximatelyEqual(IncrementOffset, 1f) ? "0"
            : ApproximatelyEqual(IncrementOffset, 0.1f) ? "1"
            : ApproximatelyEqual(IncrementOffset, 0.01f) ? "2"
            : ApproximatelyEqual(IncrementOffset, 0.001f) ? "3"
            : "4";
        return "{0:F" + digits + "}";
    }

    public static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>The nearest multiple of the increment, halves to even; divides by whole steps so 1.6 stays 1.6.</summary>
    private float ToIncrement(float value)
    {
        var perUnit = 1f / IncrementOffset;
        var whole = MathF.Round(perUnit);
        if (whole >= 1f && ApproximatelyEqual(perUnit, whole))
            return MathF.Round(value * whole, MidpointRounding.ToEven) / whole;
        return IncrementOffset * MathF.Round(value * perUnit, MidpointRounding.ToEven);
    }

    private void OnWidgetMoved(UiProgressBar _, float position) => ValueChanged(position);

    private void ShowValue(float value)
    {
        if (CurrentValueLabel != null)
            CurrentValueLabel.Text = string.Format(CultureInfo.CurrentCulture, GetNumericFormatFromOffset(), value);
    }

    private static string General(float value) => value.ToString(CultureInfo.CurrentCulture);
}
