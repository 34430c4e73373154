namespace Tavrel.Framework;

/// <summary>The way to the Android system's classes, which a host on that platform supplies.</summary>
public interface IAndroidBridge
{
    IAndroidObject CurrentActivity { get; }

    /// <summary>A class, whose calls and fields are the static ones.</summary>
    IAndroidObject GetClass(string name);
}

public interface IAndroidObject
{
    object? Call(string method, params object?[] arguments);

    object? GetField(string name);
}
