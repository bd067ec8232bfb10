namespace Fivefold.LocalServices.Hosting;

/// <summary>A local address for a setting that was left empty, and the keys that only go with that address.</summary>
internal sealed record SettingsOffer(string AddressKey, string Address, params (string Key, string Value)[] Companions);
