using Fivefold.Engine.Storage;

namespace Fivefold.Testing;

public enum FileOperation
{
    Read,
    Write,
    Move,
    Delete,
    CreateDirectory,
}

/// <summary>The real disk, with failures on demand and a way to stop the program between any two changes.</summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly DiskFileSystem _disk = DiskFileSystem.Instance;
    private int _changesLeft = int.MaxValue;

    /// <summary>Operations, with their target path, for which this answers true throw an I/O error.</summary>
    public Func<FileOperation, string, bool>? FailWhen { get; set; }

    /// <summary>Whether the point set by <see cref="StopAfter"/> was reached.</summary>
    public bool HasStopped { get; private set; }

    /// <summary>
    /// Lets this many changes reach the disk. The next is cut short (a write leaves half its bytes) and all later ones
    /// are lost without an error, so the disk stays as a killed program would have left it.
    /// </summary>
    public void StopAfter(int changes) => (_changesLeft, HasStopped) = (changes, false);

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public IReadOnlyList<string> GetFiles(string directory) => _disk.GetFiles(directory);

    public byte[] ReadAllBytes(string path)
    {
        ThrowIfFailing(FileOperation.Read, path);
        return _disk.ReadAllBytes(path);
    }

    public void WriteAllBytes(string path, ReadOnlySpan<byte> contents)
    {
        var wasRunning = !HasStopped;
        var whole = MayChange(FileOperation.Write, path);
        if (wasRunning)
        {
            // Neither this nor a rename is flushed: no test cuts the power, and flushing would slow them all.
            File.WriteAllBytes(path, whole ? contents : contents[..(contents.Length / 2)]);
        }
    }

    public void CreateDirectory(string path) => Change(FileOperation.CreateDirectory, path, _disk.CreateDirectory);

    public void Move(string source, string destination) =>
        Change(FileOperation.Move, destination, _ => File.Move(source, destination, overwrite: true));

    public void Delete(string path) => Change(FileOperation.Delete, path, _disk.Delete);

    public void DeleteDirectory(string path) => Change(FileOperation.Delete, path, _disk.DeleteDirectory);

    private void Change(FileOperation operation, string path, Action<string> change)
    {
        if (MayChange(operation, path))
        {
            change(path);
        }
    }

    private bool MayChange(FileOperation operation, string path)
    {
        ThrowIfFailing(operation, path);
        HasStopped |= _changesLeft-- <= 0;
        return !HasStopped;
    }

    private void ThrowIfFailing(FileOperation operation, string path)
    {
        if (FailWhen?.Invoke(operation, path) == true)
        {
            throw new IOException($"{operation} of {Path.GetFileName(path)} failed.");
        }
    }
}
