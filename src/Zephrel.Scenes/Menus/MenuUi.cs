using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Small builders the menu screens share: localized labels and buttons, shades and cards.</summary>
public static class MenuUi
{
    /// <summary>The menus' own pictures, in content/ui/menus/.</summary>
    public static readonly UiAtlas Atlas = new("Menus", "menus");

    /// <summary>The same pictures desaturated, for what is out of reach for now.</summary>
    public static readonly UiAtlas GreyAtlas = new("MenusGrey", "menus", Greyscale: true);

    public static UiSprite Sprite(Component parent, string name, string sprite, float width, float height, Color? color = null)
    {
        var picture = UiFactory.Sprite(parent, name, sprite, width, height, color);
        picture.Atlas = Atlas;
        return picture;
    }

    public static UiLabel Text(Component parent, string name, string key, float size, Color? color = null,
        FontStyle style = FontStyle.Text, UiTextAlignment alignment = UiTextAlignment.Left)
    {
        var label = UiFactory.Label(parent, name, Localization.Get(key), size, color, style, alignment);
        label.AddComponent<UiLocalize>(l => l.Key = key);
        return label;
    }

    public static UiLabel Paragraph(Component parent, string name, string key, float width, float size, Color? color = null,
        UiTextAlignment alignment = UiTextAlignment.Left)
    {
        var label = UiFactory.Paragraph(parent, name, Localization.Get(key), width, size, color, alignment);
        label.AddComponent<UiLocalize>(l => l.Key = key);
        return label;
    }

    public static UiButton Button(Component parent, string name, string key, float width, float height, bool primary, Action onClick)
    {
        var button = UiFactory.Button(parent, name, Localization.Get(key), width, height, primary, _ => onClick());
        button.Label!.AddComponent<UiLocalize>(l => l.Key = key);
        return button;
    }

    /// <summary>A dark button with a picture in place of a caption (back, sound).</summary>
    public static UiButton IconButton(Component parent, string name, string sprite, float size, Action onClick)
    {
        var button = UiFactory.Add<UiButton>(parent, name, b => b.Size = new Vector2(size, size));
        var back = UiFactory.Rect(button, "Background", size, size, UiTheme.Panel, size / 2f);
        back.Stretch = UiStretch.Both;
        MenuUi.Sprite(button, "Icon", sprite, size * 0.5f, size * 0.5f, UiTheme.Paper);
        button.Target = back;
        button.FocusCornerRadius = size / 2f;
        button.Clicked += _ => onClick();
        return button;
    }

    /// <summary>A modal root with a dimmed screen behind its content, hidden until shown.</summary>
    public static UiRoot Popup(Transform parent, string name, int depth)
    {
        var root = UiFactory.Root(name, depth, modal: true, parent: parent);
        var shade = UiFactory.Rect(root, "Shade", 10, 10, UiTheme.ColorOf("shade")).Fill();
        shade.BlocksPointer = true;
        root.GameObject.SetActive(false);
        return root;
    }

    /// <summary>The rounded card a popup holds its content in.</summary>
    public static UiSprite Card(Component parent, float width, float height) =>
        UiFactory.Rect(parent, "Card", width, height, UiTheme.Panel, 28);
}
