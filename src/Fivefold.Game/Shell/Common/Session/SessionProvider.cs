/*
 * Makes a new id on every call, or keeps the first one it made as the current session's.
 */
using Fivefold.Game.Contracts.Common;

namespace Fivefold.Game.Shell.Common.Session;

/// <inheritdoc/>
public sealed class SessionProvider : ISessionProvider
{
    private Guid? _currentSession;

    public Guid GetUniqueSession() => Guid.NewGuid();

    public Guid GetCurrentSession() => _currentSession ??= GetUniqueSession();
}
