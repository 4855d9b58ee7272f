using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Scenes;

/// <summary>
/// Desktop-style notices in the window's top right corner: the game's name and the message, stacked, each leaving
/// by itself after a while or at a click. They take no keys, so whatever is on screen keeps its focus.
/// </summary>
public static class NoticeToasts
{
    public const float Width = 620, Height = 150, Seconds = 8f;
    private const int Depth = 95;

    private static UiRoot? root;

    static NoticeToasts() => World.Disposed += () => root = null;

    /// <summary>The notices on screen now.</summary>
    public static int Count => root.Exists() ? root!.Transform.ChildCount : 0;

    public static void Show(string title, string message)
    {
        if (!root.Exists())
        {
            root = UiFactory.Root("Notices", Depth);
            root.KeyboardNavigation = false;
            World.Current.DontDestroyOnLoad(root.GameObject);
        }
        var below = Count;
        var card = UiFactory.Rect(root!, "Notice", Width, Height, UiTheme.Panel, 20).At(UiAnchor.TopRight, -30, -30 - below * (Height + 16));
        UiFactory.Rect(card, "Mark", 10, Height - 40, UiTheme.Amber, 5).At(UiAnchor.Left, 22, 0);
        UiFactory.Label(card, "Title", title.ToUpperInvariant(), 24, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 50, -22).LetterSpacing = 4;
        UiFactory.Paragraph(card, "Message", message, Width - 90, 28, UiTheme.Paper).At(UiAnchor.TopLeft, 50, -60);
        card.AddComponent<Notice>();
        var at = card.Transform.LocalPosition;
        card.AddComponent<TweenPosition>(t =>
        {
            t.From = at + new Vector3(Width + 60, 0, 0);
            t.To = at;
            t.Duration = 0.4f;
            t.Ease = UiEase.EaseOut;
            t.PlayOnEnable = true;
        });
    }

    /// <summary>One notice: leaves after <see cref="Seconds"/> of real time, or when clicked.</summary>
    private sealed class Notice : Component, IUiPointerHandler
    {
        private float shownAt = -1f;

        public bool AcceptsPointer => true;

        public void OnPointerClick(UiPointer pointer)
        {
            DebugLog.Log("ZR [NoticeToasts]: notice opened");
            Leave();
        }

        protected override void OnFrame()
        {
            var now = World.Current.Time.RealNow;
            if (shownAt < 0f)
                shownAt = now;
            else if (now - shownAt >= Seconds)
                Leave();
        }

        private void Leave()
        {
            Transform.SetParent(null);
            EngineObject.Destroy(GameObject);
        }
    }
}
