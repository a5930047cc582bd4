namespace Kestrel;

/// <summary>Reads and writes top-level arrays and lists, which are stored inside a record of one field.</summary>
public static class JsonHelper
{
    sealed class Wrapper<T>
    {
        public T[]? Array;
    }

    sealed class WrapperList<T>
    {
        public List<T>? List;
    }

    /// <summary>The record in which an array of <typeparamref name="T"/> is stored.</summary>
    public static Type ArrayRecord<T>() => typeof(Wrapper<T>);

    /// <returns>Null when the text is malformed or holds no such array.</returns>
    public static T[]? FromJson2Array<T>(string json) => Json.TryRead<Wrapper<T>>(json, out var read) ? read.Array : null;

    /// <returns>Null when the text is malformed or holds no such list.</returns>
    public static List<T>? FromJson2List<T>(string json) => Json.TryRead<WrapperList<T>>(json, out var read) ? read.List : null;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        Json.Write(new Wrapper<T> { Array = array }, prettyPrint);

    public static string ToJson<T>(List<T> list, bool prettyPrint = false) =>
        Json.Write(new WrapperList<T> { List = list }, prettyPrint);
}
