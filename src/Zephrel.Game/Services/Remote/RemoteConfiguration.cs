using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Services;

/// <summary>
/// The remote-configuration manager. This part holds the two economy models and chooses the current one: the free
/// model unless the stored choice is the paid one.
/// </summary>
public sealed partial class RemoteConfiguration : Component
{
    public const string TemplateName = "RemoteConfiguration";
    public const string FreeModelName = "free";
    public const string PaidModelName = "paid";

    private static RemoteConfiguration? mainController;
    private FreeModelConfig? freeConfig;
    private PaidModelConfig? paidConfig;
    private BusinessModelConfiguration? currentConfig;

    static RemoteConfiguration() => World.Disposed += () => mainController = null;

    public static RemoteConfiguration MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<RemoteConfiguration>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The RemoteConfiguration template is not registered.");
            return mainController;
        }
    }

    public FreeModelConfig FreeConfig => freeConfig ??= new FreeModelConfig();

    public PaidModelConfig PaidConfig => paidConfig ??= new PaidModelConfig();

    /// <summary>The current model; the free one when none has been chosen.</summary>
    public BusinessModelConfiguration CurrentConfig => currentConfig ??= FreeConfig;

    public int GetLandingsMax(MissionPackStatistics? record) => CurrentConfig.GetLandingsMax(record);

    public int FacebookRecharge => CurrentConfig.RechargeFacebook;

    /// <summary>
    /// Applies the stored choice: an empty choice on a save older than version 3 becomes "free"; "paid" (exactly) makes
    /// the paid model current for the rest of the run; anything else leaves the current model as it is.
    /// </summary>
    public void ChooseBusinessModel()
    {
        var stored = PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.remoteBusinessModelKey, "");
        if (string.IsNullOrEmpty(stored) && PlayerPrefsUtilities.SerializedSaveVersion < 3)
            PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.remoteBusinessModelKey, FreeModelName);
        if (PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.remoteBusinessModelKey, "") == PaidModelName)
            currentConfig = PaidConfig;
    }
}
