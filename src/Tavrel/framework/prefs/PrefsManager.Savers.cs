/*
 * Moves typed values between callers and the preference store, with one saver for each type. The
 * base class builds the stored key, moves older values under the user id, saves and announces
 * changes; a subclass only converts its type to what the store can hold. The savers keep no values
 * themselves, so each read goes to the store.
 */
using System.Globalization;
using KeyFunction = System.Func<Tavrel.Framework.EPrefsKey, bool, string, string>;

namespace Tavrel.Framework;

public static partial class PrefsManager
{
    /// <summary>Reads and writes one type of value.</summary>
    private abstract class BaseSaver<T>(KeyFunction getKey)
        where T : notnull
    {
        private readonly KeyFunction _getKey = getKey;

        public T GetValue(EPrefsKey key, string postfix, T defaultValue, bool withUserId)
        {
            // A value stored before there was a user id moves under that id when it is first read.
            if (withUserId && !HasKey(key, postfix, withUserId: true) && HasKey(key, postfix))
            {
                // With user id 42, "_K" is copied to "42_K" and only then deleted, so a failure in
                // between loses nothing. Without an id both names are "_K", and the condition
                // above cannot hold. The copy goes through SetValue, so a mere read can raise
                // onChangeValue.
                SetValue(key, postfix, GetValue(_getKey(key, false, postfix), defaultValue), withUserId: true, autoSave: true);
                DeleteKey(key, postfix);
            }

            return GetValue(_getKey(key, withUserId, postfix), defaultValue);
        }

        /// <summary>
        /// The store is written, and saved if asked, before the event, so subscribers read the new
        /// value. The event is raised even when the value is unchanged.
        /// </summary>
        public void SetValue(EPrefsKey key, string postfix, T value, bool withUserId, bool autoSave)
        {
            SetValue(_getKey(key, withUserId, postfix), value);
            if (autoSave)
                Save();
            onChangeValue?.Invoke(key, value);
        }

        protected abstract T GetValue(string storedKey, T defaultValue);

        protected abstract void SetValue(string storedKey, T value);
    }

    private sealed class IntSaver(KeyFunction getKey) : BaseSaver<int>(getKey)
    {
        protected override int GetValue(string storedKey, int defaultValue) => Store.GetInt(storedKey, defaultValue);

        protected override void SetValue(string storedKey, int value) => Store.SetInt(storedKey, value);
    }

    private sealed class FloatSaver(KeyFunction getKey) : BaseSaver<float>(getKey)
    {
        protected override float GetValue(string storedKey, float defaultValue) => Store.GetFloat(storedKey, defaultValue);

        protected override void SetValue(string storedKey, float value) => Store.SetFloat(storedKey, value);
    }

    private sealed class StringSaver(KeyFunction getKey) : BaseSaver<string>(getKey)
    {
        protected override string GetValue(string storedKey, string defaultValue) => Store.GetString(storedKey, defaultValue);

        protected override void SetValue(string storedKey, string value) => Store.SetString(storedKey, value);
    }

    private sealed class BoolSaver(KeyFunction getKey) : BaseSaver<bool>(getKey)
    {
        /// <summary>
        /// A stored number other than 1 reads as false.
        /// </summary>
        protected override bool GetValue(string storedKey, bool defaultValue) => Store.GetInt(storedKey, defaultValue ? 1 : 0) == 1;

        protected override void SetValue(string storedKey, bool value) => Store.SetInt(storedKey, value ? 1 : 0);
    }

    /// <summary>
    /// Under the invariant culture, or a change of the device's calendar would shift every stored year. The text keeps
    /// milliseconds only, so the greatest date, which owners store to mean "not set", is read back as itself.
    /// </summary>
    private sealed class DateTimeSaver(KeyFunction getKey) : BaseSaver<DateTime>(getKey)
    {
        /// <summary>
        /// Always 17 digits, with no time zone or kind, so a parsed date comes back as Unspecified.
        /// </summary>
        private const string TimestampFormat = "yyyyMMddHHmmssfff";

        /// <summary>
        /// The greatest date ends in 9999 ticks beyond its last whole millisecond; taking them off
        /// gives what its text parses to.
        /// </summary>
        private static readonly DateTime GreatestStored =
            DateTime.MaxValue.AddTicks(-(DateTime.MaxValue.Ticks % TimeSpan.TicksPerMillisecond));

        protected override DateTime GetValue(string storedKey, DateTime defaultValue) =>
            !DateTime.TryParseExact(
                Store.GetString(storedKey), TimestampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                ? defaultValue
                : date == GreatestStored ? DateTime.MaxValue : date;

        /// <summary>
        /// Ticks below a millisecond are cut off, so a finer value does not read back as equal.
        /// </summary>
        protected override void SetValue(string storedKey, DateTime value) =>
            Store.SetString(storedKey, value.ToString(TimestampFormat, CultureInfo.InvariantCulture));
    }
}
