using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>The user and the installation that a session belongs to.</summary>
internal sealed record Caller(User User, string InstallationUid)
{
    public string UserUid => User.UserUid;
}
