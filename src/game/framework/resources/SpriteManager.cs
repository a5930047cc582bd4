/*
 * Fills two separate dictionaries through its base class, Load for single sprites and LoadAll for
 * sheets, so a path is found only by the getter that matches how it was loaded.
 */
namespace Kestrel;

/// <summary>The sprites and sheets that were loaded at start-up, by resource path.</summary>
public sealed class SpriteManager : BaseAsset
{
    readonly Dictionary<string, Sprite> spriteDict = [];
    readonly Dictionary<string, Sprite[]> allSpriteDict = [];

    public static SpriteManager Instance => Engine.Current.Single<SpriteManager>();

    public IReadOnlyDictionary<string, Sprite> SpriteDictionary => spriteDict;

    public Sprite? GetSprite(string key) => spriteDict.GetValueOrDefault(key);

    public Sprite[]? GetAllSprite(string key) => allSpriteDict.GetValueOrDefault(key);

    protected override void LoadData(string resPath)
    {
        if (Assets.FindSprite(resPath) is { } sprite)
            spriteDict[resPath] = sprite;
    }

    protected override void LoadAllData(string resPath)
    {
        // Only a sheet with at least one sprite is stored, so GetAllSprite gives null rather than
        // an empty array.
        if (Assets.Sheet(resPath) is [_, ..] sheet)
            allSpriteDict[resPath] = sheet;
    }
}
