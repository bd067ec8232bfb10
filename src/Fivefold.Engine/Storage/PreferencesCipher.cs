/*
 * Seals bytes with AES-GCM under a key derived from the secret, and opens them again. Seal and
 * Open rely on one layout, 12 bytes of nonce and 16 of tag before the cipher text, so a change to
 * it must reach both.
 */
using System.Security.Cryptography;
using System.Text;

namespace Fivefold.Engine.Storage;

/// <summary>Encrypts and authenticates protected preferences. The stored form is nonce, tag, cipher text.</summary>
internal sealed class PreferencesCipher(string secret)
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    public byte[] Seal(ReadOnlySpan<byte> plain)
    {
        var stored = new byte[HeaderSize + plain.Length];
        var nonce = stored.AsSpan(0, NonceSize);
        // The key is the same at every call, and GCM must not see a nonce twice under one key.
        RandomNumberGenerator.Fill(nonce);
        using var aes = CreateAes();
        aes.Encrypt(nonce, plain, stored.AsSpan(HeaderSize), stored.AsSpan(NonceSize, TagSize));
        return stored;
    }

    public byte[] Open(ReadOnlySpan<byte> stored)
    {
        // Less would give the array below a negative length. Exactly 28 bytes pass and open as an
        // empty array.
        if (stored.Length < HeaderSize)
        {
            throw new CryptographicException("The file is cut short.");
        }

        var plain = new byte[stored.Length - HeaderSize];
        using var aes = CreateAes();
        aes.Decrypt(stored[..NonceSize], stored[HeaderSize..], stored[NonceSize..HeaderSize], plain);
        return plain;
    }

    private AesGcm CreateAes()
    {
        var material = Encoding.UTF8.GetBytes(secret);
        return new AesGcm(HKDF.DeriveKey(HashAlgorithmName.SHA256, material, 32, info: [.. "preferences"u8]), TagSize);
    }
}
