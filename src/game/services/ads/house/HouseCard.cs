namespace Tessaroo.Services;

/// <summary>A full-screen sample ad: a postcard from the journey. It can always be closed, and pays only once watched.</summary>
sealed class HouseCard : ServiceSheet
{
    public const string Template = "Services/HouseCard";
    const float SecondsToWatch = 3;
    const int Slogans = 3;

    /// <param name="rewarded">Null for an ad without a reward.</param>
    public static void Show(Action? rewarded, Action closed)
    {
        var card = ServiceHost.Show(Template).Add<HouseCard>();
        card.Part<Image>("imgPostcard").Sprite = CommonUtils.LoadBackground(KeUtil.Random(Const.MAX_STAGE));
        card.Part<Label>("tmpSlogan").SetLocalizeText($"ad_slogan_{KeUtil.Random(Slogans) + 1}");
        card.CloseOn("btnCloseAd", closed);
        if (rewarded is not null)
            card.Run(card.Play(rewarded));
    }

    IEnumerator<Wait> Play(Action rewarded)
    {
        var (bar, caption) = (Part<Slider>("sldWatched"), Part<Label>("tmpWatched"));
        bar.Node.SetActive(true);
        for (var watched = 0f; watched < SecondsToWatch; watched += Time.Delta)
        {
            bar.Value = watched / SecondsToWatch;
            caption.SetLocalizeText("ad_reward_in", (int)Math.Ceiling(SecondsToWatch - watched));
            yield return Wait.Frame;
        }
        bar.Value = 1;
        caption.SetLocalizeText("ad_reward_earned");
        rewarded();
    }
}
