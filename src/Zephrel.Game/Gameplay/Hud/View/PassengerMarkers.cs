/*
 * Labels, places and plays the passenger markers from one call to Show. Count writes the number on
 * each marker that has something to report and gathers its tweens in a shared list, which Show
 * then runs through. Position tweens get their path before they are rewound and played, so they
 * start from the new place.
 */
using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The +N markers for the injured and the lost, each rising 250 units from a random panic segment.</summary>
public sealed class PassengerMarkers
{
    private readonly List<UiTween> tweens = [];

    public GameObject? Hurt { get; set; }
    public GameObject? Dead { get; set; }

    public void Show(AudioSource source, int injured, int lost, IReadOnlyList<UiSprite> segments)
    {
        // Drops the last call's tweens, so a marker with a zero count is not replayed.
        tweens.Clear();
        Count(source, injured, Hurt);
        Count(source, lost, Dead);
        foreach (var tween in tweens)
        {
            if (tween is TweenPosition move)
                RiseFromSegment(move, segments);
            tween.ResetToStart();
            tween.PlayForward();
        }
    }

    public void Hide()
    {
        // Hidden by alpha alone; the object's active state is left as it is.
        SetAlpha(Hurt, 0f);
        SetAlpha(Dead, 0f);
    }

    private void Count(AudioSource source, int count, GameObject? root)
    {
        if (count <= 0 || !root.Exists() || root.GetComponentInChildren<UiLabel>(includeInactive: true) is not { } label)
            return;
        label.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
        root.GetComponents(tweens);
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.PassengerDead, source, false);
    }

    private static void RiseFromSegment(TweenPosition move, IReadOnlyList<UiSprite> segments)
    {
        // Without segments the tween keeps the path it already had.
        if (segments.Count == 0)
            return;
        var segment = segments[World.Current.Random.Range(0, segments.Count)];
        if (move.GetComponent<Widget>() is { } widget)
            widget.SetCanvasPosition(segment.LocalToCanvas(Vector2.Zero));
        // Read after the widget has moved, so the path starts at the segment; a start at y 400
        // ends at 150.
        move.From = move.Transform.LocalPosition;
        move.To = move.From - new Vector3(0, 250f, 0);
    }

    private static void SetAlpha(GameObject? marker, float alpha)
    {
        if (marker.Exists() && marker.GetComponent<Widget>() is { } widget)
            widget.Alpha = alpha;
    }
}
