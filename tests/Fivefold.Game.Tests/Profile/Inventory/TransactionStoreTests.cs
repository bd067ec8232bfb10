/*
 * Tests the store that keeps each inventory transaction in an encrypted file of its own under the
 * inventory folder. The tests fill the folder through Store or, with Write, behind its back, and
 * then compare what Store returns with what lies on disk. Expected ids rest on the test clock
 * showing Now.
 */
using System.Text.Json;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Profile.Inventory;

public sealed class TransactionStoreTests : InventoryTestBase
{
    // The test clock's local time.
    private const string Now = "1773500400";

    private IEncryptedFilesHandler Files => Game.Resolve<IEncryptedFilesHandler>();

    [Fact]
    public void TransactionsOfOneSecondGetAFileEach()
    {
        Assert.Empty(Store.GetAllCachedInventoryItems());
        Assert.True(Add("a:1") && Add("b:2") && Add("a:-1"));

        // An id already taken gets a 0 appended until it is free: 1773500400, then 17735004000,
        // then 177350040000. The listing keeps the order of adding.
        Assert.Equal([$"{Now}.actk", $"{Now}0.actk", $"{Now}00.actk"], Store.GetCachedTransactionsIds());
        Assert.Equal("a:1 b:2 a:-1", Text(Store.GetAllCachedInventoryItems()));
        Assert.Equal(
            $$"""{"transactionId":"{{Now}}","creationDate":{{Now}},"items":[{"itemId":"a","amount":1}]}""",
            Files.ReadEncryptedFile(Now, Path.Combine(Folder, Now), PasswordType.DeviceIdBased));

        // An id works with or without its extension. The empty and the unknown id remove nothing,
        // so four calls log two removals.
        Array.ForEach([Now, $"{Now}00.actk", "", "unknown"], id => Store.RemoveTransactionFromCache(id));

        Assert.Equal("b:2", Text(Store.GetAllCachedInventoryItems()));
        Assert.Equal(2, Logged("#Inventory#: removed transaction"));
    }

    /// <summary>
    /// In the first row a is 2 - 2 = 0 and drops out, while b stays at -1. Items keep the order in
    /// which they first appear. If one side is empty the other comes back as it is, so "a:1 a:1" is
    /// not added up.
    /// </summary>
    [Theory]
    [InlineData("a:2 b:-1", "a:-2", "b:-1")]
    [InlineData("b:1 a:1", "c:1 a:1", "b:1 a:2 c:1")]
    [InlineData("", "a:1 a:1", "a:1 a:1")]
    [InlineData("a:1 a:1", "", "a:1 a:1")]
    public void MergingAddsUpByItem(string first, string second, string merged)
    {
        var sum = new InventoryTransaction { creationDate = 9, items = Items(first) }
            + new InventoryTransaction { creationDate = 5, items = Items(second) };

        // The sum gets an id of its own from the current time, and of the dates 9 and 5 it carries
        // the earlier.
        Assert.Equal((Now, 5, merged), (sum.transactionId, sum.creationDate, Text(sum.items)));
    }

    [Fact]
    public void AnIdCannotReachOutsideTheFolder()
    {
        const string id = "../outside";
        var path = Path.Combine(Folder, id + ".actk");
        Add("a:1");
        Write(id, """{"items":[]}""");
        Game.Log.ExpectError("cannot name a file");

        Assert.Null(Store.GetCachedTransaction(id));
        Store.RemoveTransactionFromCache(id);
        Assert.False(Store.AddTransactionToCache(new InventoryTransaction { transactionId = id }));

        // The file one level above the folder is still there and still alone, so neither the
        // removal nor the add reached it.
        Assert.Equal([Path.GetFullPath(path)], Directory.GetFiles(Game.Engine.DataFolder, "outside*"));
    }

    [Fact]
    public void UnusableFilesLeaveTheStoreAndOldPasswordsAreConverted()
    {
        Game.Log.ExpectError("occured while reading file");
        Write("1", "");
        Write("2", """{"transactionId":"2","items":[{"itemId":"a","amount":4}]}""", PasswordType.ServerUserIdBased);
        File.WriteAllText(Path.Combine(Folder, "3.actk"), "scrambled");

        // Reading also tidies the folder: the empty file 1 is deleted, file 2 is rewritten under
        // the device password, and file 3, which cannot be decrypted, is renamed to end in
        // .damaged.
        Assert.Equal("a:4", Text(Store.GetAllCachedInventoryItems()));

        Assert.Equal(["2.actk", "3.actk.damaged"], Disk.GetFiles(Folder).Select(Path.GetFileName));
        Assert.True(Files.IsFileExistsAndValid("2", Path.Combine(Folder, "2"), PasswordType.DeviceIdBased));
    }

    [Fact]
    public void AFileThatCannotBeReadJustNowOrHoldsNoTransactionFailsTheCount()
    {
        Game.Log.ExpectError("Read of ");
        Add("a:1");
        Disk.FailWhen = (operation, _) => operation == FileOperation.Read;
        // A failed read must throw and not pass for an empty store, or the count would be wrong.
        // The file stays, so the next read finds a:1 again.
        Assert.Throws<IOException>(Store.GetAllCachedInventoryItems);

        Disk.FailWhen = null;
        Assert.Equal("a:1", Text(Store.GetAllCachedInventoryItems()));

        Write("1", "no json");
        Assert.Throws<JsonException>(() => Store.GetCachedTransaction("1"));
    }

    private bool Add(string items) => Store.AddTransactionToCache(InventoryTransaction.Create(Items(items)));

    private void Write(string id, string text, PasswordType password = PasswordType.DeviceIdBased) =>
        Assert.True(Files.WriteEncryptedFile(id, Path.Combine(Folder, id + ".actk"), text, password));
}
