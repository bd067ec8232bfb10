namespace Fivefold.Game.Contracts.Configuration;

/// <summary>Reports a loaded bundle, with the loading time in seconds and the download size in bytes.</summary>
public delegate void AssetBundleLoadedHandler(string bundleId, float loadingTime, float downloadSize);
