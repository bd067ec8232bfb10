using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>
/// The inventory's pending transactions, an encrypted file each. An id and its file's name mean the same. A file that
/// the disk will not hand over, or that holds no transaction, fails the calls that need to read it.
/// </summary>
public interface IInventoryLocalData
{
    /// <summary>The names of the transactions' files.</summary>
    IReadOnlyList<string> GetCachedTransactionsIds();

    /// <summary>False when a file of that id is left, because it could not be opened.</summary>
    bool RemoveTransactionFromCache(string? transactionId);

    /// <summary>Null when there is none; a damaged or empty file then leaves the store.</summary>
    InventoryTransaction? GetCachedTransaction(string transactionId);

    /// <summary>Stores the transaction, appending "0" to its id until that is unique. False on failure.</summary>
    /// <param name="takenIds">Ids to avoid besides those of the store.</param>
    bool AddTransactionToCache(InventoryTransaction transaction, IReadOnlySet<string>? takenIds = null);

    /// <summary>The items of all transactions; those that a batch has taken over count once.</summary>
    SeveralItem[] GetAllCachedInventoryItems();

    /// <summary>Every transaction that can be read, in the order of the files.</summary>
    IReadOnlyList<InventoryTransaction> GetCachedTransactions();
}
