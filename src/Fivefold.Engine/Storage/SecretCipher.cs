using System.Security.Cryptography;
using System.Text;

namespace Fivefold.Engine.Storage;

/// <summary>Encrypts and authenticates what is kept on disk. The stored form is nonce, tag, cipher text.</summary>
/// <param name="secret">An identifier rather than a word that a person chose, so a fast derivation will do.</param>
/// <param name="purpose">Gives each use of one secret a key of its own.</param>
public sealed class SecretCipher(byte[] secret, string purpose)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    public byte[] Seal(ReadOnlySpan<byte> plain)
    {
        var stored = new byte[HeaderSize + plain.Length];
        var nonce = stored.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = CreateAes();
        aes.Encrypt(nonce, plain, stored.AsSpan(HeaderSize), stored.AsSpan(NonceSize, TagSize));
        return stored;
    }

    /// <exception cref="CryptographicException">The bytes were changed, or sealed under another secret.</exception>
    public byte[] Open(ReadOnlySpan<byte> stored)
    {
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
        var key = HKDF.DeriveKey(HashAlgorithmName.SHA256, secret, KeySize, info: Encoding.UTF8.GetBytes(purpose));
        return new AesGcm(key, TagSize);
    }
}
