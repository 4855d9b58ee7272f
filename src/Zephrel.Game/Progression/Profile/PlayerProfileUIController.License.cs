/*
 * Draws one licence at a time on the pilot profile's card, reusing the same widgets for a held
 * licence and for one whose exam waits. The coordinator calls ClearFlightLicense first, then the
 * unlocked or locked setup, then SetupIconFlightLicense, which shows again the badge widgets that
 * clearing hid; SetupPager follows separately. No licence is remembered here: what is shown lives
 * in the widgets, so a widget changed for one state must be set for the other too. Aircraft
 * pictures are switched by alpha through Fade and ShowAircraft, other widgets mostly by activating
 * their objects through Show.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

// The licence card: the shown licence with its aircraft, the corner badge, the exam button and the pager.
public sealed partial class PlayerProfileUIController
{
    /// <summary>
    /// Shown in both states; only its sprite name changes between the held and the locked look.
    /// </summary>
    public UiSprite? LicenseBackground { get; set; }

    /// <summary>One picture per aircraft; the one named after the licence's aircraft shows.</summary>
    public List<UiSprite> LicenseAirplaneList { get; } = [];
    public UiLabel? LicenseLetterSelected { get; set; }
    public UiLabel? LicenseSelectedAirplaneName { get; set; }
    public List<UiLabel> LicenseSelectedPassengers { get; } = [];
    public UiLabel? LicenseSelectedPassengersValue { get; set; }
    public List<UiLabel> LicenseSelectedPointsRemaining { get; } = [];
    public UiLabel? LicenseSelectedPointsRemainingValue { get; set; }

    public UiSprite? LicenseLetterBackgroundNext { get; set; }
    /// <summary>
    /// The badge's own aircraft pictures, matched by object name against iconToUnlock, while the
    /// card's pictures are matched against iconAircraftUnlockedName.
    /// </summary>
    public List<UiSprite> LicenseAirplaneNextList { get; } = [];
    public UiLabel? LicenseLetterNext { get; set; }
    public UiLabel? LicenseNextPoints { get; set; }
    public UiLabel? LicenseNextPointsValue { get; set; }
    public UiLabel? LicenseNextPointsPoints { get; set; }
    /// <summary>
    /// Badge text for a held licence, used when SetupIconFlightLicense gets active as false; the
    /// key below serves a waiting exam.
    /// </summary>
    public string LicenseIconActiveKey { get; set; } = "";
    public string LicenseIconWatingKey { get; set; } = "";

    public UiSprite? LicenseButtonSkin { get; set; }
    public UiLabel? LicenseButtonLabel { get; set; }
    public UiButton? LicensePlayButton { get; set; }
    public Color PlayLicenseButtonColor { get; set; } = Color.White;
    public string LicensePlayDescriptionKey { get; set; } = "";

    public UiButton? ForwardButton { get; set; }
    public UiButton? BackwardButton { get; set; }
    public UiLabel? LicenseScrollPosition { get; set; }

    /// <summary>Clears the card before a licence is drawn on it.</summary>
    public void ClearFlightLicense()
    {
        // Transparent rather than deactivated, because the later steps set only alpha on these
        // pictures and would not bring back an inactive object.
        foreach (var sprite in LicenseAirplaneNextList)
            Fade(sprite, 0f);
        foreach (var sprite in LicenseAirplaneList)
            Fade(sprite, 0f);
        foreach (var widget in (Widget?[])[LicenseLetterNext, LicenseNextPointsValue, LicenseNextPointsPoints, LicenseNextPoints, LicenseLetterBackgroundNext])
            Show(widget, false);
    }

    /// <summary>A licence the pilot holds: the aircraft in colour, its name and its passengers, no exam button.</summary>
    public void SetupUnlockedFlightLicense(LicenseConfigs licence, string? letterKey, string? aircraftName)
    {
        HidePointsRemaining();
        Show(LicenseSelectedAirplaneName, true);
        LocalizationUtilities.LocalizeLabel(LicenseSelectedAirplaneName, aircraftName);
        Show(LicenseBackground, true);
        if (LicenseBackground.Exists())
            LicenseBackground.SpriteName = GameConstants.MainConstants.LicenseBackgroundUnlocked;
        ShowAircraft(licence.iconAircraftUnlockedName, Color.White);
        Show(LicenseLetterSelected, true);
        LocalizationUtilities.LocalizeLabel(LicenseLetterSelected, letterKey);
        foreach (var label in LicenseSelectedPassengers)
            Show(label, true);
        Show(LicenseSelectedPassengersValue, true);
        // The range as one text: a minimum of 10 and a maximum of 50 give "10 - 50".
        Set(LicenseSelectedPassengersValue, StringFormatUtilities.GetIntFormattedWithComma(licence.passengersMin) + " - "
            + StringFormatUtilities.GetIntFormattedWithComma(licence.passengersMax));
        Show(LicenseButtonSkin, false);
        // The coordinator gives this button the focus on opening only if it is active in the
        // hierarchy, so hiding it also keeps the focus off it.
        Show(LicensePlayButton, false);
        Show(LicenseButtonLabel, false);
        FadeBadgeBacking(0f);
    }

    /// <summary>A licence whose exam is open: the aircraft as a silhouette and the button that leads to the exam.</summary>
    public void SetupLockedFlightLicense(LicenseConfigs licence, string? letterKey)
    {
        HidePointsRemaining();
        Show(LicenseSelectedAirplaneName, false);
        Show(LicenseBackground, true);
        // The same picture as for a held licence; only the black tint makes it a silhouette.
        ShowAircraft(licence.iconAircraftUnlockedName, Color.Black);
        Show(LicenseLetterSelected, true);
        foreach (var label in LicenseSelectedPassengers)
            Show(label, false);
        Show(LicenseSelectedPassengersValue, false);
        Show(LicensePlayButton, true);
        Show(LicenseButtonSkin, true);
        Show(LicenseButtonLabel, true);
        if (LicenseButtonSkin.Exists())
            LicenseButtonSkin.Color = PlayLicenseButtonColor;
        LocalizationUtilities.LocalizeLabel(LicenseButtonLabel, LicensePlayDescriptionKey);
        if (LicenseBackground.Exists())
            LicenseBackground.SpriteName = GameConstants.MainConstants.LicenseBackgroundLocked;
        LocalizationUtilities.LocalizeLabel(LicenseLetterSelected, letterKey);
        FadeBadgeBacking(1f);
    }

    /// <summary>The corner badge: the licence's letter, its aircraft while the exam waits, and what the licence's state is.</summary>
    public void SetupIconFlightLicense(LicenseConfigs licence, string? letterKey, bool active)
    {
        Show(LicenseLetterBackgroundNext, true);
        // With active false every picture gets alpha 0, so a held licence's badge has no aircraft.
        foreach (var sprite in LicenseAirplaneNextList)
            Fade(sprite, active && sprite.GameObject.Name == licence.iconToUnlock ? 1f : 0f);
        Show(LicenseLetterNext, true);
        LocalizationUtilities.LocalizeLabel(LicenseLetterNext, letterKey);
        Show(LicenseNextPoints, true);
        LocalizationUtilities.LocalizeLabel(LicenseNextPoints, active ? LicenseIconWatingKey : LicenseIconActiveKey);
        Show(LicenseNextPointsValue, false);
        Show(LicenseNextPointsPoints, false);
    }

    /// <summary>The pager's arrows and its "n / m" mark.</summary>
    public void SetupPager(bool forward, bool backward, string position)
    {
        // The coordinator works out the values: with five licences in the order, index 1 gives
        // forward only and "1 / 4", index 4 backward only and "4 / 4".
        Show(ForwardButton, forward);
        Show(BackwardButton, backward);
        Set(LicenseScrollPosition, position);
    }

    /// <summary>
    /// Neither state shows these widgets, so both setups begin by hiding them.
    /// </summary>
    private void HidePointsRemaining()
    {
        foreach (var label in LicenseSelectedPointsRemaining)
            Show(label, false);
        Show(LicenseSelectedPointsRemainingValue, false);
    }

    /// <summary>
    /// Tints every picture but leaves only those whose object bears the name visible; a name
    /// without a match leaves the card with no aircraft.
    /// </summary>
    private void ShowAircraft(string name, Color tint)
    {
        foreach (var sprite in LicenseAirplaneList)
        {
            if (!sprite.Exists())
                continue;
            sprite.Color = tint;
            // Set after the colour, so the visibility chosen by name stands whatever alpha the
            // tint carries.
            sprite.Alpha = sprite.GameObject.Name == name ? 1f : 0f;
        }
    }

    /// <summary>
    /// The backing is the sprite on the letter's parent object. It is faded, not deactivated, since
    /// an inactive parent would hide the letter with it; without a parent or a sprite there nothing
    /// happens.
    /// </summary>
    private void FadeBadgeBacking(float alpha)
    {
        if (LicenseLetterNext.Exists() && LicenseLetterNext.Transform.Parent?.GameObject.GetComponent<UiSprite>() is { } backing)
            backing.Alpha = alpha;
    }

    private static void Fade(UiSprite? sprite, float alpha)
    {
        if (sprite.Exists())
            sprite.Alpha = alpha;
    }
}
