namespace Tessaroo.Pvp;

/// <summary>The seconds between the room's start message and the match, counted down in a label.</summary>
static class StartCountdown
{
    const string FORMAT_DELAY_COUNT = "{0}...<color=yellow>{1}</color>";
    const int StartAfterPerSecond = 3;
    const float HalfSecond = 0.5f;

    public static IEnumerator<Wait> Counting(Label label, int startAfter, Action done)
    {
        var seconds = startAfter / StartAfterPerSecond;
        Show();
        while (seconds-- > 0)
        {
            yield return Wait.Seconds(HalfSecond);
            Show();
            yield return Wait.Seconds(HalfSecond);
        }
        done();

        void Show() => label.SetString(FORMAT_DELAY_COUNT, "pvp_delay_start_game".GetLocalizeText(), seconds);
    }
}
