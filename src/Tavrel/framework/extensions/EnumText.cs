using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tavrel.Framework;

/// <summary>
/// Reads an enumeration member from text, by one rule for each kind of reader. Whatever the kind, the text gives one member,
/// by its name or by its number: the runtime's and the JSON library's own readers would also take a list such as "a, b" and
/// combine the members bit by bit, which no reader of the game does.
/// </summary>
public static class EnumText
{
    /// <summary>
    /// As JSON gives a member, in a value or a map key: its name in any letter case, or any number that fits the enumeration's
    /// width, with blanks around either. Whether a member has the number is for the caller to ask.
    /// </summary>
    public static bool TryParse(Type type, string? text, [NotNullWhen(true)] out object? value) =>
        TryParseAsWritten(type, text?.Trim(), out value);

    /// <summary>
    /// As <see cref="TryParse(Type, string?, out object?)"/>, but a name only as it is written, with no blanks around it; a
    /// number may still have blanks around it.
    /// </summary>
    public static bool TryParseAsWritten(Type type, string? text, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (string.IsNullOrEmpty(text))
            return false;

        if (TryNumber(type, text, out value))
            return true;

        var names = Enum.GetNames(type);
        var index = Array.IndexOf(names, text);
        if (index < 0)
            index = Array.FindIndex(names, name => name.Equals(text, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
            value = Enum.Parse(type, names[index]);
        return value is not null;
    }

    /// <summary>
    /// A name in its own letter case, or a number, with blanks around either; whether a member has the number is for the
    /// caller to ask.
    /// </summary>
    public static bool TryParseExact<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        return text is not null && !text.Contains(',') && Enum.TryParse(text, ignoreCase: false, out value);
    }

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
