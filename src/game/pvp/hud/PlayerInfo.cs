namespace Tessaroo.Pvp;

/// <summary>A player's badge: name, picture, score, and the ring that runs down during their turn.</summary>
public class PlayerInfo(Node info)
{
    /// <summary>The ring appears once the turn has been announced.</summary>
    const float QuietSeconds = 2;
    const float UrgentSeconds = 5;

    readonly Image circle = info.FindDeepChilds<Image>("Circle");
    readonly Image imgAvatar = info.FindDeepChilds<Image>("icon");
    readonly Label tmpRemainingTime = info.FindDeepChilds<Label>("tmpRemainingTime");
    readonly Label txtWait = info.FindDeepChilds<Label>("txtWait");
    readonly Animator waitAnim = info.FindDeepChilds<Animator>("txtWait");
    readonly AudioSource audioCountTime = info.FindDeepChilds<AudioSource>("AudioCountTime");
    readonly CountingLabel txtScore = CounterOn(info.FindDeepChilds<Label>("txtScore"));

    public int Score { get; private set; }

    public Sprite SprAvatar => imgAvatar.Sprite!;

    protected Node Badge => info;

    public void Show(string name, Sprite avatar)
    {
        info.onActive();
        info.FindDeepChilds<Label>("tmpName").Text = Markup.Literal(name);
        imgAvatar.Sprite = avatar;
        StopCountdown("pvp_text_waiting".GetLocalizeText());
    }

    public void AddScore(int addedScore, float duration) => txtScore.CountTo(Score += addedScore, duration);

    public void UpdateScore(int score) => txtScore.JumpTo(Score = score);

    /// <param name="isHeld">Whether the room's clock of the turn stands still, which the ring's then does too.</param>
    public void StartCountdown(float totalTime, string waitStr, Func<bool> isHeld)
    {
        StopCountdown(waitStr);
        circle.Run(RunDown(totalTime, isHeld));
        waitAnim.Play(MatchHudTemplate.Wait);
    }

    public void StopCountdown(string waitStr)
    {
        circle.StopRoutines();
        ClearRing();
        txtWait.Text = waitStr;
        waitAnim.Stop();
        txtWait.Node.Scaled(1);
    }

    static CountingLabel CounterOn(Label label) => new(label, label, CountingLabel.Plain);

    void ClearRing()
    {
        circle.FillAmount = 0;
        audioCountTime.Stop();
        tmpRemainingTime.Text = "";
    }

    // The ring decides nothing: only the room passes a turn on. It keeps to real time, as the room's clock does, so that
    // a slow or stalled frame leaves it no time behind.
    IEnumerator<Wait> RunDown(float totalTime, Func<bool> isHeld)
    {
        var seconds = totalTime - QuietSeconds;
        for (var left = totalTime; left > 0; left -= isHeld() ? 0 : Time.RealDelta)
        {
            if (left <= seconds)
                ShowRing(left, seconds);
            yield return Wait.Frame;
        }
        ClearRing();
    }

    void ShowRing(float left, float seconds)
    {
        var share = circle.FillAmount = left / seconds;
        circle.Colour = new(Math.Min(1, 2 - 2 * share), Math.Min(1, 2 * share), 0);
        if (left >= UrgentSeconds)
            return;
        tmpRemainingTime.SetString(CountingLabel.Plain, (int)left);
        if (!audioCountTime.IsPlaying)
            audioCountTime.Play();
    }
}

/// <summary>The opponent's badge, which also shows when their connection has dropped.</summary>
public sealed class OpponentInfo(Node info) : PlayerInfo(info)
{
    public Node DisconnectIndicator => Badge.FindDeepChilds("DisconnectIndicator");
}
