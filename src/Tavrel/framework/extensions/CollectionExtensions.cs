using System.Collections;

namespace Tavrel.Framework;

public static class CollectionExtensions
{
    /// <summary>Mixes in place. From the third on, no element stays where it was; a list of two is left alone.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i >= 2; i--)
            list.Swap(i, Chance.Range(0, i));
    }

    public static void Reverse<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count / 2; i++)
            list.Swap(i, list.Count - 1 - i);
    }

    public static IEnumerable<DictionaryEntry> CastDict(this IDictionary dictionary)
    {
        foreach (DictionaryEntry entry in dictionary)
            yield return entry;
    }

    private static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}
