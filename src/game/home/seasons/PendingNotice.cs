namespace Tessaroo.Home;

/// <summary>The plate on a season's panel that asks for patience, or says why no season can be played for.</summary>
sealed class PendingNotice(Node plate)
{
    const int MostDots = 3;
    const float DotSeconds = 0.5f;
    const float BannerY = -460;

    readonly Label label = plate.FindDeepChilds<Label>("TMPPendingNotify");
    Routine? dots;
    string message = "";

    public void Show(string text)
    {
        message = text;
        if (dots is not { IsRunning: true })
            EndWaiting();
    }

    public void Clear() => Show("");

    /// <summary>Takes the middle of the screen. A message is kept until the wait is over.</summary>
    public void ShowWaiting()
    {
        plate.At(0, 0).onActive();
        dots.StopRoutine();
        dots = label.Run(PendingAnimation("text_wait_a_moment".GetLocalizeText()));
    }

    public void EndWaiting()
    {
        dots.StopRoutine();
        label.Text = message;
        plate.At(0, BannerY).SetActive(message != "");
    }

    IEnumerator<Wait> PendingAnimation(string text)
    {
        for (var count = 0; ; count = (count + 1) % (MostDots + 1))
        {
            label.Text = text + new string('.', count);
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
