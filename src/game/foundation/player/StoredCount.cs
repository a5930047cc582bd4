namespace Tessaroo.Foundation;

/// <summary>A count that is read from its preference once and written back on every change.</summary>
sealed class StoredCount(string key, int defaultValue = 0, int max = StoredCount.Limit)
{
    /// <summary>Leaves room for any reward to be added without overflow.</summary>
    public const int Limit = 1_000_000_000;

    int count = KePrefs.GetCount(key, max, defaultValue);

    public event Action? Changed;

    public int Value
    {
        get => count;
        set
        {
            count = KePrefs.SetCount(key, value, max);
            Changed?.Invoke();
        }
    }

    /// <summary>Changes what an absent key stands for, without writing it.</summary>
    public void UseDefault(int value) => count = KePrefs.GetCount(key, max, value);
}
