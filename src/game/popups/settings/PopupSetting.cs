/*
 * Applies the music, sound and language choices as they are made, and opens the tutorial, rating,
 * sharing and privacy page. The constructor sets each control from the stored value before
 * listening to it. A new language updates this popup's own texts at once, but the rest of the
 * scene is rebuilt by loading Home on closing. The rating popup is a detour: it reopens the
 * settings afterwards, and isAside puts that rebuild off until then.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Music, sound and language, and the ways to the tutorial, the rating, sharing and the privacy page.</summary>
[HomePopup(PopupKey.POPUP_SETTING)]
public sealed class PopupSetting : BasePanel
{
    readonly DropDown dropdownLanguage;

    /// <summary>The language that the rest of the scene was built in.</summary>
    readonly int indexLanguage;

    /// <summary>Giving way to the rating, which leads back here: the scene is built again only once the settings close.
    /// </summary>
    bool isAside;

    public PopupSetting(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Wire("btnRateUs", RateUsOnclicked);
        Wire("btnPrivacy", CommunityUtils.OnPrivacyPolicy);
        Wire("btnShare", ShareOnclicked);
        Wire("btnTutorial", TutorialOnClicked);
        WireSwitch("btnMusic", Data.IsMusicOn, SetMusic);
        WireSwitch("btnSound", Data.IsSoundOn, SetSound);

        dropdownLanguage = Panel.FindDeepChilds<DropDown>("DropdownLanguage");
        InitLanguage();
        // Taken after InitLanguage has made its selection, so it holds the index of the language
        // in use. It must not follow later changes, since SetDeactive compares against it.
        indexLanguage = dropdownLanguage.Value;
        SetLocalizedTexts();
    }

    public override void SetActive()
    {
        // Back from the rating, the next closing is a real one again. A language changed before
        // the detour still differs from indexLanguage and so still triggers the rebuild.
        isAside = false;
        base.SetActive();
    }

    public override void SetDeactive()
    {
        base.SetDeactive();
        // Compares the final choice, not whether there was a change: going from index 2 to 4
        // reloads, going to 4 and back to 2 does not.
        if (!isAside && dropdownLanguage.Value != indexLanguage)
            MySceneManager.Instance.LoadScene("Home");
    }

    static void SetMusic(bool on)
    {
        Data.IsMusicOn = on;
        if (on)
            AudioUtilities.MusicVolumeOn();
        else
            AudioUtilities.MusicVolumeOff();
    }

    static void SetSound(bool on)
    {
        Data.IsSoundOn = on;
        if (on)
            AudioUtilities.SoundVolumeOn();
        else
            AudioUtilities.SoundVolumeOff();
    }

    static void ShareOnclicked()
    {
        CommunityUtils.ShareApp();
        AnalyticsEventHelper.Share();
    }

    /// <summary>
    /// Shows the stored state, then passes each tap to apply with the toggle's state at that
    /// moment. The last call applies the stored state at once, so the audio volume matches it
    /// without a tap.
    /// </summary>
    void WireSwitch(string name, bool on, Action<bool> apply)
    {
        var toggle = Panel.FindDeepChilds<Toggle>(name);
        toggle.Set(on);
        toggle.SetAction(() => apply(toggle.IsOn));
        apply(on);
    }

    void InitLanguage()
    {
        var options = dropdownLanguage.Options;
        // Sorted, so that the order of the list does not depend on how the supported languages are
        // stored.
        options.AddRange(AppLang.SUPPORTED_LANG.Keys.Order(StringComparer.Ordinal));
        var stored = KePrefs.GetString(AppLang.PREF_LANGUAGE);
        // Looks for an option contained in the stored text, not the other way round, so a longer
        // stored value still matches. Without a match it falls back to English.
        dropdownLanguage.Select(options.IndexOf(options.Find(stored.Contains) ?? AppLang.ENGLISH_LANG));
        // Subscribed after the selection, so that setting the initial language is not handled as a
        // change by the player.
        dropdownLanguage.Changed += onLanguageChanged;
    }

    void onLanguageChanged(int index)
    {
        KePrefs.SetString(AppLang.PREF_LANGUAGE, dropdownLanguage.Options[index]);
        AppLang.GetInstance().ReloadLanguage(SetLocalizedTexts);
    }

    /// <summary>
    /// Runs from the constructor and again as the callback of ReloadLanguage, so every text of this
    /// popup that follows the language belongs here.
    /// </summary>
    void SetLocalizedTexts()
    {
        Localize("tmpNotice", "text_setting");
        Localize("tmpMusic", "text_music");
        Localize("tmpSound", "text_sound");
        Localize("tmpLanguage", "text_language");
        Localize("btnTutorial", "text_tutorial");
        Localize("btnRateUs", "text_rate_us");
        Localize("tmpShare", "text_share");
        Localize("btnPrivacy", "text_privacy");
    }

    void TutorialOnClicked()
    {
        StepAside();
        // The lessons and the level to open are set before the scene is loaded, ready for it to
        // read.
        Data.reviewTutorial.Add([.. TutorialController.ReviewKeys]);
        Data.reviewTutorial.levelOpening = 0;
        MySceneManager.Instance.LoadScene("PlayingScene");
    }

    void RateUsOnclicked()
    {
        // Must be set before the popup hides, because SetDeactive reads it and would otherwise
        // load Home in place of the rating.
        isAside = true;
        homeMng.GetPopup<PopupRateUs>(PopupKey.POPUP_RATE_US).onAfterClose = () => homeMng.OpenPopup(PopupKey.POPUP_SETTING);
        onInvisible(() => homeMng.OpenPopup(PopupKey.POPUP_RATE_US));
    }

    [Template("Home/Popups/PopupSetting")]
    static Node Build() => new("PopupSetting", Kit.Dialog(size: (1160, 880), title: "tmpNotice",
        Kit.Column("Choices", 136,
            Choice("tmpMusic", "Music", Hue.Coral, Kit.Toggle("btnMusic")),
            Choice("tmpSound", "Sound", Hue.Purple, Kit.Toggle("btnSound")),
            Choice("tmpLanguage", "Globe", Hue.Blue, Kit.DropDown("DropdownLanguage", 420))).At(0, 140),
        Kit.Row("Upper", 512,
            Link("btnTutorial", Hue.Green, "UI/Icons/Question"),
            Link("btnRateUs", Hue.Green, "UI/Icons/Star")).At(0, -166),
        Kit.Row("Lower", 512,
            Link("btnShare", Hue.Blue, "Settings/Share", "tmpShare"),
            Link("btnPrivacy", Hue.Blue, "UI/Icons/Lock")).At(0, -306)).At(0, -24));

    /// <summary>
    /// The offset keeps a control's right edge 24 from the tile's edge whatever its width: a
    /// dropdown 420 wide is centred at -234.
    /// </summary>
    static Node Choice(string label, string icon, Hue hue, Node control) => Kit.Tile("Choice", 1010, 124).Holding(
        Kit.Icon("Disc", $"UI/Kit/Round{hue}", 92).At(-434, 0).Holding(Kit.Icon("Icon", $"UI/Icons/{icon}", 54).At(0, 4)),
        Kit.Heading(label, 400).Aligned(TextAlign.Left).At(-164, 0),
        control.Anchored(Anchor.Right, -24 - control.Size.X / 2));

    /// <summary>
    /// A caption with its own name, such as tmpShare, is localised by that name; the others are
    /// localised through their button.
    /// </summary>
    static Node Link(string name, Hue hue, Sprite icon, string label = Kit.Caption) =>
        Kit.Button(name, hue, 492, 120, label).WithIcon(icon);
}
