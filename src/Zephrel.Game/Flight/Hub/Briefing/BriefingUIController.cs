using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>Switches the mission scene between its in-flight and its end-game interface roots.</summary>
[Wired(nameof(EndgameUIRoot), nameof(IngameUIRoot))]
public sealed class BriefingUIController : Component
{
    public GameObject? EndgameUIRoot { get; set; }
    public GameObject? IngameUIRoot { get; set; }

    public void SetupInGameUI()
    {
        EndgameUIRoot!.SetActive(false);
        IngameUIRoot!.SetActive(true);
    }

    public void SetupEndGameUI()
    {
        EndgameUIRoot!.SetActive(true);
        IngameUIRoot!.SetActive(false);
    }
}
