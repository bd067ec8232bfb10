namespace Fivefold.Game.Core.Repositories;

/// <summary>Converts a record to its stored form and back.</summary>
public interface ISerializer<TStored, T>
{
    TStored SerializeObject(T value);

    /// <summary>Gives null for a stored form that holds no record.</summary>
    T? DeserializeObject(TStored stored);
}
