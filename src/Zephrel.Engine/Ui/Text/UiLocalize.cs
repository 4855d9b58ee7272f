namespace Zephrel.Engine;

/// <summary>Keeps the label on its object showing the text of <see cref="Key"/> in the current language.</summary>
public sealed class UiLocalize : Component
{
    private string key = "";

    public string Key
    {
        get => key;
        set
        {
            key = value ?? "";
            Apply();
        }
    }

    protected internal override void OnEnable()
    {
        Localization.LanguageChanged += Apply;
        Apply();
    }

    protected internal override void OnDisable() => Localization.LanguageChanged -= Apply;

    protected internal override void OnDestroyed() => Localization.LanguageChanged -= Apply;

    private void Apply()
    {
        if (key.Length > 0 && GetComponent<UiLabel>() is { } label)
            label.Text = Localization.Get(key);
    }
}
