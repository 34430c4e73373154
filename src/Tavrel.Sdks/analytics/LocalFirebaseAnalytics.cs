namespace Tavrel.Sdks.Analytics;

public sealed class LocalFirebaseAnalytics() : LocalAnalytics("firebase"), IFirebaseAnalytics
{
    public void LogEvent(string name, params FirebaseParameter[] parameters) =>
        Record(name, parameters.Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value)));

    public void SetUserProperty(string name, string value) => Record("user_property", [new(name, value)]);
}
