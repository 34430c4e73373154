using System.Globalization;
using SkiaSharp;

namespace Tavrel.RemoteConfigs;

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
        Type IValueConverter.ValueType => typeof(T);

        /// <summary>Never fails: a text that does not convert gives the type's fallback.</summary>
        T FromString(string text);

        string ToString(T value);
    }

    public static EValueType GetConverterType(Type type)
    {
        for (var i = 0; i < Converters.Length; i++)
        {
            if (Converters[i].ValueType == type)
                return (EValueType)i;
        }

        return EValueType.String;
    }

    public static Type GetConverterType(EValueType valueType) => GetConverter(valueType).ValueType;

    public static IValueConverter GetConverter(EValueType valueType) =>
        Converters[(int)(valueType is >= EValueType.String and <= EValueType.Color ? valueType : EValueType.String)];

    public static IGenericValueConverter<T> GetConverter<T>() => (IGenericValueConverter<T>)GetConverter(GetConverterType(typeof(T)));

    private sealed class StringValueConverter : IGenericValueConverter<string>
    {
        public string FromString(string text) => text;

        public string ToString(string value) => value;
    }

    private sealed class IntValueConverter : IGenericValueConverter<int>
    {
        public int FromString(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

        public string ToString(int value) => value.ToText();
    }

    private sealed class FloatValueConverter : IGenericValueConverter<float>
    {
        public float FromString(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

        public string ToString(float value) => value.ToString(CultureInfo.InvariantCulture);
    }

    private sealed class BoolValueConverter : IGenericValueConverter<bool>
    {
        public bool FromString(string text) => bool.TryParse(text, out var value) && value;

        public string ToString(bool value) => value ? "true" : "false";
    }

    /// <summary>#RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
    private sealed class ColorValueConverter : IGenericValueConverter<Color>
    {
        public Color FromString(string text)
        {
            if (text is not ['#', .. var digits])
                return Color.White;

            if (digits.Length is 3 or 4)
                digits = string.Concat(digits.Select(digit => new string(digit, 2)));
            if (digits.Length == 6)
                digits += "FF";

            return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)
                ? Color.Hex(rgba >> 8).WithAlpha((byte)rgba / 255f)
                : Color.White;
        }

        public string ToString(Color value)
        {
            SKColor bytes = value;
            return $"#{bytes.Red:X2}{bytes.Green:X2}{bytes.Blue:X2}{bytes.Alpha:X2}";
        }
    }
}
