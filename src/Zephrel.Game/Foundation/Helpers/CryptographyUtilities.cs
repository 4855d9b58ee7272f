using System.Text;

namespace Zephrel.Game.Foundation;

/// <summary>Text stored in a file as standard Base64 of its UTF-8 bytes. An encoding, not a cipher: it hides nothing.</summary>
public static class CryptographyUtilities
{
    public static string GetBase64FromUTF8(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>The decoded text; text that is not Base64 throws.</summary>
    public static string GetUTF8FromBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>Replaces the file with the Base64 form of the text; empty text writes nothing.</summary>
    public static void EncryptBase64ToFile(string inputText, string outputFilePath)
    {
        if (string.IsNullOrEmpty(inputText))
            return;
        File.WriteAllText(outputFilePath, GetBase64FromUTF8(inputText));
    }

    /// <summary>The decoded content of the file, or null when there is no such file.</summary>
    public static string? DecryptBase64FromFile(string inputFilePath)
    {
        if (string.IsNullOrEmpty(inputFilePath) || !File.Exists(inputFilePath))
            return null;
        return GetUTF8FromBase64(File.ReadAllText(inputFilePath));
    }
}
