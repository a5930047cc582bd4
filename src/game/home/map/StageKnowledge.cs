/*
 * Opens and closes the ticket lesson over the stage map. Animate runs fade and scale together and
 * keeps the sheet from taking taps meanwhile; Open allows them again at its end, and Close hides
 * the sheet.
 */
namespace Tessaroo.Home;

/// <summary>The sheet on the stage map that explains travel tickets. A tap anywhere closes it.</summary>
sealed class StageKnowledge
{
    /// <summary>
    /// Must match the steps that StageMapTemplate builds: labels are numbered from 0, their text
    /// keys from 1.
    /// </summary>
    public const int Steps = 3;
    const float Seconds = 0.5f;

    /// <summary>
    /// Each key is a moment and a scale: the sheet grows to 1.2, dips to 0.95 and settles at 1.
    /// </summary>
    static readonly KeyNode[] Opening = [new(0, new(0)), new(0.5f, new(1.2f)), new(0.75f, new(0.95f)), new(1, new(1))];
    static readonly KeyNode[] Closing = [new(0, new(1)), new(0.5f, new(1.2f)), new(1, new(0))];

    readonly Button pnlKnowledge;
    readonly Node contentKnowledge;
    Action? onRead;

    public StageKnowledge(Node panel)
    {
        pnlKnowledge = panel.Get<Button>();
        pnlKnowledge.SetAction(Close);
        contentKnowledge = panel.FindDeepChilds("Content");
        contentKnowledge.FindDeepChilds<Label>("tmpTitle")
            .SetString("{0} <size=120><sprite=4></size> ?", "text_airport_tut_title".GetLocalizeText());
        for (var step = 0; step < Steps; step++)
            contentKnowledge.FindDeepChilds<Label>($"tmpDetail ({step})").SetLocalizeText($"text_airport_tut_detail_{step + 1}");
    }

    public void Open() => Open(read: null);

    public void Open(Action? read)
    {
        // Also overwrites the callback of an earlier opening, so opening without one clears it.
        onRead = read;
        pnlKnowledge.onActive();
        Animate(0, 1, Opening, () => pnlKnowledge.Interactable = true);
    }

    public void Hide() => pnlKnowledge.onDeactive();

    void Close()
    {
        Animate(1, 0, Closing, Hide);
        // Runs at the tap, while the sheet is still closing, not after the animation.
        onRead?.Invoke();
    }

    void Animate(float from, float to, KeyNode[] scale, Action done)
    {
        pnlKnowledge.Interactable = false;
        pnlKnowledge.DOCrossAlpha(from, to).SetDuration(Seconds).OnComplete(done).Play();
        contentKnowledge.DOScale(scale).SetDuration(Seconds).Play();
    }
}
