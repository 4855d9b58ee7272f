namespace Zephrel.Tools;

/// <summary>The commands' common option shape: bare flags, and keys that take the next argument as their value.</summary>
public static class OptionArguments
{
    /// <summary>Folds the arguments into <paramref name="options"/>. <paramref name="flag"/> gives the options a bare flag
    /// makes, or null when the key is not a flag; <paramref name="pair"/> gives those a key and its value make, or null
    /// when either is not understood. "--content" belongs to the host and is passed over. On failure the options read so
    /// far come back with the error.</summary>
    public static bool TryParse<T>(string[] args, T options, Func<T, string, T?> flag, Func<T, string, string, T?> pair,
        out T result, out string? error) where T : class
    {
        result = options;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var key = args[i];
            if (flag(result, key) is { } flagged)
            {
                result = flagged;
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{key} needs a value";
                return false;
            }
            var value = args[++i];
            if (key == "--content")
                continue;
            if (pair(result, key, value) is not { } next)
            {
                error = $"unknown option or value: {key} {value}";
                return false;
            }
            result = next;
        }
        return true;
    }
}
