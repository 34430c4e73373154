using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tavrel.Framework;

/// <summary>
/// Reads an enumeration member from text, by one rule for each kind of reader, named after it. Whatever the kind, the text
/// gives one member, by its name or by its number: the runtime's and the JSON library's own readers would also take a list
/// such as "a, b" and combine the members bit by bit, which no reader of the game does.
/// </summary>
public static class EnumText
{
    /// <summary>
    /// As JSON gives a member, in a value or a map key: its name in any letter case, or any number that fits the enumeration's
    /// width, with blanks around either. Whether a member has the number is for the caller to ask.
    /// </summary>
    public static bool TryParseJson(Type type, string? text, [NotNullWhen(true)] out object? value) =>
        TryParseSpecialMapKey(type, text?.Trim(), out value);

    /// <summary>
    /// As a map read by <see cref="DictionaryWithSpecialEnumKeyConverter{T}"/> gives a key: as
    /// <see cref="TryParseJson"/>, but a name with no blanks around it; a number may still have blanks around it.
    /// </summary>
    public static bool TryParseSpecialMapKey(Type type, string? text, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (string.IsNullOrEmpty(text))
            return false;

        if (TryNumber(type, text, out value))
            return true;

        var names = Enum.GetNames(type);
        var index = Array.IndexOf(names, text);
        if (index < 0)
            index = IndexInAnyCase(names, text);
        if (index >= 0)
            value = Enum.Parse(type, names[index]);
        return value is not null;
    }

    /// <summary>
    /// As a remote value's key is given: a name in its own letter case, or a number, with blanks around either. Whether a
    /// member has the number is for the caller to ask.
    /// </summary>
    public static bool TryParseRemoteKey<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        return text is not null && !text.Contains(',') && Enum.TryParse(text, ignoreCase: false, out value);
    }

    /// <summary>As a product is named to the store and in the catalogue: only the very name or number that the game writes.</summary>
    public static bool TryParseProductId<T>(string? text, out T value)
        where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>())
        {
            if (text == member.ToString() || text == Enum.Format(typeof(T), member, "D"))
            {
                value = member;
                return true;
            }
        }

        value = default;
        return false;
    }

    /// <summary>As a reward bundle names an item by a member of its own: the name in any letter case, and nothing else.</summary>
    public static bool TryParseRewardName<T>(string text, out T value)
        where T : struct, Enum
    {
        var names = Enum.GetNames<T>();
        var index = IndexInAnyCase(names, text);
        value = index >= 0 ? Enum.Parse<T>(names[index]) : default;
        return index >= 0;
    }

    private static int IndexInAnyCase(string[] names, string text) =>
        Array.FindIndex(names, name => name.Equals(text, StringComparison.OrdinalIgnoreCase));

    private static bool TryNumber(Type type, string text, [NotNullWhen(true)] out object? value)
    {
        value = Type.GetTypeCode(Enum.GetUnderlyingType(type)) switch
        {
            TypeCode.SByte => Number<sbyte>(text),
            TypeCode.Byte => Number<byte>(text),
            TypeCode.Int16 => Number<short>(text),
            TypeCode.UInt16 => Number<ushort>(text),
            TypeCode.Int32 => Number<int>(text),
            TypeCode.UInt32 => Number<uint>(text),
            TypeCode.Int64 => Number<long>(text),
            _ => Number<ulong>(text),
        };
        if (value is not null)
            value = Enum.ToObject(type, value);
        return value is not null;
    }

    private static object? Number<T>(string text)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
}
