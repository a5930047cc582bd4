namespace Tessaroo.Foundation;

public static partial class ExtensionMethod
{
    /// <summary>One step up the ring of values: the ace follows the king.</summary>
    public static CardValue AddValue(this CardValue value) => value == CardValue.KING ? CardValue.ACE : value + 1;

    public static CardValue MinusValue(this CardValue value) => value == CardValue.ACE ? CardValue.KING : value - 1;

    /// <summary>Inserts; a position beyond the end appends.</summary>
    public static List<T> Add<T>(this List<T> list, T item, int position)
    {
        list.Insert(Math.Min(position, list.Count), item);
        return list;
    }
}
