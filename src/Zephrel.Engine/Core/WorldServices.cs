namespace Zephrel.Engine;

/// <summary>What a host hands a world: the platform behind the engine's interfaces.</summary>
public sealed class WorldServices
{
    public IClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = Environment.TickCount;
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public IContentSource Content { get; init; } = new MemoryContentSource();
    public ITextMeasurer TextMeasurer { get; init; } = new FixedWidthTextMeasurer();

    /// <summary>The persistent data folder for logs and side files; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The file the host keeps the log's warnings and errors in, named on failure screens; null when there is none.</summary>
    public string? LogPath { get; init; }

    /// <summary>Opens a web address; the host decides how. Null means links cannot be opened here.</summary>
    public Action<Uri>? OpenUrl { get; init; }

    /// <summary>The system's language name ("English", "Spanish").</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>True when the player asked for the developer tools (the desktop's --dev).</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Switches between a window and full screen; null where the host cannot.</summary>
    public IScreenControl? Screen { get; init; }

    /// <summary>The screen's orientation and autorotation; a desktop window stays landscape-left.</summary>
    public ScreenOrientation Orientation { get; init; } = new();

    /// <summary>The graphics card, for uploading large scenes as they are built; null where there is none (headless).</summary>
    public IMeshDevice? MeshDevice { get; init; }

    /// <summary>Asks the host to quit.</summary>
    public Action? Quit { get; init; }
}
