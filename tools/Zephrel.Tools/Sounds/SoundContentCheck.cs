namespace Zephrel.Tools.Sounds;

/// <summary>The sounds' part of the content check: missing, unreadable, silent, clipping or clicking samples.</summary>
public sealed class SoundContentCheck : IContentCheck
{
    public string Name => "sounds";

    public IEnumerable<string> Run(ContentCheckContext context) =>
        SoundCheck.Run(context.ContentRoot).Select(problem => "sounds: " + problem);
}
