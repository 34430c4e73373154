using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tavrel.Framework;

/// <summary>
/// The JSON library's default settings, which the game installs for the whole process as its assembly loads. So every reader
/// through the library, whatever settings it adds, reads an enumeration member, as a value or as a map key, by
/// <see cref="EnumText"/>.
/// </summary>
internal static class JsonSettings
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game is the program: no read of its JSON, however early, may miss the rule.")]
    internal static void Install() => JsonConvert.DefaultSettings = Create;

    private static JsonSerializerSettings Create() =>
        new() { Converters = [EnumValueConverter.Instance, EnumKeyDictionaryConverter.Strict] };
}
