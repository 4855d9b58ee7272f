namespace Zephrel.Engine;

/// <summary>The window's mode, where the host can change it.</summary>
public interface IScreenControl
{
    bool IsFullScreen { get; }

    /// <summary>A window of width × height pixels.</summary>
    void SetWindowed(int width, int height);

    /// <summary>Full screen at the display's current resolution.</summary>
    void SetFullScreen();
}
