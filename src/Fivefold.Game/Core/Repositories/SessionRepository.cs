namespace Fivefold.Game.Core.Repositories;

/// <summary>A record in memory, made when it is first read.</summary>
public sealed class SessionRepository<T> : ISessionRepository<T> where T : new()
{
    private T _cachedData = default!;

    public T Get()
    {
        if (EqualityComparer<T>.Default.Equals(_cachedData, default))
        {
            Update(new T());
        }

        return _cachedData;
    }

    public void Update(T data) => _cachedData = data;
}
