/*
 * Answers the game's bridge calls from tables of delegates instead of a real device.
 * GetCurrentActivity, GetClass and CreateInstance each open a Handle, whose Call looks the member
 * up by name and runs its delegate. The properties set what the device reports, and Missing makes
 * chosen names fail. OpenHandles rises in Open and falls in Dispose, so a caller that forgets to
 * release a handle can be noticed.
 */
namespace Fivefold.Sdks.Android;

/// <summary>An Android device in memory, so that the game's Android branches run without a phone.</summary>
public sealed class SimulatedAndroidBridge : IAndroidBridge
{
    /// <summary>
    /// Both stores belong to the device and not to a handle, so values outlive the provider
    /// instance that wrote them. Clearing a key in one leaves the other as it was.
    /// </summary>
    private readonly Dictionary<string, string> _preferences = [];
    private readonly Dictionary<string, string> _backup = [];

    public string PackageName { get; set; } = "fivefold";

    /// <summary>The store that installed the game; null when it was installed from a file.</summary>
    public string? InstallerPackageName { get; set; }

    public string? AndroidId { get; set; } = "0123456789abcdef";

    public string? AdvertisingId { get; set; } = Guid.Empty.ToString();

    public int SdkLevel { get; set; } = 34;

    /// <summary>The methods and classes that this device lacks; reaching for one fails.</summary>
    public HashSet<string> Missing { get; } = [];

    /// <summary>How many handles have been given out and not released.</summary>
    public int OpenHandles { get; private set; }

    /// <summary>
    /// The delegates read the properties when they are called, so a change to PackageName shows
    /// through a handle that is already open.
    /// </summary>
    public IAndroidObject GetCurrentActivity() => Open(new()
    {
        ["getPackageName"] = _ => PackageName,
        ["getPackageManager"] = _ => Open(new()
        {
            ["getInstallerPackageName"] = call => Equals(call[0], PackageName) ? InstallerPackageName : null,
        }),
        ["getContentResolver"] = _ => Open([]),
    });

    /// <summary>
    /// Require runs before the switch, so a class listed in Missing fails just like an unknown one.
    /// A null AdvertisingId makes getAdvertisingIdInfo return null instead of a handle; otherwise
    /// the info object is one more handle to release.
    /// </summary>
    public IAndroidObject GetClass(string className) => Require(className) switch
    {
        AndroidClasses.SecureSettings => Open(new()
        {
            ["getString"] = call => call is [IAndroidObject, "android_id"] ? AndroidId : null,
        }),
        AndroidClasses.AdvertisingIdClient => Open(new()
        {
            ["getAdvertisingIdInfo"] = _ => AdvertisingId is { } id ? Open(new() { ["getId"] = _ => id }) : null,
        }),
        AndroidClasses.BuildVersion => Open(new() { ["SDK_INT"] = _ => SdkLevel }),
        _ => throw NotFound(className),
    };

    /// <summary>
    /// The provider accepts exactly one argument, which must be a handle; anything else fails as if
    /// the class were absent. Reading a key that was not written gives null.
    /// </summary>
    public IAndroidObject CreateInstance(string className, params object?[] arguments) =>
        (Require(className), arguments) is (AndroidClasses.SharedPrefsProvider, [IAndroidObject])
            ? Open(new()
            {
                ["write"] = call => _preferences[(string)call[0]!] = (string)call[1]!,
                ["read"] = call => _preferences.GetValueOrDefault((string)call[0]!),
                ["clearPref"] = call => _preferences.Remove((string)call[0]!),
                ["writeToBackup"] = call => _backup[(string)call[0]!] = (string)call[1]!,
                ["readFromBackup"] = call => _backup.GetValueOrDefault((string)call[0]!),
                ["clearBackupPref"] = call => _backup.Remove((string)call[0]!),
            })
            : throw NotFound(className);

    private static AndroidBridgeException NotFound(string name) => new($"{name} was not found on this device.");

    /// <summary>
    /// Names are compared without regard to their owner: "getString" in Missing fails on whichever
    /// handle it is called.
    /// </summary>
    private string Require(string name) => Missing.Contains(name) ? throw NotFound(name) : name;

    /// <summary>
    /// Every handle must be made here to be counted. GetAndroidId, for example, opens two besides
    /// the activity, taking the count from 1 to 3, and its using declarations bring it back to 1.
    /// </summary>
    private Handle Open(Dictionary<string, Func<object?[], object?>> methods)
    {
        OpenHandles++;
        return new Handle(this, methods);
    }

    private sealed class Handle(SimulatedAndroidBridge device, Dictionary<string, Func<object?[], object?>> methods)
        : IAndroidObject
    {
        private bool _released;

        public object? Call(string method, params object?[] arguments)
        {
            ObjectDisposedException.ThrowIf(_released, this);
            // Missing is consulted at each call, so a member can be taken away from a handle that
            // is already open.
            return methods.TryGetValue(device.Require(method), out var body) ? body(arguments) : throw NotFound(method);
        }

        /// <summary>
        /// Fields share the table with methods and run without arguments, as SDK_INT does.
        /// </summary>
        public object? GetField(string name) => Call(name);

        public void Dispose()
        {
            // Disposing twice must lower the count only once.
            if (!_released)
            {
                _released = true;
                device.OpenHandles--;
            }
        }
    }
}
