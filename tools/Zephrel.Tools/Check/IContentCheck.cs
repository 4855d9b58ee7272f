namespace Zephrel.Tools;

/// <summary>
/// One group of content invariants. The check command finds every implementation by reflection, so each part of the
/// game adds its own checks in a file of its own.
/// </summary>
public interface IContentCheck
{
    /// <summary>A short name shown with the results.</summary>
    string Name { get; }

    /// <summary>Each breach, as "file: entry: what is wrong".</summary>
    IEnumerable<string> Run(ContentCheckContext context);
}
