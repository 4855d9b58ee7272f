using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

public sealed partial class RemoteConfiguration
{
    /// <summary>The document's privacy block, read by name.</summary>
    public sealed class PrivacyConfigContainer
    {
        public PrivacyConfig? privacy;
    }

    /// <summary>The privacy consent asked for by the document; the accepted version lives in the store.</summary>
    public sealed class PrivacyConfig
    {
        public bool enabled;
        public float remote_version;
        public LocalizedText? title;
        public LocalizedText? text;
        public LocalizedText? url_title;
        public string? url;
        public LocalizedText? accept_title;

        /// <summary>The version the player accepted, 0 when none; written without a save time stamp.</summary>
        public float accepted_version
        {
            get
            {
                var stored = World.Current.Preferences.GetString(PlayerPrefsUtilities.privacyPolicyAcceptedVersionKey);
                return stored != null && PlayerPrefsUtilities.TryParseFloat(stored, out var v) ? v : 0f;
            }
            set => World.Current.Preferences.SetString(PlayerPrefsUtilities.privacyPolicyAcceptedVersionKey, PlayerPrefsUtilities.FormatFloat(value));
        }

        /// <summary>One text in each interface language.</summary>
        public sealed class LocalizedText
        {
            public string? en, it, fr, de, es, zh, ru, jp, kr, pt, tr;

            /// <summary>The text for the current interface language, English when that one is missing.</summary>
            public string Text => Pick(LocalizationUtilities.LocalizationLanguage) is { Length: > 0 } t ? t : en ?? "";

            public string? Pick(string? language) => language switch
            {
                "English" => en,
                "Italian" => it,
                "French" => fr,
                "German" => de,
                "Spanish" => es,
                "Chinese" or "Chinese-Traditional" => zh,
                "Russian" => ru,
                "Japanese" => jp,
                "Korean" => kr,
                "Portuguese" => pt,
                "Turkish" => tr,
                _ => en,
            };
        }
    }
}
