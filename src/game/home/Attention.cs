namespace Tessaroo.Home;

/// <summary>How a widget draws the eye: a button's double hop, a pulse inside a popup, a counter's swell.</summary>
public static class Attention
{
    const float Swell = 1.15f;
    const float Seconds = 2.5f;
    const float BubbleGrowSeconds = 0.35f;
    const float BubbleStaySeconds = 1;

    /// <summary>Starts the endless hop afresh, or leaves the node at rest.</summary>
    /// <param name="delay">In hops, so that neighbours take turns.</param>
    public static void SetBouncing(this Node node, bool bouncing, float delay = 0)
    {
        node.DOKill();
        node.LocalScale = Vector3.One;
        if (bouncing)
            node.DOScale(1, Swell).SetCurve(PresetCurves.IdleBounceDelay).SetDuration(Seconds).SetDelay(delay).SetLoop(-1).Play();
    }

    /// <summary>Writes a balance of coins, with the quick swell that tells it has changed.</summary>
    public static void ShowCoins(this Label label, int coins)
    {
        label.SetString("{0:N0}", coins);
        label.DOKill();
        label.DOScale(1, 1.1f).SetCurve(PresetCurves.InOutElastic).SetDuration(0.1f).Play();
    }

    /// <summary>The calmer call of something inside a popup: it swells and sinks without end.</summary>
    public static void SetPulsing(this Node node, bool pulsing, float swell = 1.2f, float seconds = 1.5f)
    {
        node.SetBouncing(false);
        if (pulsing)
            node.DOScale(1, swell).SetCurve(PresetCurves.InOutElastic).SetDuration(seconds).SetLoop(-1).Play();
    }

    /// <summary>Lights up a hidden glow once, and hides it again.</summary>
    public static void Flash(this Node glow, float seconds)
    {
        glow.onActive();
        glow.DOKill();
        glow.DOColorImage(Colour.Clear, Colour.White).SetCurve(PresetCurves.InOutElastic).SetDuration(seconds)
            .OnComplete(glow.onDeactive).Play();
    }

    /// <summary>Pops up a bubble with the stage from which something opens, and takes it away again.</summary>
    public static void ShowLockedUntil(this Node bubble, int stage)
    {
        bubble.FindDeepChilds<Label>("TMPContent").SetString("{0} {1}", "text_require_unlock".GetLocalizeText(), stage);
        bubble.DOKill();
        bubble.onActive();
        bubble.DOScale(0, 1).SetDuration(BubbleGrowSeconds).Play();
        bubble.DOAnimation().SetDuration(BubbleGrowSeconds + BubbleStaySeconds).OnComplete(bubble.onDeactive).Play();
        PresetAudios.PlayInvalidPopup();
    }
}
