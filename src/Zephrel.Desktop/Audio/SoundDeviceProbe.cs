namespace Zephrel.Desktop.Audio;

/// <summary>
/// Whether this computer has anything to play sound on. Asked before the sound library opens a device, which
/// on a machine without one fills the terminal with the sound system's complaints.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool Likely(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
            return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
            return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
