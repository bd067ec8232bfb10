/*
 * Passes reads, writes and deletes of preference keys to an Android plugin object by method name.
 * The key methods go through Read or Change, which check the platform before they touch Plugin, so
 * that no plugin is created elsewhere. The first call on Android creates the object, which is then
 * reused.
 */
using Fivefold.Engine;
using Fivefold.Engine.Platform;
using Fivefold.Sdks.Android;

namespace Fivefold.Game.Backend.TestScreen;

/// <summary>Calls the shared-preferences plugin, which it creates on first use.</summary>
public sealed class AndroidSharedPrefsWrapper(GameEngine engine, IAndroidBridge bridge)
    : IAndroidSharedPrefsWrapper, IDisposable
{
    private IAndroidObject? _plugin;

    private bool IsAndroid => engine.Device.Platform == PlatformKind.Android;

    private IAndroidObject Plugin => _plugin ??= CreatePlugin();

    public bool WriteBackupKey(string key, string value) => Change("writeToBackup", key, value);

    public string? ReadBackupKey(string key) => Read("readFromBackup", key);

    public bool DeleteBackupKey(string key) => Change("clearBackupPref", key);

    public bool WriteKey(string key, string value) => Change("write", key, value);

    public string? ReadKey(string key) => Read("read", key);

    public bool DeleteKey(string key) => Change("clearPref", key);

    /// <summary>
    /// Uses the field, since the property would create a plugin just to dispose of it.
    /// </summary>
    public void Dispose() => _plugin?.Dispose();

    private string? Read(string method, string key) => IsAndroid ? Plugin.CallForText(method, key) : "";

    private bool Change(string method, params object[] arguments)
    {
        if (IsAndroid)
        {
            Plugin.Call(method, arguments);
        }

        return IsAndroid;
    }

    private IAndroidObject CreatePlugin()
    {
        // The activity handle is needed only while the plugin is constructed, and is disposed of
        // on return.
        using var activity = bridge.GetCurrentActivity();
        return bridge.CreateInstance(AndroidClasses.SharedPrefsProvider, activity);
    }
}
