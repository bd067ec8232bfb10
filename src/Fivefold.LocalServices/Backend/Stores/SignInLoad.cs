using Fivefold.Game.Contracts.Backend;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>What of a user's own data every sign-in answer carries: all of the states and all of the properties.</summary>
internal static class SignInLoad
{
    /// <summary>
    /// Whether a sign-in answer with these states and properties stays within the services' own message limit, which
    /// is smaller than what the client reads.
    /// </summary>
    public static bool Fits(IEnumerable<State> states, IEnumerable<UserProperty> properties) =>
        new Includes { MyStates = { states }, MyCustomUserProperties = { properties } }.CalculateSize()
        <= NorvaneMessageLimits.MaxIncludesBytes;
}
