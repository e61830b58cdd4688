using System.Security.Cryptography;
using System.Text;
using Des3 = System.Security.Cryptography.TripleDES;

namespace Kettrow.Core;

/// <summary>
/// Text cipher of the save files and tracking bodies: Triple-DES, CBC, PKCS7, UTF-8 key and IV,
/// ciphertext written as upper-case hexadecimal. The IV is the <c>ENCRYPT_IV</c> setting.
/// </summary>
public static class TripleDES
{
    public static string Encrypt(string source, string key)
    {
        ArgumentNullException.ThrowIfNull(source);
        using var cipher = CreateCipher(key, out byte[] iv);
        byte[] encrypted = cipher.EncryptCbc(Encoding.UTF8.GetBytes(source), iv, PaddingMode.PKCS7);
        return ByteArrayToString(encrypted);
    }

    /// <exception cref="FormatException">The text is not hexadecimal or has an odd length.</exception>
    /// <exception cref="CryptographicException">Not whole blocks, or bad padding.</exception>
    public static string Decrypt(string encodedText, string key)
    {
        byte[] encrypted = StringToByteArray(encodedText);
        using var cipher = CreateCipher(key, out byte[] iv);
        byte[] plain = cipher.DecryptCbc(encrypted, iv, PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    public static string ByteArrayToString(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>Reads hexadecimal digits of either case, two per byte.</summary>
    /// <exception cref="FormatException">A character is not hexadecimal, or the length is odd.</exception>
    public static byte[] StringToByteArray(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        return Convert.FromHexString(hex);
    }

    private static Des3 CreateCipher(string key, out byte[] iv)
    {
        ArgumentNullException.ThrowIfNull(key);
        iv = Encoding.UTF8.GetBytes(GameSettings.Current.EncryptIv);
        var cipher = Des3.Create();
        try
        {
            cipher.Key = Encoding.UTF8.GetBytes(key);
        }
        catch
        {
            cipher.Dispose();
            throw;
        }
        return cipher;
    }
}
