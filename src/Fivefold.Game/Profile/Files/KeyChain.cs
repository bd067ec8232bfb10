namespace Fivefold.Game.Profile.Files;

/// <summary>Reserves the name of the platform's key store. No secret is kept there: passwords are derived.</summary>
public sealed class KeyChain;
