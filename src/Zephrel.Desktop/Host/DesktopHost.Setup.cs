/*
 * Builds the host's two halves: CreateWorld makes the world and its services, and OpenWindow opens
 * the window and makes the renderer, painter and audio from that world's content. Start therefore
 * calls CreateWorld first; Restart calls it alone and keeps the window. A failed check in
 * OpenWindow throws HostStartException, upon which Start disposes the host.
 */
using Raylib_cs;
using Zephrel.Desktop.Audio;
using Zephrel.Desktop.Rendering;
using Zephrel.Desktop.Ui;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Desktop.Host;

// Making the world and opening the window.
public sealed partial class DesktopHost
{
    private void CreateWorld()
    {
        var contentRoot = DataFolders.Content(AppContext.BaseDirectory);
        // The ??= assignments keep the services from the first call, so a restarted world shares
        // content, fonts, preferences and log file with the one before.
        content ??= contentRoot == null ? new MemoryContentSource() : new FolderContentSource(contentRoot);
        measurer ??= new FontTextMeasurer(content);
        preferences ??= new FilePreferenceStore(DataFolder);
        logFile ??= LogFile.Open(DataFolder);
        // The painter is passed as a lambda because it is still null on the first call; OpenWindow
        // sets it later.
        World = new World(new WorldServices
        {
            Content = content,
            Preferences = preferences,
            TextMeasurer = measurer,
            DataFolder = DataFolder,
            LogPath = logFile?.Path,
            OpenUrl = uri => DesktopUrlOpener.Open(uri),
            SystemLanguage = SystemLanguage.Name(System.Globalization.CultureInfo.CurrentUICulture),
            DeveloperTools = options.Developer,
            MeshDevice = new HostMeshDevice(meshes, () => painter),
        });
        // Subscribed before the warnings below, so that they are printed and filed too.
        World.Log.Written += PrintLogLine;
        if (contentRoot == null && content is MemoryContentSource)
            World.Log.Warning("No content folder beside the program; the game runs without its data.");
        if (preferences.LastError is { } saveProblem)
            World.Log.Warning($"Saves: {saveProblem}");
        GameSetup.Register(World);
    }

    private void PrintLogLine(LogEntry entry)
    {
        var where = entry.Context == null ? "" : $" [{entry.Context}]";
        // Info entries stay out of the log file and reach the console only in developer mode.
        if (entry.Level != LogLevel.Info)
            logFile?.Append($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}{where}");
        switch (entry.Level)
        {
            case LogLevel.Error: Console.Error.WriteLine($"error: {entry.Message}{where}"); break;
            case LogLevel.Warning: Console.Error.WriteLine($"warning: {entry.Message}{where}"); break;
            default:
                if (options.Developer)
                    Console.WriteLine($"{entry.Message}{where}");
                break;
        }
    }

    private void OpenWindow()
    {
        // Both checks must precede InitWindow, which can crash the process where they would return
        // a reason. The GLX question is asked only once a display has answered.
        if ((DisplayCheck.Problem() ?? GlxProbe.Problem()) is { } problem)
            throw new HostStartException(problem, ExitCodes.NoWindow);
        Raylib.SetTraceLogLevel(options.Developer ? TraceLogLevel.Info : TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;
        if (GraphicsProbe.HasGpu())
            flags |= ConfigFlags.Msaa4xHint;
        // Raylib reads these flags when it creates the window, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Zephrel");
        if (!Raylib.IsWindowReady())
            throw new HostStartException("cannot open a window with OpenGL 3.3 on this display", ExitCodes.NoWindow);
        // Set as soon as the window exists, so Dispose closes it even if a later step throws.
        windowOpen = true;
        if (GraphicsProbe.Problem() is { } glProblem)
            throw new HostStartException(glProblem, ExitCodes.NoWindow);
        // Raylib closes the window on Escape by default; this leaves that key to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        WindowIcon.Apply();
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // A rate under 30, such as 0 for an unknown monitor, falls back to 60; a 144 Hz monitor
        // gives 144.
        Raylib.SetTargetFPS(refresh >= 30 ? refresh : 60);
        // Renderer and painter come after the window because they need its OpenGL context.
        renderer = new SceneRenderer(World.Content, meshes, Profile);
        painter = new UiPainter(World.Content, measurer);
        audio = new AudioOutput(World.Content);
        World.Audio.DeviceReady = audio.DeviceReady;
    }
}
