/*
 * Shows some of the DevProperties switches on the developer panel and writes a change back through
 * each field's Value.
 */
namespace Tavrel.App;

public sealed class DevPropertiesDevGUI() : DevPage<DevPropertiesDevGUI>(EDevGroup.DEV, "DevProperties")
{
    protected override void DrawDevGUIContent()
    {
        DrawSwitch("UnlimCoins", DevProperties.UnlimCoins);
        DrawSwitch("ForceWeakDevice", DevProperties.ForceWeakDevice);
        DrawChoice("DevAnalytics", DevProperties.DevAnalytics);
        DrawChoice("DevAnalyticLogs", DevProperties.DevAnalyticLogs);
    }

    private static void DrawSwitch(string caption, DebugBooleanField field)
    {
        // Assigned only on a press, because setting a DebugBooleanField saves the preferences to
        // the device and raises its change event.
        if (GUIExtensions.PrintBoolToggle(caption, field.Value))
            field.Value = !field.Value;
    }

    private static void DrawChoice(string caption, DebugEnumField<EDevAnalytics> field)
    {
        // The toggle edits a copy, since Value is a property and cannot be passed by ref.
        var value = field.Value;
        if (GUIExtensions.PrintEnumToggle(caption, ref value, 3))
            field.Value = value;
    }
}
