using Zephrel.Scenes;

namespace Zephrel.Tools;

/// <summary>
/// Each scenery's designer numbers and its scenario file, kept in step with them; every glide path clear of the
/// ground and of every large structure, and ending aligned in its runway's touchdown zone.
/// </summary>
public sealed class SceneryContentCheck : IContentCheck
{
    public string Name => "sceneries";

    public IEnumerable<string> Run(ContentCheckContext context) =>
        SceneryNames.All.SelectMany(name => SceneryCheck.Run(context.Content, name)).ToList();
}
