using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// Opens the link under a click on the label on its object. Only http and https addresses are opened, and only
/// through the host's opener (never a shell), since texts with links can come from a remote document.
/// </summary>
public sealed class UILabelUrlOpener : Component, IUiPointerHandler
{
    private UiLabel? label;

    public UiLabel? Label => label ??= GetComponent<UiLabel>();

    public bool AcceptsPointer => Label is { HasLinks: true };

    public void OnPointerClick(UiPointer pointer)
    {
        if (Label is not { } l)
            return;
        var url = l.LinkAt(l.CharacterIndexAt(pointer.CanvasPosition));
        if (!string.IsNullOrEmpty(url))
            Open(url);
    }

    /// <summary>Hands an address to the host's opener when it is an absolute http or https address; true when it did.</summary>
    public static bool Open(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            DebugLog.Log($"ZR [UILabelUrlOpener]: not opening \"{url}\"");
            return false;
        }
        var opener = World.Current.Services.OpenUrl;
        if (opener == null)
            return false;
        opener(uri);
        return true;
    }

    public static bool IsOpenable(string url, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed) || parsed is null)
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        uri = parsed;
        return true;
    }
}
