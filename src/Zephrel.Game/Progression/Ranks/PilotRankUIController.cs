using Zephrel.Engine;

namespace Zephrel.Game.Progression;

/// <summary>
/// The promotion popup's passive view: the insignia drawn from parts (each rank's row lists the parts that draw it,
/// so a promotion fades in only the parts the old rank lacks), the new rank's name, the stars to the next rank and
/// the flash. The coordinator decides what each shows.
/// </summary>
public sealed class PilotRankUIController : Component
{
    public GameObject? RankUIRoot { get; set; }

    /// <summary>Per rank, the insignia parts that draw it; the first row of a rank counts.</summary>
    public List<RankSpriteConfigs> RankUIConfigs { get; } = [];

    /// <summary>Every insignia part of the popup; each carries an alpha tween that fades it in.</summary>
    public List<UiSprite> RankUIComponents { get; } = [];

    public UiLabel? CurrentRankName { get; set; }
    public UiLabel? NextRankStars { get; set; }

    /// <summary>The row that holds <see cref="NextRankStars"/>, hidden at the top rank, which has no next.</summary>
    public GameObject? NextRankRoot { get; set; }
    public UiTween? FlashTweener { get; set; }
    public UiButton? OkButton { get; set; }

    public bool IsShown => RankUIRoot != null && RankUIRoot.ActiveInHierarchy;

    /// <summary>Flash back to its start and every part hidden, at full alpha for when it shows again.</summary>
    public void ResetUI()
    {
        FlashTweener?.ResetToStart();
        foreach (var sprite in RankUIComponents)
        {
            if (!sprite.Exists())
                continue;
            sprite.Alpha = 1f;
            sprite.GameObject.SetActive(false);
        }
    }

    /// <summary>The parts of the rank's first row, or null when the rank has no row.</summary>
    public List<UiSprite>? SpritesOf(DriverClassSet rank)
    {
        foreach (var row in RankUIConfigs)
            if (row.rankSet == rank)
                return row.rankUI;
        return null;
    }

    /// <summary>Shows the parts of the rank's first row; other parts are left as they are.</summary>
    public void SetupRankSprite(DriverClassSet rank)
    {
        foreach (var sprite in SpritesOf(rank) ?? [])
            if (sprite.Exists())
                sprite.GameObject.SetActive(true);
    }

    /// <summary>Shows every part of the new list that the old one lacks, each fading in from transparent.</summary>
    public static void FadeInNewParts(List<UiSprite> oldParts, List<UiSprite> newParts)
    {
        foreach (var sprite in newParts)
        {
            if (oldParts.Contains(sprite) || !sprite.Exists())
                continue;
            sprite.GameObject.SetActive(true);
            if (sprite.GetComponent<TweenAlpha>() is { } fade)
            {
                fade.ResetToStart();
                fade.PlayForward();
            }
        }
    }
}
