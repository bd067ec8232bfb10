namespace Fivefold.Game.Core.Repositories;

/// <summary>Holds one record.</summary>
public interface IRepository<TData>
{
    TData Get();

    void Update(TData data);
}

/// <summary>Holds one record until the application ends.</summary>
public interface ISessionRepository<T> : IRepository<T>;

/// <summary>Holds one record in the preferences.</summary>
public interface IPreferencesRepository<T> : IRepository<T>;
