namespace Tavrel.Framework;

/// <summary>Selectors for the developer pages.</summary>
public static class GUIExtensions
{
    private static readonly Dictionary<Type, string[]> _enumNames = [];
    private static readonly Dictionary<Type, Array> _enumValues = [];

    /// <summary>Returns whether the toggle was clicked; the caller flips its own value.</summary>
    public static bool PrintBoolToggle(string label, bool value) => Gui.Toggle(value, label) != value;

    public static bool PrintBoolToggle(string label, ref bool value)
    {
        var clicked = PrintBoolToggle(label, value);
        value ^= clicked;
        return clicked;
    }

    /// <summary>A grid of the members in <paramref name="width"/> columns. Returns whether another one was picked.</summary>
    public static bool PrintEnumToggle<T>(string label, ref T value, int width)
        where T : struct, Enum
    {
        Gui.Changed = false;
        if (label.Length > 0)
            Gui.Label(label);

        var index = Gui.SelectionGrid(GetEnumIndex(value), GetEnumNames<T>(), width);
        if (Gui.Changed)
            value = GetEnumValue<T>(index);
        return Gui.Changed;
    }

    public static string[] GetEnumNames<T>()
        where T : struct, Enum => GetEnumNames(typeof(T));

    public static string[] GetEnumNames(Type type) =>
        _enumNames.TryGetValue(type, out var names) ? names : _enumNames[type] = Enum.GetNames(type);

    public static T[] GetEnumValues<T>()
        where T : struct, Enum =>
        (T[])(_enumValues.TryGetValue(typeof(T), out var values) ? values : _enumValues[typeof(T)] = Enum.GetValues<T>());

    /// <summary>-1 for a value that no member names.</summary>
    public static int GetEnumIndex<T>(T value)
        where T : struct, Enum => Array.IndexOf(GetEnumNames<T>(), value.ToString());

    public static T GetEnumValue<T>(int index)
        where T : struct, Enum => GetEnumValues<T>()[index];
}
