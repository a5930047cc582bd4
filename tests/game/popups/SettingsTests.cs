/*
 * Drives the settings popup and what it leads to: language, music and sound switches, the tutorial
 * replay, the rating, and the login popup's rule for names. Tests tap as a player would, then
 * compare the stored preference with what the screen shows. A change of language is stored first
 * and rebuilds the home screen only when the settings close, so tests keep the old home object to
 * tell whether it was replaced.
 */
using Tessaroo.Popups;

namespace Tessaroo.Game.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("English", false)]
    [InlineData("German", true)]
    public void Another_language_rebuilds_the_home_screen_in_it_when_the_settings_close(string language, bool rebuilds)
    {
        using var game = InSettings();
        // A rebuilt home is a different object, so comparing with this one later shows whether a
        // rebuild took place. Choosing the language already in use must not cause one.
        var home = game.Home();
        game.Tap("DropdownLanguage");
        game.TapWhenReady(language);
        game.TapWhenReady("btnClose");
        game.Run(5);

        Assert.Equal((language, rebuilds), (KePrefs.GetString(AppLang.PREF_LANGUAGE), game.Home() != home));
        // The text is looked up in the language now in force, so a label left over from the old
        // one would differ.
        Assert.Equal("text_play".GetLocalizeText(), game.TextOf("tmpPlay"));
        Assert.Equal(language, game.Opening(PopupKey.POPUP_SETTING).TextOf("DropdownLanguage"));
    }

    [Fact]
    public void The_rating_reached_after_another_language_stays_until_the_settings_close_and_rebuild_the_home()
    {
        using var game = InSettings();
        var home = game.Home();
        game.Tap("DropdownLanguage");
        game.TapWhenReady("German");
        game.TapWhenReady("btnRateUs");
        game.Run(5);
        // Moving on to the rating takes the settings off the screen without closing them for good.
        // A rebuild at this point would throw the rating popup away, so the home must still be the
        // same object.
        Assert.Equal((PopupKey.POPUP_RATE_US, home), (home.CurrentPopup, game.Home()));

        game.Tap("PopupRateUs", "btnClose");
        game.Run(1);
        // Closing the rating leads back to the settings, and it is their closing that sets off the
        // delayed rebuild.
        Assert.Equal(PopupKey.POPUP_SETTING, home.CurrentPopup);
        game.TapWhenReady("btnClose");
        game.Run(5);
        Assert.NotEqual(home, game.Home());
        Assert.Equal("text_play".GetLocalizeText(), game.TextOf("tmpPlay"));
    }

    [Fact]
    public void A_switch_is_stored_at_once_and_leaves_the_other_alone()
    {
        using var game = InSettings();
        game.Tap("btnMusic");
        Assert.Equal((false, true), (DataManager.Instance.IsMusicOn, DataManager.Instance.IsSoundOn));
        Assert.True(game.Shows("btnMusic", "iconOff") && game.Shows("btnSound", "iconOn"));
    }

    [Fact]
    public void The_tutorial_button_replays_the_first_lesson()
    {
        using var game = InSettings();
        game.Tap("btnTutorial");
        game.AwaitScene("PlayingScene");
        Assert.True(DataManager.Instance.reviewTutorial.IsTutorialRunning);
    }

    [Theory]
    [InlineData(3, PopupKey.POPUP_SETTING)]
    [InlineData(4, PopupKey.POPUP_RATE_US)]
    public void Any_rating_is_stored_and_a_poor_one_leads_back_to_the_settings(int stars, PopupKey after)
    {
        using var game = InSettings();
        game.Tap("btnRateUs");
        game.RunUntil(() => game.CanTap("btnStar1"));
        // Nothing can be submitted until a star is chosen, so a rating of zero is not stored.
        Assert.False(game.CanTap("btnSubmit"));
        game.Tap($"btnStar{stars}");
        game.Tap("btnSubmit");
        game.Run(2);

        Assert.Equal((stars, after), (KePrefs.GetInt(PreferencesKey.STAR_RATED), game.Home().CurrentPopup));
        // Once a rating is stored, the home screen must not ask for one by itself, even after a
        // poor one.
        Assert.False(game.Home().AutoShowRateIfCan());
    }

    /// <summary>
    /// Characters that are not allowed are dropped before the length is checked. "Momos" has 5
    /// characters without its spaces, and the second name shrinks to "Momob", also 5, so both are
    /// refused. The last loses its underscore, which leaves 23 characters, and is cut to 20.
    /// </summary>
    [Theory]
    [InlineData("  Momos  ", null)]
    [InlineData("Mo_m-oé<b>", null)]
    [InlineData("Momo 7!", "Momo 7!")]
    [InlineData("a.b@c^d_0123456789abcdef", "a.b@c^d0123456789abc")]
    public void A_name_is_six_to_twenty_plain_characters(string typed, string? accepted)
    {
        using var game = new GameSetup().AtHome().Opening(PopupKey.POPUP_LOGIN);
        string? loggedIn = null;
        // The callback runs only on a login, so a refused name leaves loggedIn null, which is what
        // the first two cases expect.
        game.Home().GetPopup<PopupLogIn>(PopupKey.POPUP_LOGIN).onLoggedIn = () => loggedIn = GamesServices.Instance.UserName;
        game.Tap("InputFieldName");
        game.Engine.Input.Type(typed);
        game.Step();
        game.TapAt(GameDriver.MiddleOf(game.Find("btnOK")));
        Assert.Equal(accepted, loggedIn);
    }

    static GameDriver InSettings() => new GameSetup().AtHome().Opening(PopupKey.POPUP_SETTING);
}
