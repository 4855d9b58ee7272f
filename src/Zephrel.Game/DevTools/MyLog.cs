/*
 * Collects the world's log lines in a list by subscribing to the log's event. Initialize only
 * raises a flag; the next frame does the subscribing, so lines written before then are not
 * captured. The toggle key works whether or not capturing has begun, and destruction ends the
 * subscription.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.DevTools;

/// <summary>The developer log console: captures the world's log lines once initialised; a key toggles it.</summary>
public sealed class MyLog : Component
{
    public const string TemplatePath = "Prefabs/";
    public const string TemplateName = "MyLog";

    private static MyLog? mainController;
    private bool needInitialize;
    private bool listening;

    /// <summary>One captured line.</summary>
    public readonly record struct Log(string Message, string StackTrace, LogLevel Type);

    public Key ToggleKey { get; set; } = Key.F2;

    public List<Log> Logs { get; } = [];

    public bool Show { get; set; }

    /// <summary>
    /// A destroyed instance fails the existence test, so the next access looks one up again instead
    /// of returning the stale reference.
    /// </summary>
    public static MyLog? MainController =>
        mainController.Exists() ? mainController : mainController = SingletonUtilities.GetInstance<MyLog>(TemplatePath, TemplateName);

    /// <summary>Starts capturing from the next frame on.</summary>
    public void Initialize() => needInitialize = true;

    public void HandleLog(string message, string stackTrace, LogLevel type) => Logs.Add(new Log(message, stackTrace, type));

    protected override void OnFrame()
    {
        if (needInitialize)
        {
            needInitialize = false;
            // Without this guard a second Initialize would subscribe again and record each line
            // twice.
            if (!listening)
            {
                World.Current.Log.Written += OnWritten;
                listening = true;
            }
        }
        if (World.Current.Input.WasPressed(ToggleKey))
            Show = !Show;
    }

    protected override void OnDestroyed()
    {
        // Otherwise the log's event would keep this destroyed component referenced and go on
        // adding lines to it.
        if (listening)
            World.Current.Log.Written -= OnWritten;
    }

    private void OnWritten(LogEntry entry) => HandleLog(entry.Message, entry.Context ?? "", entry.Level);
}
