using System.Security.Cryptography;
using System.Text;

namespace Vexla.Game.Foundation;

/// <summary>The cipher of the files bound to this device: Base64 of DES-CBC, with the key as its own initialisation vector.</summary>
/// <remarks>It deters casual editing and copying of saves; it keeps no secret from the device's owner. Safe on any thread.</remarks>
public sealed class DeviceCipher(string keyText)
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly byte[] key = Encoding.ASCII.GetBytes(keyText);

    /// <summary>The cipher keyed by a four-character piece from the settings and this device's prefix.</summary>
    public static DeviceCipher For(string keyPiece) => new(keyPiece + Device.GetDeviceIdPrefix());

    public string Encrypt(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        using var des = CreateDes();
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), key));
    }

    /// <summary>The plain text; empty when the input is damaged or was written under another key.</summary>
    public string Decrypt(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        try
        {
            using var des = CreateDes();
            var plain = StrictUtf8.GetString(des.DecryptCbc(Convert.FromBase64String(text), key));
            return plain.StartsWith('\uFEFF') ? plain[1..] : plain;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            return "";
        }
    }

    DES CreateDes()
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
