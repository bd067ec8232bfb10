/*
 * Exercises the encrypted file handler and the migrator built on it against a real folder. Both
 * reach the disk through the same engine, so a fault set on the shared disk hits either of them.
 * The handler ties a file to its name and to a password chosen by type, while the migrator
 * rewrites files from one password to another or turns plain files into encrypted ones. The faults
 * check that the source outlives a failed write.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.Files;
using Fivefold.Sdks.Android;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile;

public sealed class EncryptedFilesTests : IDisposable
{
    private const PasswordType Device = PasswordType.DeviceIdBased;
    private const PasswordType User = PasswordType.ServerUserIdBased;

    private readonly FaultyFileSystem _disk = new();
    private readonly HeadlessEngine _host;
    private readonly EncryptedFilesHandler _files;
    private readonly CachedFilesMigrator _migrator;

    public EncryptedFilesTests()
    {
        // The disk has to be handed over when the engine is built, and the handler must exist
        // before the migrator that works through it.
        _host = new HeadlessEngine(new HeadlessOptions { Files = _disk });
        _files = new EncryptedFilesHandler(new KnownUser(), _host.Engine, new SimulatedAndroidBridge());
        _migrator = new CachedFilesMigrator(_files, _host.Engine);
    }

    private string Folder => _host.Engine.DataFolder;

    private string[] FileNames => [.. _disk.GetFiles(Folder).Select(path => Path.GetFileName(path))];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A name without an extension gains .actk, and one that has an extension keeps it.
    /// </summary>
    [Theory]
    [InlineData("UserData", "UserData.actk")]
    [InlineData("segments.actk", "segments.actk")]
    [InlineData("list.json", "list.json")]
    public void AFileIsStoredEncryptedUnderAFreshNonce(string name, string storedName)
    {
        // Reading a file that does not exist yet gives an empty text and not null.
        Assert.Equal("", _files.ReadEncryptedFile(name, At(name), Device));
        Assert.True(_files.WriteEncryptedFile(name, At(name), "top stair ✓", Device));
        var first = File.ReadAllBytes(At(storedName));
        _files.WriteEncryptedFile(name, At(name), "top stair ✓", Device);

        Assert.Equal([storedName], FileNames);
        // The same text written twice gives different bytes, because each write takes a fresh
        // nonce.
        Assert.NotEqual(first, File.ReadAllBytes(At(storedName)));
        Assert.DoesNotContain("stair", File.ReadAllText(At(storedName)));
        // Reading by the stored name works as well, so UserData and UserData.actk must count as
        // the same name when the file is checked.
        Assert.Equal("top stair ✓", _files.ReadEncryptedFile(storedName, At(storedName), Device));
    }

    [Fact]
    public void AnyChangeOfBytesOrPasswordIsNoticed()
    {
        _host.Log.ExpectError("occured while reading file: " + At("a"));
        _files.WriteEncryptedFile("a", At("a"), "text", Device);
        var good = File.ReadAllBytes(At("a.actk"));

        Assert.Null(_files.ReadEncryptedFileBytes("a", At("a"), User));
        // The path is right and only the name differs, which shows that the name takes part in the
        // check.
        Assert.Null(_files.ReadEncryptedFileBytes("b", At("a"), Device));
        for (var index = 0; index < good.Length; index++)
        {
            byte[] flipped = [.. good];
            flipped[index] ^= 1;
            // At each index the file is tried once with the lowest bit of that byte flipped and
            // once cut off before it. Index 0 therefore also covers an empty file, which counts as
            // damaged and not as missing.
            foreach (var bad in new[] { flipped, good[..index] })
            {
                File.WriteAllBytes(At("a.actk"), bad);
                Assert.Equal(EncryptedFileStatus.Damaged, _files.TryReadEncryptedFile("a", At("a"), Device).Status);
            }
        }
    }

    [Fact]
    public void OnAndroidThePasswordFollowsTheAndroidId()
    {
        _host.Engine.Device.Platform = PlatformKind.Android;
        _files.WriteEncryptedFile("a", At("a"), "text", Device);

        // On Android the changed identifier has no effect on the password. The platform is looked
        // up after construction, so switching it below makes the same file invalid.
        _host.Engine.Device.UniqueIdentifier = "another";
        Assert.True(_files.IsFileExistsAndValid("a", At("a"), Device));
        _host.Engine.Device.Platform = PlatformKind.LinuxPlayer;
        Assert.False(_files.IsFileExistsAndValid("a", At("a"), Device));
    }

    [Fact]
    public void AnUnknownPasswordTypeIsLoggedExceptByTheCheck()
    {
        // A value that the enumeration does not define makes writing return false and reading
        // return an empty text, both with a log entry, whereas the validity check throws to its
        // caller.
        const PasswordType unknown = (PasswordType)7;
        _host.Log.ExpectError("[ACTk] [Bytes] An error occurred while writing the file: ");
        _host.Log.ExpectError("[ACTk]  [Bytes] An error occurred while reading the file: ");

        Assert.False(_files.WriteEncryptedFile("a", At("a"), "text", unknown));
        Assert.Equal("", _files.ReadEncryptedFile("a", At("a"), unknown));
        Assert.Throws<ArgumentOutOfRangeException>(
            "passwordType", () => _files.IsFileExistsAndValid("a", At("a"), unknown));
        Assert.Empty(FileNames);
    }

    /// <summary>
    /// The write and the final move are broken separately, once for a name without the extension
    /// and once for a name with it.
    /// </summary>
    [Theory]
    [InlineData("a", FileOperation.Write)]
    [InlineData("a.actk", FileOperation.Move)]
    public void ConversionKeepsTheBytesAndSurvivesAFailedWrite(string name, FileOperation failing)
    {
        // These bytes are not valid UTF-8, so a conversion that passed through a string would
        // change them.
        byte[] notText = [0xFF, 0xC3, 0, 0x80];
        _host.Log.ExpectError("occured while writing file: ");
        _files.WriteEncryptedFileBytes(name, At(name), notText, User);

        _disk.FailWhen = (operation, _) => operation == failing;
        Assert.False(_migrator.MigrateFileToNewPassword(name, At(name), User, Device));
        _disk.FailWhen = null;

        Assert.True(_migrator.MigrateFileToNewPassword(name, At(name), User, Device));
        // The file is already under the new password, so a repeated conversion has nothing to do
        // and answers false.
        Assert.False(_migrator.MigrateFileToNewPassword(name, At(name), User, Device));
        Assert.Equal(notText, _files.ReadEncryptedFileBytes(name, At(name), Device));
    }

    [Fact]
    public void AnEmptyFileUnderTheOldPasswordIsDropped()
    {
        _files.WriteEncryptedFile("a", At("a"), "", User);

        // There is no content to carry over, so the answer is false although the old file is
        // removed.
        Assert.False(_migrator.MigrateFileToNewPassword("a", At("a"), User, Device));
        Assert.Empty(FileNames);
    }

    [Fact]
    public void PlainFilesAreCollectedAllOrNone()
    {
        Array.ForEach(["a.json", "a", "b", "c.actk"], name => File.WriteAllText(At(name), name));
        // The names a and a.json both reduce to the key a, and the duplicate throws. The next line
        // shows that no plain file was removed before that, so a failed collection can be
        // repeated.
        Assert.Throws<ArgumentException>(() => _migrator.GetDataToMigrate(Folder));
        Assert.Equal(["a", "a.json", "b"], FileNames.Where(name => _migrator.CheckIfMigrationNeeded(At(name))));
        File.Delete(At("a"));

        // Keys drop the extension and values hold the text, here the file's own name. A successful
        // collection removes the plain files and leaves c.actk alone.
        Assert.Equal(new() { ["a"] = "a.json", ["b"] = "b" }, _migrator.GetDataToMigrate(Folder));
        Assert.Equal(["c.actk"], FileNames);
        Assert.Empty(_migrator.GetDataToMigrate(At("missing")));
    }

    [Fact]
    public void APlainFileStaysUntilItsEncryptedCopyIsWritten()
    {
        _host.Log.ExpectError("occured while writing file: ");
        Array.ForEach(["a.json", "b.json"], name => File.WriteAllText(At(name), name));
        _disk.FailWhen = (operation, path) => operation == FileOperation.Write && path.Contains("b.actk");

        _migrator.MigrateFromOldFilesToEncrypted(Folder);

        // The two files are converted independently: a.json gives way to its copy, while b.json
        // remains because its copy could not be written.
        Assert.Equal(["a.actk", "b.json"], FileNames);
        Assert.Equal("a.json", _files.ReadEncryptedFile("a", At("a"), Device));
    }

    private string At(string name) => Path.Combine(Folder, name);

    private sealed class KnownUser : IUserIdProvider
    {
        /// <summary>
        /// A constant identifier keeps the user-based password the same throughout a test.
        /// </summary>
        public string UserId => "player-1";

        public Task Initialize() => Task.CompletedTask;
    }
}
