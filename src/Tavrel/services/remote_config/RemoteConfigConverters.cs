/*
 * Turns remote texts into typed values and back through a fixed table with one converter per
 * EValueType member. A caller names a type by T or by enum value; the enum value is the index into
 * the table, and the converter found there parses and formats. A failed parse still sets the
 * value, to the type's fallback, so callers may ignore the result. Numbers are read and written
 * without the device's culture, which keeps a decimal point a point.
 */
using System.Globalization;
using SkiaSharp;

namespace Tavrel.RemoteConfigs;

/// <summary>
/// Each number is the index of the matching entry in Converters. A new member needs a converter at
/// the same position, and the range check in GetConverter, which ends at Color, has to reach it.
/// </summary>
public enum EValueType
{
    String = 0,
    Int = 1,
    Float = 2,
    Bool = 3,
    Color = 4,
}

/// <summary>Between a remote text and a value, in the same way on every device.</summary>
public static class RemoteConfigConverters
{
    /// <summary>In the order of <see cref="EValueType"/>.</summary>
    private static readonly IValueConverter[] Converters =
    [
        new StringValueConverter(),
        new IntValueConverter(),
        new FloatValueConverter(),
        new BoolValueConverter(),
        new ColorValueConverter(),
    ];

    public interface IValueConverter
    {
        Type ValueType { get; }
    }

    public interface IGenericValueConverter<T> : IValueConverter
    {
        /// <summary>
        /// Implemented here once, so that the untyped table can be searched by type without a line
        /// in each converter.
        /// </summary>
        Type IValueConverter.ValueType => typeof(T);

        /// <summary>What a text of the type is, as a report says it: "a whole number".</summary>
        string Kind { get; }

        /// <summary>Never fails: a text that does not convert gives the type's fallback.</summary>
        T FromString(string text)
        {
            // The result can be dropped because a failed parse has already put the fallback in
            // value.
            TryFromString(text, out var value);
            return value;
        }

        /// <summary>False for a text that is not a value of the type, which gives the type's fallback.</summary>
        bool TryFromString(string text, out T value);

        string ToString(T value);
    }

    public static EValueType GetConverterType(Type type)
    {
        for (var i = 0; i < Converters.Length; i++)
        {
            if (Converters[i].ValueType == type)
                return (EValueType)i;
        }

        // A type outside the table counts as a text.
        return EValueType.String;
    }

    public static Type GetConverterType(EValueType valueType) => GetConverter(valueType).ValueType;

    /// <summary>
    /// A number outside the enum, such as 7, gets the string converter instead of an index past the
    /// table.
    /// </summary>
    public static IValueConverter GetConverter(EValueType valueType) =>
        Converters[(int)(valueType is >= EValueType.String and <= EValueType.Color ? valueType : EValueType.String)];

    /// <summary>
    /// The cast holds only for the five types in the table: another T resolves to the string
    /// converter and throws InvalidCastException here.
    /// </summary>
    public static IGenericValueConverter<T> GetConverter<T>() => (IGenericValueConverter<T>)GetConverter(GetConverterType(typeof(T)));

    private sealed class StringValueConverter : IGenericValueConverter<string>
    {
        public string Kind => "a text";

        public bool TryFromString(string text, out string value)
        {
            value = text;
            return true;
        }

        public string ToString(string value) => value;
    }

    private sealed class IntValueConverter : IGenericValueConverter<int>
    {
        public string Kind => "a whole number";

        /// <summary>
        /// Leaves 0 on failure, which is the fallback: "1.5" and "3000000000" both read as 0.
        /// </summary>
        public bool TryFromString(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

        public string ToString(int value) => value.ToText();
    }

    private sealed class FloatValueConverter : IGenericValueConverter<float>
    {
        public string Kind => "a number";

        public bool TryFromString(string text, out float value)
        {
            // "NaN" and "Infinity" parse without error, so the finite check turns them away, and
            // the value they left is then reset to 0.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
                return true;

            value = 0;
            return false;
        }

        public string ToString(float value) => value.ToString(CultureInfo.InvariantCulture);
    }

    private sealed class BoolValueConverter : IGenericValueConverter<bool>
    {
        public string Kind => "true or false";

        /// <summary>
        /// Ignores case and outer spaces; "1" is no match and reads as false.
        /// </summary>
        public bool TryFromString(string text, out bool value) => bool.TryParse(text, out value);

        public string ToString(bool value) => value ? "true" : "false";
    }

    /// <summary>#RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
    private sealed class ColorValueConverter : IGenericValueConverter<Color>
    {
        public string Kind => "a colour";

        public bool TryFromString(string text, out Color value)
        {
            // Set before the first check, so that each failing return leaves white.
            value = Color.White;
            if (text is not ['#', .. var digits])
                return false;

            // Short forms double each digit: "#F80" becomes "FF8800", and the next step adds "FF"
            // for full opacity.
            if (digits.Length is 3 or 4)
                digits = string.Concat(digits.Select(digit => new string(digit, 2)));
            if (digits.Length == 6)
                digits += "FF";

            if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
                return false;

            // The last two digits are the alpha. For FF880080 the shift leaves FF8800 as the
            // colour, and the byte cast keeps 80, which is 128 / 255, about 0.5.
            value = Color.Hex(rgba >> 8).WithAlpha((byte)rgba / 255f);
            return true;
        }

        public string ToString(Color value)
        {
            // Goes through whole bytes, so the text has eight digits whatever the colour, a form
            // that TryFromString reads back.
            SKColor bytes = value;
            return $"#{bytes.Red:X2}{bytes.Green:X2}{bytes.Blue:X2}{bytes.Alpha:X2}";
        }
    }
}
