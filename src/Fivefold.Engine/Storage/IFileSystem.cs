namespace Fivefold.Engine.Storage;

/// <summary>The few disk operations that the game needs. Each is a step at which a test can stop it.</summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>Creates the folder and its parents; an existing folder is left alone.</summary>
    void CreateDirectory(string path);

    /// <summary>The full paths of a folder's own files, in ordinal order; none for a missing folder.</summary>
    IReadOnlyList<string> GetFiles(string directory);

    byte[] ReadAllBytes(string path);

    /// <summary>Writes in place and flushes to disk. Saves use <see cref="SafeFiles.WriteAtomically"/>.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> contents);

    /// <summary>Renames a file in one step, replacing whatever has the new name, and flushes the rename.</summary>
    void Move(string source, string destination);

    /// <summary>Deletes a file; a missing one is not an error.</summary>
    void Delete(string path);

    /// <summary>Deletes a folder with everything in it; a missing one is not an error.</summary>
    void DeleteDirectory(string path);
}
