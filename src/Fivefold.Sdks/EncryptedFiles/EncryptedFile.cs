using System.Security.Cryptography;
using Fivefold.Engine.Storage;

namespace Fivefold.Sdks.EncryptedFiles;

/// <summary>A file encrypted with a password, checked on reading, and replaced in one step on writing.</summary>
public sealed class EncryptedFile(IFileSystem files, string path, byte[] password)
{
    /// <summary>Added to a path that has no extension.</summary>
    public const string Extension = ".actk";

    private readonly string _path = StoredPath(path);
    private readonly SecretCipher _cipher = new(password, purpose: "encrypted file");

    public bool Exists => files.FileExists(_path);

    /// <summary>Where the file for a path lies on disk.</summary>
    public static string StoredPath(string path) => Path.HasExtension(path) ? path : path + Extension;

    public EncryptedFileResult ReadAllBytes() => Attempt(() => _cipher.Open(files.ReadAllBytes(_path)));

    public EncryptedFileResult WriteAllBytes(byte[] content) => Attempt(() =>
    {
        files.WriteAtomically(_path, _cipher.Seal(content));
        return content;
    });

    private static EncryptedFileResult Attempt(Func<byte[]> operation)
    {
        try
        {
            return new EncryptedFileResult(operation());
        }
        catch (CryptographicException)
        {
            return new EncryptedFileResult(null, "damaged, or written under another password", IsDamaged: true);
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            return new EncryptedFileResult(null, error.Message);
        }
    }
}

/// <summary>The plain bytes that were read or written, or why there are none.</summary>
/// <param name="IsDamaged">The fault lies in the file's contents, not with the disk.</param>
public readonly record struct EncryptedFileResult(byte[]? Data, string? Error = null, bool IsDamaged = false)
{
    public bool IsSuccess => Data is not null;
}
