/*
 * Runs an AES round trip when the component starts and logs the original, the Base64 ciphertext
 * and the decrypted text. The two helpers are independent of the check: each builds its own cipher
 * from the key and vector passed in, so decryption needs the same pair that encryption used.
 */
using System.Security.Cryptography;
using Zephrel.Engine;

namespace Zephrel.Game.DevTools;

/// <summary>
/// Cipher check: encrypts a sample text with a fresh random key and initialisation vector, decrypts it again and
/// logs the three forms. Nothing is stored; the key lives only for the check.
/// </summary>
public sealed class TestWP8Cryptography : Component
{
    public const string SampleText = "Here is some data to encrypt!";

    protected override void OnStart() => RunCheck();

    public static void RunCheck()
    {
        var log = World.Current.Log;
        try
        {
            using var aes = Aes.Create();
            // The cipher generates its key and vector when they are first read and then keeps
            // them, so both calls get the same pair.
            var encrypted = EncryptStringToBytes_Aes(SampleText, aes.Key, aes.IV);
            var roundTrip = DecryptStringFromBytes_Aes(encrypted, aes.Key, aes.IV);
            log.Info("Original:   " + SampleText);
            log.Info("Encrypted: " + Convert.ToBase64String(encrypted));
            log.Info("Round Trip: " + roundTrip);
        }
        catch (Exception e)
        {
            // A failure in either direction ends up as a log line and does not escape into
            // component start-up.
            log.Info("Error: " + e.Message);
        }
    }

    public static byte[] EncryptStringToBytes_Aes(string? plainText, byte[]? Key, byte[]? IV)
    {
        if (string.IsNullOrEmpty(plainText)) throw new ArgumentNullException(nameof(plainText));
        if (Key is not { Length: > 0 } || IV is not { Length: > 0 }) throw new ArgumentNullException(nameof(Key));
        using var aes = Aes.Create();
        aes.Key = Key;
        aes.IV = IV;
        using var buffer = new MemoryStream();
        // Both streams must be closed before the buffer is read: closing flushes the writer's text
        // and emits the final padded block. The 29-byte sample, for instance, becomes 32 bytes.
        using (var crypto = new CryptoStream(buffer, aes.CreateEncryptor(), CryptoStreamMode.Write))
        using (var writer = new StreamWriter(crypto))
            writer.Write(plainText);
        return buffer.ToArray();
    }

    public static string DecryptStringFromBytes_Aes(byte[]? cipherText, byte[]? Key, byte[]? IV)
    {
        if (cipherText is not { Length: > 0 }) throw new ArgumentNullException(nameof(cipherText));
        if (Key is not { Length: > 0 } || IV is not { Length: > 0 }) throw new ArgumentNullException(nameof(Key));
        using var aes = Aes.Create();
        aes.Key = Key;
        aes.IV = IV;
        using var buffer = new MemoryStream(cipherText);
        using var crypto = new CryptoStream(buffer, aes.CreateDecryptor(), CryptoStreamMode.Read);
        using var reader = new StreamReader(crypto);
        return reader.ReadToEnd();
    }
}
