using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The first scene's logic: picks the interface language from the system's, then moves on to the loading scene.</summary>
public sealed class BootstrapController : Component
{
    public const string FallbackLanguage = "English";

    private bool sceneChanged;
    private bool environmentSetup;

    public bool ChangeSceneOnUpdate { get; set; } = true;

    public RunSceneHelper? RunSceneHelper { get; set; }

    /// <summary>The system's language as an English name ("English", "Spanish"); replaceable for tests.</summary>
    public static Func<string> SystemLanguage { get; set; } = SystemLanguageName;

    /// <summary>Addition to a language name, as the platform's toolkit gives it; empty on the desktop.</summary>
    public static Func<string, string> LanguagePostfix { get; set; } = _ => "";

    protected override void OnEnable()
    {
        sceneChanged = false;
        environmentSetup = false;
    }

    protected override void OnFrame()
    {
        if (!environmentSetup)
        {
            environmentSetup = true;
            try
            {
                SetupLanguageFromDevice();
            }
            catch (ContentException e)
            {
                // The loading screen that follows stops on the same file and names it to the player.
                World.Current.Log.Warning($"The interface language stays {FallbackLanguage}: {e.Message}");
                LocalizationUtilities.LocalizationLanguage = FallbackLanguage;
            }
        }
        UpdateScene();
    }

    private void UpdateScene()
    {
        if (!ChangeSceneOnUpdate || sceneChanged)
            return;
        sceneChanged = true;
        (RunSceneHelper ?? GetComponent<RunSceneHelper>())?.RunSelectedScene();
    }

    public static void SetupLanguageFromDevice()
    {
        var language = GetLanguage(SystemLanguage());
        var supported = GameConstants.MainConstants.SupportedLanguages;
        LocalizationUtilities.LocalizationLanguage = Contains(supported, language) ? language : FallbackLanguage;
    }

    public static string GetLanguage(string systemLanguage) => systemLanguage + LanguagePostfix(systemLanguage);

    private static bool Contains(IReadOnlyList<string> list, string text)
    {
        foreach (var item in list)
            if (string.Equals(item, text, StringComparison.Ordinal))
                return true;
        return false;
    }

    // The neutral culture's English name: "English (United States)" reads as "English".
    private static string SystemLanguageName()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture && culture.Parent.Name.Length > 0)
            culture = culture.Parent;
        return culture.Name.Length == 0 ? FallbackLanguage : culture.EnglishName;
    }
}
