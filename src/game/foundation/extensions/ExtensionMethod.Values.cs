namespace Tessaroo.Foundation;

public static partial class ExtensionMethod
{
    public static int Abs(this int value) => Math.Abs(value);

    public static float Abs(this float value) => Math.Abs(value);

    /// <summary>One step up the ring of values: the ace follows the king.</summary>
    public static CardValue AddValue(this CardValue value) => value == CardValue.KING ? CardValue.ACE : value + 1;

    public static CardValue MinusValue(this CardValue value) => value == CardValue.ACE ? CardValue.KING : value - 1;

    /// <summary>Inserts; a position beyond the end appends.</summary>
    public static List<T> Add<T>(this List<T> list, T item, int position)
    {
        list.AddAt(item, position);
        return list;
    }

    /// <inheritdoc cref="Add"/>
    public static void AddAt<T>(this List<T> list, T item, int pos) => list.Insert(Math.Min(pos, list.Count), item);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);
}
