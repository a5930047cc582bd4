/*
 * Names the audio resources by path, so that callers use a constant instead of repeating a string.
 * The two lists gather the constants: MyApplication loads the whole sound list during start-up,
 * before it reports that it is complete. Each value has to match its resource exactly, odd
 * spellings included, so a path changes only together with the resource.
 */
namespace Tessaroo.Foundation;

/// <summary>The resource paths of the music and of the sounds that are loaded at start-up.</summary>
public static class AudioNameConfig
{
    public const string MUSIC_THEME_1 = "Musics/Map New York";
    public const string MUSIC_THEME_2 = "Musics/Map Egyptian";
    public const string MUSIC_THEME_3 = "Musics/Map Japan";
    public const string MUSIC_THEME_4 = "Musics/Map Hawaii";
    public const string MUSIC_THEME_5 = "Musics/Map Texas";
    public const string MUSIC_THEME_6 = "Musics/Map Atlantic";
    public const string MUSIC_THEME_7 = "Musics/Map HongKong";
    public const string MUSIC_THEME_8 = "Musics/8_Sydney opera";
    public const string MUSIC_THEME_9 = "Musics/9_Farm";
    public const string MUSIC_THEME_10 = "Musics/10_Camp Wood";
    public const string MUSIC_THEME_11 = "Musics/11_Easter Island";
    public const string MUSIC_THEME_12 = "Musics/12_Sunset Bridge";

    public const string SOUND_CLICK = "UI/Click Button";
    public const string SOUND_POPUP = "UI/Popup Sort";
    public const string SOUND_INVALID = "UI/Baloon Popup";
    public const string SOUND_COLLECT_ITEM = "UI/Collect Item 1";
    public const string SOUND_OPEN_CHEST = "UI/OpenChest";
    public const string SOUND_NEXT_TURN = "UI/NextTurn";
    public const string SOUND_WIND = "Gameplay/Progressive woosh";
    public const string SOUND_GOLDEN_WISH = "Gameplay/Golden swish";
    public const string SOUND_FLAME_WOOSH = "Gameplay/Flame woosh";
    public const string SOUND_LEVEL_COMPLETE = "Gameplay/Level Complete";
    public const string SOUND_LEVEL_FAIL = "Gameplay/Level Fail";

    /// <summary>
    /// Kept in the order of the theme numbers, counted from zero: index 0 is MUSIC_THEME_1 and
    /// index 11 is MUSIC_THEME_12.
    /// </summary>
    public static IReadOnlyList<string> ALL_MUSIC { get; } =
    [
        MUSIC_THEME_1, MUSIC_THEME_2, MUSIC_THEME_3, MUSIC_THEME_4, MUSIC_THEME_5, MUSIC_THEME_6,
        MUSIC_THEME_7, MUSIC_THEME_8, MUSIC_THEME_9, MUSIC_THEME_10, MUSIC_THEME_11, MUSIC_THEME_12,
    ];

    /// <summary>
    /// A new sound constant must be added here by hand, or the start-up load leaves it out. The
    /// order differs from that of the constants, so don't pair them by position.
    /// </summary>
    public static IReadOnlyList<string> ALL_SOUND { get; } =
    [
        SOUND_CLICK, SOUND_POPUP, SOUND_COLLECT_ITEM, SOUND_WIND, SOUND_GOLDEN_WISH,
        SOUND_FLAME_WOOSH, SOUND_OPEN_CHEST, SOUND_LEVEL_COMPLETE, SOUND_LEVEL_FAIL, SOUND_INVALID, SOUND_NEXT_TURN,
    ];
}

