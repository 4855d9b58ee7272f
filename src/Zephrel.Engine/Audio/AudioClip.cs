namespace Zephrel.Engine;

/// <summary>A named sound in content ("sounds/ThrottleLoop.ogg"); the host loads its samples.</summary>
public sealed class AudioClip(string name, string path, float length)
{
    public string Name { get; } = name;
    public string Path { get; } = path;

    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    /// <summary>The host's loaded sound, if any.</summary>
    public object? DeviceHandle { get; set; }

    public override string ToString() => Name;
}
