/*
 * Include, Remove and Has widen both operands to a 64-bit pattern with Bits and work on that, so
 * one implementation serves every underlying type. FromBits turns a combined pattern back into T.
 * Inject and Expel take the flag as receiver and write the result back through the ref argument.
 */
namespace Tavrel.Framework;

/// <summary>Flag arithmetic for enumerations of any width.</summary>
public static class EnumExtensions
{
    public static T Include<T>(this Enum value, T append) => FromBits<T>(Bits(value) | Bits(append));

    public static T Remove<T>(this Enum value, T remove) => FromBits<T>(Bits(value) & ~Bits(remove));

    public static void Inject<T>(this T append, ref T value)
        where T : Enum => value = value.Include(append);

    public static void Expel<T>(this T remove, ref T value)
        where T : Enum => value = value.Remove(remove);

    /// <summary>
    /// Asks for all the bits of check: 5 has 4 but not 6, since 5 &amp; 6 is 4. A check of zero is
    /// always true.
    /// </summary>
    public static bool Has<T>(this Enum value, T check) => (Bits(value) & Bits(check)) == Bits(check);

    public static bool Missing<T>(this Enum value, T check) => !value.Has(check);

    /// <summary>Combines as 32-bit integers. Flags that do not fit are logged, and leave the value as it was.</summary>
    public static T Add<T>(this T type, T value)
        where T : Enum
    {
        try
        {
            return FromBits<T>(Convert.ToInt32(type) | Convert.ToInt32(value));
        }
        catch (OverflowException error)
        {
            Log.Error($"Could not append value from enumerated type '{typeof(T).Name}'. {error.Message}");
            return type;
        }
    }

    public static T RandomEnum<T>()
        where T : struct, Enum => Chance.Pick(Enum.GetValues<T>());

    /// <summary>
    /// A ulong member above long.MaxValue would overflow in ToInt64, so its bits are reinterpreted
    /// unchecked, and FromBits gives the same bits back.
    /// </summary>
    private static long Bits(object? value) => value is Enum member
        ? member.GetTypeCode() == TypeCode.UInt64 ? unchecked((long)Convert.ToUInt64(member)) : Convert.ToInt64(member)
        : throw new ArgumentException("Value provided is not an enumerated type!");

    private static T FromBits<T>(long bits) => (T)Enum.ToObject(typeof(T), bits);
}
