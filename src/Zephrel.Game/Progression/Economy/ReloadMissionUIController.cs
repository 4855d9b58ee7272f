using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Game.Progression;

/// <summary>
/// The recharge popup's passive view: the hostess and her balloon with the next-landing text, the heading over the
/// offered options, seven button groups (one per combination of video, like and change airport), the loading overlay
/// and the video's countdown.
/// </summary>
[Wired(nameof(UiReloadMissionsRoot), nameof(LoadingUI), nameof(CountdownVideo), nameof(UnlockLandingsLabel), nameof(NextLandingLabel), nameof(LikeFailedLabel), nameof(CloseButton), nameof(ButtonsVid), nameof(ButtonsFb), nameof(ButtonsVidNFb), nameof(ButtonsChange), nameof(ButtonsVidNChange), nameof(ButtonsFbNChange), nameof(ButtonsVidFbChange), nameof(VidConfig), nameof(FbConfig), nameof(VidFbConfig), nameof(ChangeConfig), nameof(VidChangeConfig), nameof(FbChangeConfig), nameof(VidFbChangeConfig))]
public sealed class ReloadMissionUIController : Component
{
    private Dictionary<string, ReloadButtonConfig>? buttonsConfigs;

    public GameObject? UiReloadMissionsRoot { get; set; }
    public GameObject? LoadingUI { get; set; }
    public UiLabel? CountdownVideo { get; set; }
    public UiLabel? UnlockLandingsLabel { get; set; }
    public UiLabel? NextLandingLabel { get; set; }

    /// <summary>Shown when the social network did not answer in time; hidden at every opening.</summary>
    public UiLabel? LikeFailedLabel { get; set; }

    public UiButton? CloseButton { get; set; }
    public HostessFigure Hostess { get; } = new();

    public GameObject? ButtonsVid { get; set; }
    public GameObject? ButtonsFb { get; set; }
    public GameObject? ButtonsVidNFb { get; set; }
    public GameObject? ButtonsChange { get; set; }
    public GameObject? ButtonsVidNChange { get; set; }
    public GameObject? ButtonsFbNChange { get; set; }
    public GameObject? ButtonsVidFbChange { get; set; }

    public ReloadButtonConfig? VidConfig { get; set; }
    public ReloadButtonConfig? FbConfig { get; set; }
    public ReloadButtonConfig? VidFbConfig { get; set; }
    public ReloadButtonConfig? ChangeConfig { get; set; }
    public ReloadButtonConfig? VidChangeConfig { get; set; }
    public ReloadButtonConfig? FbChangeConfig { get; set; }
    public ReloadButtonConfig? VidFbChangeConfig { get; set; }

    /// <summary>Layouts by key, built on first use.</summary>
    public IReadOnlyDictionary<string, ReloadButtonConfig> ButtonsConfigs => buttonsConfigs ?? LoadConfigs();

    public bool IsShown => UiReloadMissionsRoot != null && UiReloadMissionsRoot.ActiveInHierarchy;

    public bool IsLoading => LoadingUI != null && LoadingUI.ActiveInHierarchy;

    /// <summary>"False", then one "True" or "False" for each of video, like and change airport.</summary>
    public static string Key(bool video, bool like, bool change) => $"{false}{video}{like}{change}";

    private Dictionary<string, ReloadButtonConfig> LoadConfigs()
    {
        buttonsConfigs = [];
        (bool Video, bool Like, bool Change, ReloadButtonConfig? Config)[] rows =
        [
            (true, false, false, VidConfig), (false, true, false, FbConfig), (true, true, false, VidFbConfig),
            (false, false, true, ChangeConfig), (true, false, true, VidChangeConfig), (false, true, true, FbChangeConfig),
            (true, true, true, VidFbChangeConfig),
        ];
        foreach (var (video, like, change, config) in rows)
            if (config != null)
                buttonsConfigs[Key(video, like, change)] = config;
        return buttonsConfigs;
    }

    public void HideAllGroups()
    {
        foreach (var group in (GameObject?[])[ButtonsVid, ButtonsFb, ButtonsVidNFb, ButtonsChange, ButtonsVidNChange, ButtonsFbNChange, ButtonsVidFbChange])
            group?.SetActive(false);
    }

    public void Show(bool shown)
    {
        if (UiReloadMissionsRoot == null || UiReloadMissionsRoot.ActiveSelf == shown)
            return;
        UiReloadMissionsRoot.SetActive(shown);
        if (shown)
            MenuPopups.Opened(UiReloadMissionsRoot);
        else
            MenuPopups.Closed(UiReloadMissionsRoot);
    }
}
