namespace Zephrel.Engine;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientationSet
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

/// <summary>
/// The screen's orientation and which landscape sides it may turn to by itself. A host whose screen turns updates
/// <see cref="Orientation"/> and honours the two switches; a desktop window is always landscape-left.
/// </summary>
public sealed class ScreenOrientation
{
    public ScreenOrientationSet Orientation { get; set; } = ScreenOrientationSet.LandscapeLeft;
    public bool AutorotateToLandscapeLeft { get; set; } = true;
    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>Lets the screen turn to either landscape side.</summary>
    public void AllowLandscape()
    {
        AutorotateToLandscapeLeft = true;
        AutorotateToLandscapeRight = true;
    }

    /// <summary>Keeps the screen on the landscape side it is on now.</summary>
    public void LockLandscape()
    {
        if (Orientation == ScreenOrientationSet.LandscapeLeft)
            AutorotateToLandscapeRight = false;
        if (Orientation == ScreenOrientationSet.LandscapeRight)
            AutorotateToLandscapeLeft = false;
    }
}
