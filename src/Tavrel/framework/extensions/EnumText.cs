using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tavrel.Framework;

/// <summary>
/// Reads an enumeration member from text: exactly one member name, in its own letter case, or, where a format allows it, the
/// member's number. The runtime's parser would also take a list such as "a, b" and combine the members bit by bit.
/// </summary>
public static class EnumText
{
    public static bool TryParse<T>(string? text, out T value, bool allowNumber = false)
        where T : struct, Enum
    {
        var found = TryParse(typeof(T), text, allowNumber, out var member);
        value = found ? (T)member! : default;
        return found;
    }

    public static bool TryParse(Type type, string? text, bool allowNumber, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (string.IsNullOrEmpty(text))
            return false;

        if (Array.IndexOf(Enum.GetNames(type), text) >= 0)
        {
            value = Enum.Parse(type, text);
            return true;
        }

        return allowNumber
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && TryFromNumber(type, number, out value);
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

    /// <summary>Any number that fits the enumeration's width; whether a member has it is for the caller to ask.</summary>
    private static bool TryFromNumber(Type type, long number, [NotNullWhen(true)] out object? value)
    {
        try
        {
            value = Enum.ToObject(type, Convert.ChangeType(number, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture));
            return true;
        }
        catch (OverflowException)
        {
            value = null;
            return false;
        }
    }
}
