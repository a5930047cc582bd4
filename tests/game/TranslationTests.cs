/*
 * Checks the language folders under AppLangRes against the English texts, and checks that the
 * regional format does not reach the save or the screen. Texts reads one folder's XML into a
 * dictionary by name, which the tests compare by key, by the marks that Marks extracts, and by the
 * characters the typesetter can draw. The regional test plays the same level under two cultures
 * and compares the saved values and label texts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tessaroo.Game.Tests;

public sealed partial class TranslationTests
{
    static readonly Dictionary<string, string> English = Texts("values");

    public static TheoryData<string> Folders =>
        [.. Directory.EnumerateDirectories(Path.Combine(Assets.Folder, "AppLangRes")).Select(folder => Path.GetFileName(folder))];

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void A_regional_format_changes_neither_the_save_nor_the_screen(string region)
    {
        Assert.Equal(PlayIn(CultureInfo.InvariantCulture), PlayIn(new CultureInfo(region)));

        static string[] PlayIn(CultureInfo culture)
        {
            // Set before the game is built, so that start, play, saving and the reading back after
            // the restart all run under this culture.
            CultureInfo.CurrentCulture = culture;
            using var game = new GameSetup().AtHome(stage: 9);
            game.Tap("btnPlay");
            game.TapWhenReady("PopupPowerUp", "btnNext");
            game.AwaitScene(PlayScene.StageScene);
            new SensiblePlayer(game).PlayLevel();
            game.Restart();
            game.AwaitScene("Home");
            game.Run(3);
            return
            [
                .. game.Save.Keys.Where(key => key.StartsWith("pref_", StringComparison.Ordinal)).Order(StringComparer.Ordinal)
                    .Select(key => $"{key} {game.Save.GetInt(key)} {game.Save.GetString(key)}"),
                .. game.Engine.Scenes.All<Label>().Select(label => label.Text),
            ];
        }
    }

    [Fact]
    public void English_has_every_named_key() => Assert.Empty(Enum.GetNames<LocalizedKey>().Except(English.Keys));

    [Fact]
    public void Every_language_has_every_key() => Assert.All(AppLang.SUPPORTED_LANG.Values.Except(["en"]),
        code => Assert.Empty(English.Keys.Except(Texts($"values-{code}").Keys)));

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_translation_keeps_placeholders_and_tags_and_can_be_drawn(string folder) => Assert.All(Texts(folder), text =>
    {
        // Marks sorts what it finds, so a translation may move {1} before {0}, but dropping,
        // doubling or altering one fails. A key that English lacks fails here too, as the lookup
        // throws.
        Assert.Equal(Marks(English[text.Key]), Marks(text.Value));
        Assert.DoesNotContain(text.Value.EnumerateRunes(), rune => rune.Value != '\n' && !Assets.Typesetter.CanDraw(rune.Value));
    });

    /// <summary>
    /// Where a name occurs twice the first entry counts; without DistinctBy the dictionary would
    /// throw on the second.
    /// </summary>
    static Dictionary<string, string> Texts(string folder) => Assets.List($"AppLangRes/{folder}")
        .SelectMany(file => XDocument.Parse(Assets.Text(file)).Descendants("string"))
        .DistinctBy(entry => entry.Attribute("name")!.Value)
            .ToDictionary(entry => entry.Attribute("name")!.Value, entry => entry.Value);

    static string[] Marks(string text) => [.. Mark().Matches(text).Select(mark => mark.Value).Order()];

    [GeneratedRegex(@"\{[^}]*\}|</?(b|i|color|size|sprite)\b[^>]*>")]
    private static partial Regex Mark();
}
