/*
 * Keeps each pending inventory transaction in an encrypted file of its own, named after the
 * transaction's id, and sums up the items they hold. Reads go through ReadCacheFile, which also
 * clears away empty and damaged files. Writes and removals drop the buffered items, so the next
 * GetAllCachedInventoryItems reads the folder again. A batch lists the ids it has merged, and
 * those ids decide both which items count and which new ids are free.
 */
using System.Text.Json;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.EncryptedFiles;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>The folder of pending transactions. A call returns once the disk holds its change.</summary>
public sealed class InventoryLocalData(
    ICachedFilesMigrator cachedFilesMigrator, IEncryptedFilesHandler encryptedFilesHandler, GameEngine engine)
    : IInventoryLocalData
{
    private readonly DevicePasswordFiles _files = new(encryptedFilesHandler, cachedFilesMigrator);
    /// <summary>
    /// Null means that the folder must be read again; whatever changes the counted items has to
    /// reset it.
    /// </summary>
    private SeveralItem[]? _itemsBuffer;

    public string CacheRootFolder { get; } = Path.Combine(engine.DataFolder, "inventory");

    /// <summary>
    /// These are file names with their extension. PathOf accepts them as they are, so they can be
    /// passed back in as ids.
    /// </summary>
    public IReadOnlyList<string> GetCachedTransactionsIds() => [.. GetCachedFilesList().Where(HasExtension)];

    public bool RemoveTransactionFromCache(string? transactionId)
    {
        if (!SafeName.IsSafe(transactionId))
        {
            // No file can bear such a name, so there is nothing left to remove.
            return true;
        }

        if (TransactionFileExists(transactionId))
        {
            RemoveCacheFile(transactionId);
            Log.Info($"#Inventory#: removed transaction {transactionId}");
        }

        // The answer comes from the disk, not from whether a deletion was tried: true means that
        // no file of that name remains.
        return !engine.Files.FileExists(PathOf(transactionId));
    }

    /// <summary>
    /// Null for an unsafe id or an empty text; a file that is unavailable throws instead of passing
    /// for absent.
    /// </summary>
    public InventoryTransaction? GetCachedTransaction(string transactionId) =>
        SafeName.IsSafe(transactionId) && ReadCacheFile(transactionId) is { Length: > 0 } json
            ? JsonSerializer.Deserialize<InventoryTransaction>(json, InventoryJson.Options)
            : null;

    public IReadOnlyList<InventoryTransaction> GetCachedTransactions() =>
        [.. GetCachedTransactionsIds().Select(GetCachedTransaction).OfType<InventoryTransaction>()];

    public bool AddTransactionToCache(InventoryTransaction transaction, IReadOnlySet<string>? takenIds = null)
    {
        // An id that a batch names stays taken after its file has gone: its next bearer would pass for merged.
        var taken = MergedIds(GetCachedTransactions());
        taken.UnionWith(takenIds ?? Enumerable.Empty<string>());
        var id = transaction.transactionId;
        // Appends zeros until the id is free: if "a" is merged and "a0" has a file, the result is
        // "a00". Safety is tested first because PathOf demands a safe name.
        while (SafeName.IsSafe(id) && (taken.Contains(id) || engine.Files.FileExists(PathOf(id))))
        {
            id += "0";
        }

        if (!SafeName.IsSafe(id))
        {
            Log.Error($"#Inventory#: the transaction id \"{id}\" cannot name a file");
            return false;
        }

        // The caller's object takes the new id, and keeps it even if the write then fails.
        transaction.transactionId = id;
        var json = JsonSerializer.Serialize(transaction, InventoryJson.Options);
        if (!WriteCacheFile(id, json))
        {
            return false;
        }

        Log.Info($"#Inventory#: added transaction {json}");
        return true;
    }

    public SeveralItem[] GetAllCachedInventoryItems()
    {
        if (_itemsBuffer is null)
        {
            var transactions = GetCachedTransactions();
            var merged = MergedIds(transactions);
            // While a batch and the transactions it merged are both on disk, only the batch
            // counts; otherwise their items would be counted twice.
            var counted = transactions.Where(each => !merged.Contains(each.transactionId));
            _itemsBuffer = [.. counted.SelectMany(each => each.items ?? [])];
        }

        return _itemsBuffer;
    }

    private static HashSet<string> MergedIds(IEnumerable<InventoryTransaction> transactions) =>
        [.. transactions.SelectMany(each => each.mergedIds ?? [])];

    private static bool HasExtension(string name) => name.EndsWith(EncryptedFile.Extension, StringComparison.Ordinal);

    private IEnumerable<string> GetCachedFilesList() =>
        engine.Files.GetFiles(CacheRootFolder).Select(path => Path.GetFileName(path));

    private bool WriteCacheFile(string id, string text)
    {
        // Reset before the write, so that a write that throws cannot leave old items in the
        // buffer.
        _itemsBuffer = null;
        return _files.Write(id, PathOf(id), text);
    }

    private void RemoveCacheFile(string id)
    {
        _itemsBuffer = null;
        engine.Files.Delete(PathOf(id));
    }

    private string ReadCacheFile(string id)
    {
        var path = PathOf(id);
        var read = _files.Read(id, path);
        if (read.Status == EncryptedFileStatus.Unavailable)
        {
            // The file may well be sound, and any answer without it would be wrong.
            throw new IOException($"The transaction {id} cannot be read just now.");
        }

        if (read.Bytes is not { Length: > 0 })
        {
            Log.Info($"Cached data for {id} either failed to read or empty");
            Discard(path, read.Status);
        }

        return read.Text;
    }

    private void Discard(string path, EncryptedFileStatus status)
    {
        if (status == EncryptedFileStatus.Read)
        {
            engine.Files.Delete(path);
            Log.Info($"File {path} has been deleted");
        }
        else if (status == EncryptedFileStatus.Damaged)
        {
            // The buffer may still count this file's items from an earlier read. An empty file
            // adds none, so deleting one needs no reset.
            _itemsBuffer = null;
            Log.Info($"File {path} has been moved to {engine.Files.SetAside(path)}");
        }
    }

    private bool TransactionFileExists(string id) => _files.IsValid(id, PathOf(id));

    private string PathOf(string id) =>
        Path.Combine(CacheRootFolder, SafeName.Require(id) + (HasExtension(id) ? "" : EncryptedFile.Extension));
}
