using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>Finds a manager in the loaded scenes, or makes it from its stored template and keeps it for the run.</summary>
public static class SingletonUtilities
{
    /// <summary>
    /// An active instance of <typeparamref name="T"/> in any loaded scene, else a new one from the template
    /// <paramref name="templatePath"/> + <paramref name="templateName"/>, renamed and kept across scene loads.
    /// A missing template is logged and gives null, so the next access tries again.
    /// </summary>
    public static T? GetInstance<T>(string templatePath, string templateName) where T : Component
    {
        var world = World.Current;
        if (world.FindObjectOfType<T>() is { } found)
            return found;
        var made = world.Templates.Instantiate(templatePath + templateName);
        if (made == null)
        {
            world.Log.Error($"ZR [SingletonUtilities]: no template {templatePath}{templateName}");
            return null;
        }
        made.Name = templateName;
        world.DontDestroyOnLoad(made);
        return made.GetComponent<T>();
    }
}

/// <summary>Singletons adopted by object name, or made from a template under <see cref="TemplateFolder"/>.</summary>
public static class SingletonUtility
{
    public const string TemplateFolder = "Prefabs/";

    public static T? LoadSingleton<T>(string templateName) where T : Component
    {
        var world = World.Current;
        if (world.FindByName(templateName) is { } found)
        {
            world.DontDestroyOnLoad(found);
            return found.GetComponent<T>();
        }
        return LoadSingletonFromTemplate<T>(templateName);
    }

    public static T? LoadSingletonFromTemplate<T>(string templateName) where T : Component
    {
        var world = World.Current;
        var made = world.Templates.Instantiate(TemplateFolder + templateName);
        if (made == null)
            return null;
        made.Name = templateName;
        world.DontDestroyOnLoad(made);
        return made.GetComponent<T>();
    }
}
