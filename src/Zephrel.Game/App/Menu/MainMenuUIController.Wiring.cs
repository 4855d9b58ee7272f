using Zephrel.Engine;

namespace Zephrel.Game.App;

// Every widget of the title that its builder must set.
[Wired(
    nameof(MainScreenPanel),
    nameof(PlayerProfilePanel),
    nameof(MissionPackPanel),
    nameof(MissionBoardPanel),
    nameof(SoundToggle),
    nameof(ShakeAirplane),
    nameof(UIAudioSource))]
public sealed partial class MainMenuUIController;
