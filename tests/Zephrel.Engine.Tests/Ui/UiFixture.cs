using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

/// <summary>Widget tests build worlds, and only one world runs at a time.</summary>
[CollectionDefinition("UiWorld", DisableParallelization = true)]
public sealed class UiWorldCollection;

/// <summary>A world with one root on a 1920 × 1080 screen (one pixel per design unit), and a pointer to drive it.</summary>
public sealed class UiFixture : IDisposable
{
    public static readonly string ContentRoot = FindContent();

    public UiFixture(IContentSource? content = null, Vector2? screen = null)
    {
        World = new World(new WorldServices { Seed = 7, Content = content ?? new FolderContentSource(ContentRoot) });
        World.Input.ScreenSize = screen ?? new Vector2(1920, 1080);
        Root = UiFactory.Root("Root");
        World.Tick(0.016f);
    }

    public World World { get; }
    public UiRoot Root { get; }

    public UiSystem Ui => UiSystem.Current;

    public void Frame(int count = 1, float dt = 0.016f)
    {
        for (var i = 0; i < count; i++)
            World.Tick(dt);
    }

    /// <summary>Screen pixel of a canvas point on this screen.</summary>
    public Vector2 Screen(Vector2 canvas)
    {
        var s = World.Input.ScreenSize;
        var k = s.Y / Root.DesignHeight;
        return new Vector2(s.X * 0.5f + canvas.X * k, s.Y * 0.5f - canvas.Y * k);
    }

    public void MoveTo(Widget w) => World.Input.MoveMouse(Screen(w.CanvasRect.Center));

    /// <summary>Press and release over the widget's centre, one frame apart.</summary>
    public void Click(Widget w)
    {
        MoveTo(w);
        Frame();
        World.Input.PressMouse(MouseButton.Left);
        Frame();
        World.Input.ReleaseMouse(MouseButton.Left);
        Frame();
    }

    public void Key(Key key)
    {
        World.Input.PressKey(key);
        Frame();
        World.Input.ReleaseKey(key);
        Frame();
    }

    public void Dispose() => World.Dispose();

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zephrel.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/");
    }
}
