/*
 * Checks which language is chosen, how its texts are read, and how amounts, stages and messages
 * appear in it. The choice lives in the save under one preference, so most tests set that before
 * the game starts, and the first-run test leaves it empty and sees what gets stored. Parsing is
 * tested on a small table, and the shipped languages by reloading each in turn.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tessaroo.Game.Tests;

public class LocalisationTests
{
    [Theory]
    [InlineData("English", "")]
    [InlineData("Japanese", "")]
    [InlineData("French", "AppLangRes/values-fr/")]
    [InlineData("Croatian", "AppLangRes/values-hr/")]
    [InlineData("SerboCroatian", "AppLangRes/values-hr/")]
    public void The_stored_name_chooses_the_folder(string stored, string folder)
    {
        using var game = GameDriver.Bare(new() { Save = save => save.SetString(AppLang.PREF_LANGUAGE, stored) });
        Assert.Equal(folder, AppLang.GetLangFile());
        // Looking up the folder must not rewrite the choice: Japanese gets the same folder as
        // English but stays stored as Japanese.
        Assert.Equal(stored, game.Save.GetString(AppLang.PREF_LANGUAGE));
    }

    [Theory]
    [InlineData("true", "English")]
    [InlineData("false", "German")]
    public void A_first_run_follows_the_system_only_if_the_remote_switch_allows(string isDefaultEnglish, string stored)
    {
        using var game = GameDriver.Bare();
        game.Host.SystemLanguage = CultureInfo.GetCultureInfo("de-AT");
        RemoteValues.Instance.Activate(new Dictionary<string, string> { ["is_default_english"] = isDefaultEnglish });
        // This call makes the first choice and stores it, so the system language and the remote
        // switch have to be set before it.
        AppLang.GetLangFile();
        Assert.Equal(stored, game.Save.GetString(AppLang.PREF_LANGUAGE));
    }

    [Theory]
    [InlineData("English", "12,500")]
    [InlineData("German", "12.500")]
    [InlineData("French", "12\u00A0500")]
    [InlineData("Japanese", "12,500")]
    public void Amounts_are_grouped_as_the_chosen_language_writes_them_and_stored_as_they_are(string language, string shown)
    {
        using var game = new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, language))
            .AtHome(arrange: () => DataManager.Instance.Coin = 12500);
        Assert.Equal(shown, game.TextOf("PanelCoin", "tmpCoin"));
        // Grouping is for display only; the save keeps the plain number.
        Assert.Equal(12500, game.Save.GetInt("pref_coin"));
    }

    [Theory]
    [InlineData("English", "stage 3")]
    [InlineData("German", "ETAPPE 3")]
    public void The_pre_level_popup_names_the_stage_in_the_chosen_language(string language, string shown)
    {
        // Stages count from 0 in the data and from 1 on screen, so stage 2 is shown as 3.
        using var game = new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, language)).AtHome(stage: 2)
            .Opening(PopupKey.POPUP_POWER_UP);
        Assert.Equal(shown, game.TextOf("tmpTravelTicket"));
    }

    [Theory]
    [InlineData("English", "Ads is not ready yet! Can't load Ad")]
    [InlineData("German", "Die Werbung ist noch nicht bereit. Versuch es gleich noch einmal.")]
    public void A_missing_ad_is_told_in_the_chosen_language(string language, string toast)
    {
        using var game = new GameSetup().Saving(save => save.SetString(AppLang.PREF_LANGUAGE, language))
            .AtHome(arrange: () => DataManager.Instance.Golden_ticket = 5);
        // The ad loaded at the start cannot be shown, and no other comes.
        StandIns.Instance[Service.AdDisplay] = StandIns.Instance[Service.Ads] = Outage.Fails;
        game.TapWhenReady("btnLuckyWheel");
        game.TapWhenReady("btnWatchAds");
        game.Run(1);
        // The toast is read after this second tap, when the loaded ad has failed and no other has
        // replaced it.
        game.TapWhenReady("btnWatchAds");
        Assert.Equal(toast, game.TextOf("tmpToast"));
    }

    [Fact]
    public void The_first_text_of_a_key_wins_and_broken_entries_are_skipped()
    {
        using var game = GameDriver.Bare();
        var table = new Dictionary<string, string>();
        AppLang.parseXML("""
            <resources>
              <string name="a">One &amp; <b>two</b></string><string name="a">Again</string>
              <string>Nameless</string><string name="empty"></string><string name="b">Last</string>
            </resources>
            """, table);
        // Inner markup is dropped and its text kept, and the entity is decoded. The second "a" is
        // ignored, and the entries without a name or a text add nothing.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "One & two", ["b"] = "Last" }, table);
    }

    [Fact]
    public void Every_language_reloads_to_the_end_and_has_a_text_to_show()
    {
        using var game = GameDriver.Started();
        foreach (var language in AppLang.SUPPORTED_LANG.Keys)
        {
            var isDone = false;
            KePrefs.SetString(AppLang.PREF_LANGUAGE, language);
            // Reloading picks up the language from the preference, so that is set first. The work
            // takes some frames, and the callback marks its end.
            AppLang.GetInstance().ReloadLanguage(() => isDone = true);
            game.RunUntil(() => isDone, withinSeconds: 1);
            Assert.NotEmpty("text_not_now".GetLocalizeText());
        }
    }

    [Fact]
    public void An_unknown_key_is_a_mistake_once_the_texts_are_loaded()
    {
        using var game = GameDriver.Started();
        Assert.Empty("no_such_key".GetLocalizeText());
        // The lookup itself just returns an empty text; the mistake surfaces as an exception at
        // the next frame.
        Assert.Contains("no_such_key", Assert.Throws<GameFailure>(() => game.Step()).Message);
    }

    [Fact]
    public void No_English_key_is_defined_twice()
    {
        // Gathers the keys of all files in the folder together, so a key repeated in two different
        // files is found too. When texts are parsed the first one wins without notice, which would
        // hide such a repeat.
        var keys = Assets.List("AppLangRes/values")
            .SelectMany(file => XDocument.Parse(Assets.Text(file)).Descendants("string"))
            .Select(entry => entry.Attribute("name")!.Value);
        Assert.Empty(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key));
    }
}
