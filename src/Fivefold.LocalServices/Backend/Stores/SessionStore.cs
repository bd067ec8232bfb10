using Fivefold.LocalServices.Hosting;
using Google.Protobuf.WellKnownTypes;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>The live sessions, by the digests of their tokens. Like the api keys, they end with the process.</summary>
internal sealed class SessionStore(TimeProvider time, TimeSpan lifetime)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Grant> _byAccessToken = [];
    private readonly Dictionary<string, Grant> _byRefreshToken = [];

    public Session Open(Caller caller)
    {
        lock (_gate)
        {
            return Issue(Guid.NewGuid().ToString(), caller);
        }
    }

    /// <summary>
    /// Spends a refresh token on new tokens; null when it is unknown, spent or expired. The old access token runs out
    /// by itself, so that a call already on its way is not refused.
    /// </summary>
    public Session? Renew(string refreshToken)
    {
        lock (_gate)
        {
            return _byRefreshToken.Remove(Secret.Digest(refreshToken), out var grant) && IsLive(grant)
                ? Issue(grant.SessionUid, grant.Caller)
                : null;
        }
    }

    /// <summary>Whom an access token was given to; null when it is unknown or expired.</summary>
    public Caller? Find(string accessToken)
    {
        lock (_gate)
        {
            return _byAccessToken.TryGetValue(Secret.Digest(accessToken), out var grant) && IsLive(grant)
                ? grant.Caller
                : null;
        }
    }

    private Session Issue(string sessionUid, Caller caller)
    {
        var grant = new Grant(sessionUid, caller, time.GetUtcNow() + lifetime);
        return new Session
        {
            SessionUid = sessionUid,
            AccessToken = AddToken(_byAccessToken, grant),
            RefreshToken = AddToken(_byRefreshToken, grant),
            ExpiredAt = grant.ExpiresAt.ToTimestamp(),
            User = caller.User,
            InstallationUid = caller.InstallationUid,
        };
    }

    private string AddToken(Dictionary<string, Grant> grants, Grant grant)
    {
        foreach (var (digest, _) in grants.Where(entry => !IsLive(entry.Value)))
        {
            grants.Remove(digest);
        }

        var token = Secret.Create();
        grants.Add(Secret.Digest(token), grant);
        return token;
    }

    private bool IsLive(Grant grant) => time.GetUtcNow() < grant.ExpiresAt;

    private sealed record Grant(string SessionUid, Caller Caller, DateTimeOffset ExpiresAt);
}
