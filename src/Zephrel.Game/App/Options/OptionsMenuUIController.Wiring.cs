using Zephrel.Engine;

namespace Zephrel.Game.App;

// Every widget of the options screen that its builder must set. The page is laid out without a cloud-save button,
// so the slide to the place it would leave has nothing to do and is not built, nor is that button's debug root.
[Wired(
    nameof(OptionsRoot),
    nameof(InputCalibrationRoot),
    nameof(MainOptionsMenuContainer),
    nameof(MeasurementUnitsMenuContainer),
    nameof(UiAudioSource),
    nameof(AutopilotSwitch),
    nameof(MainPageFocus),
    nameof(UnitsPageFocus),
    nameof(ClosedFocus))]
public sealed partial class OptionsMenuUIController;
