/*
 * Checks what loading a profile does with section files that are damaged, misplaced, unreachable
 * or written under the older password. A test usually prepares the files in one run, disposes it,
 * and then launches another over the same disk. Whatever the second run reports must come from the
 * surviving files or from what was uploaded, so the order of saving and uploading in the first run
 * decides the expected values.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.Store;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile;

public sealed class DamagedFilesTests : ProfileTestBase
{
    [Fact]
    public void UnusableFilesLeaveTheFolderAndTheRestLoads()
    {
        AllowedErrors.Add("occured while reading file");
        using (var first = Start())
        {
            // Order 5 is uploaded and the later 6 is only saved locally, so finding 5 afterwards
            // shows that the damaged file was rejected and the uploaded progress used.
            first.Order = 5;
            first.Upload();
            first.Profile.SettingsData = new(false, true, false);
            first.Profile.GenericData = new() { countGames = 9 };
            first.Order = 6;
            // An empty section under a valid encryption is not damage: it is neither kept aside
            // nor left in the folder.
            first.WriteSectionFile("UpdatedUserData", "");
            string At(string name) => Path.Combine(first.Folder, name);
            var good = File.ReadAllBytes(At("JourneyProgress.actk"));
            // One flipped bit in the last byte is enough to make the file unusable.
            File.WriteAllBytes(At("JourneyProgress.actk"), [.. good[..^1], (byte)(good[^1] ^ 4)]);
            File.WriteAllBytes(At("GenericData.actk"), File.ReadAllBytes(At("GenericData.actk"))[..20]);
            File.WriteAllBytes(At("PlayerActivity.actk"), []);
            // The bytes are intact but belong to JourneyProgress, so a section must not accept a
            // file stored under another section's name.
            File.WriteAllBytes(At("UserData.actk"), good);
            File.WriteAllText(At("SettingsData"), "a plain namesake");
            File.WriteAllText(At("notes.txt"), "somebody's notes");
        }

        using var run = Start();

        string[] unusable =
        [
            "GenericData.actk", "JourneyProgress.actk", "PlayerActivity.actk", "SettingsData", "UserData.actk",
            "notes.txt",
        ];
        var keptAside = Disk.GetFiles(Path.Combine(run.Engine.DataFolder, SectionFiles.DamagedFolderName));
        // Files kept aside carry one more extension after their full name, and removing it gives
        // back names such as UserData.actk. The comparison depends on order, so the list above is
        // sorted as the disk returns it.
        Assert.Equal(unusable, keptAside.Select(Path.GetFileNameWithoutExtension));
        Assert.All(unusable, name => Assert.Contains(run.Log.Messages, line => line.Contains($"{name} is not a")));
        Assert.Equal(["SettingsData.actk"], run.Files);
        Assert.Equal((5, new SettingsData(false, true, false)), (run.Order, run.Profile.SettingsData));
    }

    [Fact]
    public void AFileThatCannotBeReachedFailsTheLoadUntilItCan()
    {
        using (var first = Start())
        {
            // This order is not uploaded, so the local file holds the only copy of it.
            first.Order = 6;
        }

        using var run = Launch().SignIn();
        var failures = new List<string>();
        run.Profile.OnLoadFailed += failures.Add;
        run.Log.ExpectError("occured while reading file");
        run.Log.ExpectError("[Norvane] Error while working with user profile: ");
        Disk.FailWhen = (operation, path) => operation == FileOperation.Read && path.Contains("Journey");

        // The upload after the failed load must not replace the unread file, or the last assertion
        // could not find 6.
        run.Load().Upload();
        Assert.False(run.Profile.Inited);
        Assert.Contains("JourneyProgress", Assert.Single(failures));

        Disk.FailWhen = null;
        Assert.Equal(6, run.Load().Order);
    }

    [Fact]
    public void AFileUnderTheOldPasswordIsReadEvenIfItCannotBeConverted()
    {
        using var run = Launch().SignIn();
        run.WriteSectionFile("JourneyProgress", Journey(12), PasswordType.ServerUserIdBased);
        run.Log.ExpectError("occured while writing file");
        // Reading succeeds and only the rewrite under the new password fails, which must not cost
        // the player the progress just read.
        Disk.FailWhen = (operation, path) => operation == FileOperation.Write && path.Contains("Journey");

        Assert.Equal(12, run.Load().Order);
    }

    [Fact]
    public void AKeyFromOutsideNamesNoFileBeyondTheFolder()
    {
        using var run = Start();
        run.Order = 2;
        // The key climbs one level, so the file lands beside the section folder, where the last
        // line looks for it.
        run.WriteSectionFile("../victim", "text");
        var files = new SectionFiles(run.Engine, run.Get<IEncryptedFilesHandler>(), run.Get<ICachedFilesMigrator>());
        run.Log.ExpectError("Error writing to cache: ");

        files.DeleteCachedFilesOnDevice(new Dictionary<string, string> { ["../victim"] = "text" });

        // A result other than null reports the refused write.
        Assert.NotNull(files.Write("../victim", "other"));
        Assert.True(File.Exists(Path.Combine(run.Engine.DataFolder, "victim.actk")));
    }
}
