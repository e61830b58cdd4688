/*
 * Checks the Triple-DES text helpers, where Encrypt turns text into upper-case hex and Decrypt
 * turns hex back into text. The key is passed with each call, but the IV is read from the static
 * GameSettings.Current, so the constructor sets it before a test body runs. xUnit builds a new
 * instance per test case, which puts the IV back after a test that changes it. The alias for
 * TripleDES is needed because System.Security.Cryptography declares a type of the same name.
 */
using System.Security.Cryptography;
using Kettrow.Core;
using TripleDES = Kettrow.Core.TripleDES;

namespace Kettrow.Tests.Core.Data;

public sealed class TripleDESTests : EngineTest
{
    /// <summary>
    /// Three-key Triple-DES takes 24 bytes, and these 24 ASCII characters give one byte each.
    /// </summary>
    private const string Key = "0123456789abcdeffedcba98";

    public TripleDESTests() => GameSettings.Current = TestSettings.With(Key, "12345678");

    // Known answers from an independent Triple-DES (three-key EDE, CBC, PKCS7) with the same key and IV bytes.
    [Theory]
    [InlineData("", "79DB30AF00990FDA")]
    [InlineData("{\"cmd\":20}", "CB2D0151CA790ECF1B4864E7CCA020DF")]
    [InlineData("Kettrow ☠ zombies ü", "24419D7CB60C9C5C0122791FFAF2EA0FA45FFB7C2F27DC7F")]
    public void EncryptGivesUpperCaseHexOfWholeBlocks(string source, string expected)
    {
        string encoded = TripleDES.Encrypt(source, Key);

        Assert.Equal(expected, encoded);
        Assert.Equal(source, TripleDES.Decrypt(encoded, Key));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("exactly8")]
    [InlineData("Здравствуй, мир — 你好 🧟")]
    [InlineData("{\"gold\":{\"value\":-12,\"key\":99}}\n")]
    public void RoundTripsAnyText(string source)
    {
        string encoded = TripleDES.Encrypt(source, Key);

        // A block is 8 bytes, or 16 hex digits. PKCS7 always adds padding, so "exactly8" fills one
        // block and gets a second: 32 digits.
        Assert.Equal(0, encoded.Length % 16);
        Assert.Matches("^[0-9A-F]+$", encoded);
        Assert.Equal(source, TripleDES.Decrypt(encoded, Key));
    }

    [Fact]
    public void DecryptAcceptsLowerCaseHex() =>
        Assert.Equal("{\"cmd\":20}", TripleDES.Decrypt("cb2d0151ca790ecf1b4864e7cca020df", Key));

    [Fact]
    public void TheIvComesFromTheSettings()
    {
        GameSettings.Current = TestSettings.With(Key, "87654321");

        // Only the IV differs from the constructor's settings, so the known answer for the same
        // text and key must no longer come out.
        Assert.NotEqual("79DB30AF00990FDA", TripleDES.Encrypt("", Key));
    }

    [Theory]
    [InlineData("XYZ0000000000000")]
    [InlineData("79DB30AF00990FD")]
    [InlineData("79 DB30AF00990FDA")]
    public void DecryptOfTextThatIsNotHexFails(string encoded) =>
        Assert.Throws<FormatException>(() => TripleDES.Decrypt(encoded, Key));

    [Theory]
    [InlineData("79DB30AF00990F")]          // not a whole block
    [InlineData("0000000000000000")]        // bad padding
    public void DecryptOfBrokenCiphertextFails(string encoded) =>
        Assert.ThrowsAny<CryptographicException>(() => TripleDES.Decrypt(encoded, Key));

    [Fact]
    public void DecryptUnderAnotherKeyFailsOrGivesOtherText()
    {
        string encoded = TripleDES.Encrypt("player data", Key);
        string? decoded = null;
        try
        {
            decoded = TripleDES.Decrypt(encoded, "fedcba980123456789abcdef");
        }
        catch (CryptographicException)
        {
        }
        // A wrong key usually breaks the padding and throws, leaving decoded null. By chance the
        // padding can still look valid, so garbled text is accepted too.
        Assert.NotEqual("player data", decoded);
    }

    [Fact]
    public void HexHelpersUseTwoDigitsPerByte()
    {
        Assert.Equal("00FF0A", TripleDES.ByteArrayToString([0x00, 0xFF, 0x0A]));
        Assert.Equal(new byte[] { 0xAB, 0xCD, 0x01 }, TripleDES.StringToByteArray("aBCd01"));
        Assert.Empty(TripleDES.StringToByteArray(""));
    }
}
