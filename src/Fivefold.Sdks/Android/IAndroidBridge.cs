namespace Fivefold.Sdks.Android;

/// <summary>Reaches Android's objects by name. A failure on the Android side arrives as an exception.</summary>
public interface IAndroidBridge
{
    IAndroidObject GetCurrentActivity();

    /// <summary>A handle whose calls go to the static methods of the class.</summary>
    IAndroidObject GetClass(string className);

    IAndroidObject CreateInstance(string className, params object?[] arguments);
}

/// <summary>A handle on an Android object or class. Disposing it releases the handle.</summary>
public interface IAndroidObject : IDisposable
{
    /// <summary>Calls a method; an object that it returns is a new handle, which the caller releases.</summary>
    object? Call(string method, params object?[] arguments);

    /// <summary>Reads a field; of a class, a static one.</summary>
    object? GetField(string name);
}

/// <summary>A failure on the Android side of the bridge, such as a missing class.</summary>
public sealed class AndroidBridgeException(string message) : Exception(message);
