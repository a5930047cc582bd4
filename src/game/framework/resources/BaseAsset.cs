namespace Kestrel;

/// <summary>A cache that is filled from resource paths, one a frame. A path without a resource leaves no entry.</summary>
public abstract class BaseAsset
{
    public IEnumerator<Wait> Load(IEnumerable<string> allResPath) => Each(allResPath, LoadData);

    /// <summary>Each path names a whole sheet.</summary>
    public IEnumerator<Wait> LoadAll(IEnumerable<string> allResPath) => Each(allResPath, LoadAllData);

    protected abstract void LoadData(string resPath);

    protected virtual void LoadAllData(string resPath) { }

    static IEnumerator<Wait> Each(IEnumerable<string> paths, Action<string> load)
    {
        foreach (var path in paths)
        {
            load(path);
            yield return Wait.Frame;
        }
    }
}
