/*
 * Collects a star rating, stores it and reports it to analytics. Tapping a star sets dummyStar,
 * fills the stars up to it and enables the submit button; submitting then opens the store page or
 * just closes the popup. Each opening clears the stars and disables the button again.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Asks for one to five stars, and takes a good rating on to the store page.</summary>
[HomePopup(PopupKey.POPUP_RATE_US)]
public sealed class PopupRateUs : BasePanel
{
    const int MostStars = 5;
    /// <summary>
    /// Ratings of 4 and 5 go on to the store, 1 to 3 just close the popup.
    /// </summary>
    const int GoodFrom = 4;
    const float StarSize = 160;

    /// <summary>
    /// The filled pictures lying over the empty stars, not the buttons themselves. Showing or
    /// hiding one leaves its button tappable.
    /// </summary>
    readonly Node[] stars;
    readonly Button btnSubmit;
    /// <summary>
    /// Keeps its value between openings, but cannot be submitted stale: the button stays off until
    /// a star is tapped, which sets it anew.
    /// </summary>
    int dummyStar;

    public PopupRateUs(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Wire("btnClose", onClose);
        btnSubmit = Wire("btnSubmit", SubmitOnclicked);
        // Relies on Star giving each button the filled picture as its first child.
        stars =
            [.. Enumerable.Range(0, MostStars).Select(i => Wire($"btnStar{i + 1}", () => RateStarOnClicked(i)).Node.Children[0])];
    }

    public override void SetActive()
    {
        // The settings lead here after the language has changed, before the scene is built again.
        Localize("tmpNotice", "text_rate_us");
        Localize("tmpDetail", "text_rating_detail");
        Localize("btnSubmit", "text_submit");
        base.SetActive();
        btnSubmit.Interactable = false;
        foreach (var star in stars)
            star.onDeactive();
    }

    void RateStarOnClicked(int index)
    {
        dummyStar = index + 1;
        btnSubmit.Interactable = true;
        foreach (var (i, star) in stars.Index())
        {
            // Read before SetActive changes it, so that just the newly lit stars bounce. Going
            // from two stars to four animates the third and fourth; going back to two hides them
            // without animation.
            var isNew = i <= index && !star.IsActive;
            star.SetActive(i <= index);
            if (isNew)
                star.DOScale(0, 1).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(0.5f).Play();
        }
    }

    void SubmitOnclicked()
    {
        KePrefs.SetInt(PreferencesKey.STAR_RATED, dummyStar);
        if (dummyStar >= GoodFrom)
            CommunityUtils.RateApp();
        else
            onClose();
        AnalyticsEventHelper.Rate(dummyStar);
    }

    [Template("Home/Popups/PopupRateUs")]
    static Node Build() => new("PopupRateUs", Kit.Dialog(size: (1160, 780), title: "tmpNotice",
        Kit.Glow(size: 360).At(-370, 160),
        Kit.Icon("Postcard", "Settings/Postcard", 270).At(-370, 160),
        Kit.Body("tmpDetail", 700, 220).At(150, 160),
        Kit.Tile("Stars", 1000, 200).At(0, -66).Holding(Kit.ReadingRow("Row", 184, Enumerable.Range(1, MostStars).Select(Star))),
        Kit.PrimaryButton("btnSubmit").AtBottom(64)).WithClose());

    static Node Star(int number) => Kit.PictureButton($"btnStar{number}", "UI/Icons/StarEmpty", StarSize, StarSize)
        .Holding(Kit.Icon("imgStar", "UI/Icons/Star", StarSize));
}
