using Raylib_cs;
using Zephrel.Desktop.Audio;
using Zephrel.Desktop.Input;
using Zephrel.Desktop.Rendering;
using Zephrel.Desktop.Ui;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Scenes;

namespace Zephrel.Desktop.Host;

/// <summary>
/// The game in a window: opens it, makes the world, and runs the frame (input, world, 3D, interface, sound).
/// Tools drive it too: <see cref="Step"/> advances one frame by a fixed time and <see cref="SaveFrame"/> renders
/// the world as it stands into a PNG.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    private readonly HostOptions options;
    private readonly InputPoller input = new();
    private readonly GpuMeshes meshes = new();
    private SceneRenderer? renderer;
    private UiPainter? painter;
    private AudioOutput? audio;
    private IContentSource? content;
    private FontTextMeasurer? measurer;
    private IPreferenceStore? preferences;
    private LogFile? logFile;
    private bool windowOpen;

    private DesktopHost(HostOptions options, string dataFolder)
    {
        this.options = options;
        DataFolder = dataFolder;
    }

    public World World { get; private set; } = null!;
    public string DataFolder { get; }

    /// <summary>False leaves the world's input to a script (tools), instead of the keyboard, mouse and pad.</summary>
    public bool ReadsInput { get; set; } = true;

    /// <summary>Every this many frames one is profiled into <see cref="Profile"/>; 0 profiles none.</summary>
    public int ProfileEvery { get; set; }

    /// <summary>Where the profiled frames' time went (the swap, sound and saves count as presenting).</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>What the window holds on the graphics card now, to see that nothing piles up from one world to the next.</summary>
    public GraphicsResources GraphicsResources
    {
        get
        {
            var (meshCount, meshBytes, textureCount) = renderer?.Resources ?? (0, 0, 0);
            var (pictures, fonts) = painter?.Resources ?? (0, 0);
            return new GraphicsResources(meshCount, textureCount, pictures, fonts, meshBytes);
        }
    }

    /// <summary>Lifts the frame-rate cap (0) or sets it, in frames a second; timing tools measure the work alone.</summary>
    public static void CapFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(framesPerSecond);

    /// <summary>Opens the window and the world; throws <see cref="HostStartException"/> with a one-line reason.</summary>
    public static DesktopHost Start(HostOptions options)
    {
        var dataFolder = DataFolders.UserData(options.DataDir, Environment.GetEnvironmentVariable);
        if (DataFolders.Prepare(dataFolder) is { } folderProblem)
            throw new HostStartException(folderProblem, ExitCodes.BadArguments);
        if (options.Screenshot != null && ScreenshotProblem(options.Screenshot) is { } shotProblem)
            throw new HostStartException(shotProblem, ExitCodes.BadArguments);
        if (options.Mission != null)
        {
            if (!File.Exists(options.Mission))
                throw new HostStartException($"no mission file '{options.Mission}'", ExitCodes.BadArguments);
            MissionTestRegistry.MissionFile = Path.GetFullPath(options.Mission);
        }
        var host = new DesktopHost(options, dataFolder);
        try
        {
            host.CreateWorld();
            // The designer files read before the title are read once ahead beside the opening window.
            ContentJsonWarmUp.Begin(host.World.Content);
            if (!host.World.Scenes.Exists(options.Scene))
                throw new HostStartException(
                    $"unknown scene '{options.Scene}'; known scenes: {string.Join(", ", host.World.Scenes.Names.Order(StringComparer.Ordinal))}",
                    ExitCodes.BadArguments);
            host.OpenWindow();
            if (options.Developer && host.World.Templates.Instantiate(DevOverlay.TemplatePath) is { } overlay)
                host.World.DontDestroyOnLoad(overlay);
            host.World.Scenes.LoadNow(options.Scene);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Plays until the window closes, the game quits or the timed run is over; the exit code.</summary>
    public int Run()
    {
        var started = Raylib.GetTime();
        while (true)
        {
            var last = (options.Frames > 0 && FramesDrawn + 1 >= options.Frames)
                || (options.Seconds > 0 && Raylib.GetTime() - started >= options.Seconds);
            var dt = options.FixedDelta > 0 ? options.FixedDelta : Raylib.GetFrameTime();
            Step(dt, last ? options.Screenshot : null);
            if (last || Raylib.WindowShouldClose() || World.QuitRequested)
                break;
        }
        var timed = options.Frames > 0 || options.Seconds > 0;
        if (World.ExitCode != 0)
            return World.ExitCode;
        return timed && World.Log.ErrorCount > 0 ? ExitCodes.ErrorsLogged : ExitCodes.Ok;
    }

    /// <summary>One whole frame of <paramref name="dt"/> seconds; saves it as PNG when a path is given.</summary>
    public void Step(float dt, string? capturePath = null)
    {
        if (ProfileEvery > 0 && FramesDrawn % ProfileEvery == 0)
            Profile.Begin();
        if (ReadsInput)
            input.Poll(World);
        else
            // Tools drive the input themselves, but layout still follows the window's size.
            World.Input.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        World.Tick(dt);
        Profile.Mark(FrameStage.Tick);
        Draw(capturePath);
        audio!.Sync(World);
        World.Preferences.Flush();
        Profile.Mark(FrameStage.Present);
        Profile.End();
    }

    /// <summary>Draws the world as it stands, without advancing it, into a PNG file.</summary>
    public void SaveFrame(string path) => Draw(path);

    /// <summary>Asks the window for a new size in screen pixels (tools shoot several sizes).</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        // The size reaches the framebuffer through the window system's events, a poll or a few later.
        for (var i = 0; i < 10 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Throws the world away and starts a fresh one on <paramref name="scene"/>, in the same window;
    /// <paramref name="prepare"/> may register scenes of its own in the fresh world first.
    /// </summary>
    public void Restart(string scene, Action<World>? prepare = null)
    {
        World.Dispose();
        renderer!.ForgetMeshes();
        CreateWorld();
        World.Audio.DeviceReady = audio!.DeviceReady;
        prepare?.Invoke(World);
        if (!World.Scenes.Exists(scene))
            throw new HostStartException($"unknown scene '{scene}'", ExitCodes.BadArguments);
        World.Scenes.LoadNow(scene);
    }

    public void Dispose()
    {
        if (World != null && World.IsRunning)
            World.Dispose();
        input.Dispose();
        painter?.Dispose();
        renderer?.Dispose();
        audio?.Dispose();
        measurer?.Dispose();
        (preferences as IDisposable)?.Dispose();
        if (windowOpen)
            Raylib.CloseWindow();
        windowOpen = false;
    }

    private void Draw(string? capturePath)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        SceneRenderer.Clear(World);
        var mask = painter!.MaskScene(World, width, height);
        Profile.Mark(FrameStage.Hud);
        renderer!.Draw(World, width, height, mask);
        DrawInterface(width, height);
        if (capturePath != null)
            Capture(capturePath);
        Raylib.EndDrawing();
        FramesDrawn++;
    }

    private void DrawInterface(int width, int height)
    {
        painter!.Draw(World, width, height);
        Profile.Mark(FrameStage.Hud);
    }

    // Found out before playing, rather than after a whole timed run.
    private static string? ScreenshotProblem(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot {path}: {e.Message}";
        }
    }

    private static void Capture(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Draw what is still batched first, or the last widgets of the frame would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                throw new IOException($"cannot write the screenshot {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
