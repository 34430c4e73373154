/*
 * Offers typed access to the device's preference store by enumeration key, with an optional
 * postfix and user id. The short overloads pass an empty postfix to the full ones, which hand over
 * to the saver of their type; the saver gets its key from GetKey and reads or writes the store.
 * Setters save at once unless autosave is off. Set UserID before using withUserId, or the call
 * works on the shared key.
 */
namespace Tavrel.Framework;

/// <summary>The game's only way to the preference store. A missing or wrongly typed value reads as the caller's default.</summary>
public static partial class PrefsManager
{
    /// <summary>
    /// The savers take GetKey as a delegate, so its parameter order must stay key, flag, postfix.
    /// </summary>
    private static readonly IntSaver Ints = new(GetKey);
    private static readonly FloatSaver Floats = new(GetKey);
    private static readonly StringSaver Strings = new(GetKey);
    private static readonly BoolSaver Bools = new(GetKey);
    private static readonly DateTimeSaver Dates = new(GetKey);

    /// <summary>
    /// Subscribers are dropped on a reset along with the user id, so they have to subscribe again.
    /// </summary>
    static PrefsManager() => StaticState.OnReset(() => (UserID, onChangeValue, onUndo) = (null, null, null));

    /// <summary>
    /// Raised by each write with the value boxed as its own type, also within a batch that may yet
    /// be undone. Deleting raises nothing.
    /// </summary>
    public static event Action<EPrefsKey, object>? onChangeValue;

    /// <summary>
    /// A batch of <see cref="Atomically"/> has failed and been undone: what a service shows of the store may be stale. A copy
    /// that is only kept needs no telling, as it is read through the store or kept in a <see cref="StoredCopy{T}"/>.
    /// </summary>
    public static event Action? onUndo;

    /// <summary>
    /// Part of the stored key, so changing it switches withUserId calls to another set of values;
    /// null gives the same keys as no user id.
    /// </summary>
    public static string? UserID { get; set; }

    /// <summary>
    /// Looked up on each use rather than kept, so a store put in its place on the device is
    /// followed.
    /// </summary>
    private static PreferenceStore Store => Device.Preferences;

    public static int GetInt(EPrefsKey key, int defaultValue = 0, bool withUserId = false) => GetInt(key, "", defaultValue, withUserId);

    /// <summary>
    /// With withUserId a read may also write, when it moves an older value under the id.
    /// </summary>
    public static int GetInt(EPrefsKey key, string postfix, int defaultValue = 0, bool withUserId = false) =>
        Ints.GetValue(key, postfix, defaultValue, withUserId);

    public static void SetInt(EPrefsKey key, int value, bool withUserId = false, bool autosave = true) =>
        SetInt(key, "", value, withUserId, autosave);

    public static void SetInt(EPrefsKey key, string postfix, int value, bool withUserId = false, bool autosave = true) =>
        Ints.SetValue(key, postfix, value, withUserId, autosave);

    public static void IncInt(EPrefsKey key, int value = 1, bool withUserId = false, bool autosave = true) =>
        IncInt(key, "", value, withUserId, autosave);

    /// <summary>
    /// Adds in long and clamps to the int range: 2147483647 plus 1 stays 2147483647 instead of
    /// turning negative. A missing value counts as 0, and a negative amount subtracts.
    /// </summary>
    public static void IncInt(EPrefsKey key, string postfix, int value = 1, bool withUserId = false, bool autosave = true) =>
        SetInt(key, postfix, int.CreateSaturating((long)GetInt(key, postfix, 0, withUserId) + value), withUserId, autosave);

    public static float GetFloat(EPrefsKey key, float defaultValue = 0, bool withUserId = false) =>
        GetFloat(key, "", defaultValue, withUserId);

    public static float GetFloat(EPrefsKey key, string postfix, float defaultValue = 0, bool withUserId = false) =>
        Floats.GetValue(key, postfix, defaultValue, withUserId);

    public static void SetFloat(EPrefsKey key, float value, bool withUserId = false, bool autosave = true) =>
        SetFloat(key, "", value, withUserId, autosave);

    public static void SetFloat(EPrefsKey key, string postfix, float value, bool withUserId = false, bool autosave = true) =>
        Floats.SetValue(key, postfix, value, withUserId, autosave);

    public static string GetString(EPrefsKey key, string defaultValue = "", bool withUserId = false) =>
        GetString(key, "", defaultValue, withUserId);

    /// <summary>
    /// The default is required here, so that one string after the key means the default, and two
    /// mean postfix and default.
    /// </summary>
    public static string GetString(EPrefsKey key, string postfix, string defaultValue, bool withUserId = false) =>
        Strings.GetValue(key, postfix, defaultValue, withUserId);

    public static void SetString(EPrefsKey key, string value, bool withUserId = false, bool autosave = true) =>
        SetString(key, "", value, withUserId, autosave);

    public static void SetString(EPrefsKey key, string postfix, string value, bool withUserId = false, bool autosave = true) =>
        Strings.SetValue(key, postfix, value, withUserId, autosave);

    public static bool GetBool(EPrefsKey key, bool defaultValue = false, bool withUserId = false) =>
        GetBool(key, "", defaultValue, withUserId);

    public static bool GetBool(EPrefsKey key, string postfix, bool defaultValue = false, bool withUserId = false) =>
        Bools.GetValue(key, postfix, defaultValue, withUserId);

    public static void SetBool(EPrefsKey key, bool value, bool withUserId = false, bool autosave = true) =>
        SetBool(key, "", value, withUserId, autosave);

    public static void SetBool(EPrefsKey key, string postfix, bool value, bool withUserId = false, bool autosave = true) =>
        Bools.SetValue(key, postfix, value, withUserId, autosave);

    public static DateTime GetDateTime(EPrefsKey key, DateTime defaultValue = default, bool withUserId = false) =>
        GetDateTime(key, "", defaultValue, withUserId);

    public static DateTime GetDateTime(EPrefsKey key, string postfix, DateTime defaultValue = default, bool withUserId = false) =>
        Dates.GetValue(key, postfix, defaultValue, withUserId);

    public static void SetDateTime(EPrefsKey key, DateTime value, bool withUserId = false, bool autosave = true) =>
        SetDateTime(key, "", value, withUserId, autosave);

    public static void SetDateTime(EPrefsKey key, string postfix, DateTime value, bool withUserId = false, bool autosave = true) =>
        Dates.SetValue(key, postfix, value, withUserId, autosave);

    /// <summary>
    /// Checks just the one key and moves nothing: an older value without the id gives false for
    /// withUserId until a read has moved it.
    /// </summary>
    public static bool HasKey(EPrefsKey key, string postfix = "", bool withUserId = false) =>
        Store.HasKey(GetKey(key, withUserId, postfix));

    /// <summary>
    /// Removes one stored key only; the same key under another user id, or under none, stays.
    /// </summary>
    public static void DeleteKey(EPrefsKey key, string postfix = "", bool withUserId = false, bool autosave = true)
    {
        Store.DeleteKey(GetKey(key, withUserId, postfix));
        if (autosave)
            Save();
    }

    /// <summary>
    /// Clears the values of all user ids, not just the current one.
    /// </summary>
    public static void DeleteAll(bool autosave = true)
    {
        Store.DeleteAll();
        if (autosave)
            Save();
    }

    public static void Save() => Store.Save();

    /// <inheritdoc cref="PreferenceStore.Atomically"/>
    public static void Atomically(Action changes)
    {
        try
        {
            Store.Atomically(changes);
        }
        catch
        {
            // Subscribers hear of the undo before the caller sees the exception, which is then
            // rethrown unchanged.
            Log.Guard(onUndo);
            throw;
        }
    }

    /// <summary>
    /// Key K with postfix "_3" gives "42_K_3" for user 42 and "_K_3" without an id. The member's
    /// name is part of the stored key, so renaming a member cuts it off from its stored values.
    /// Nothing separates key and postfix, so the postfix must bring its own separator.
    /// </summary>
    public static string GetKey(EPrefsKey key, bool withUserId = false, string postfix = "") =>
        $"{(withUserId ? UserID : "")}_{key}{postfix}";
}
