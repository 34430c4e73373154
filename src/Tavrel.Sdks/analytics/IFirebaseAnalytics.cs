/*
 * Carries events and user properties to an analytics service. The constructors fix the accepted
 * value types at compile time: an int argument becomes a long, while a bool does not compile.
 */
namespace Tavrel.Sdks.Analytics;

/// <summary>The service takes three types of value and no others.</summary>
public sealed class FirebaseParameter
{
    public FirebaseParameter(string name, long value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, double value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

public interface IFirebaseAnalytics
{
    void LogEvent(string name, params FirebaseParameter[] parameters);

    void SetUserProperty(string name, string value);
}
