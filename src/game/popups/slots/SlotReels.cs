/*
 * Draws the symbols, turns the reels to them and makes the matching ones hop. Draw only picks the
 * result, so the caller can settle a run before it hands the same symbols to Spin, and then the
 * matching reels to RunItemAnim.
 */
namespace Tessaroo.Popups;

/// <summary>The reels of the slot machine, with their rattle and the hop of those that match.</summary>
sealed class SlotReels : ISlotSymbols
{
    const int FramesPerClick = 8;
    const float HopHeight = 20;
    const float HopSeconds = 0.5f;

    readonly Component host;
    readonly RowSlotMachine[] rows;

    public SlotReels(Component host, Node machine)
    {
        this.host = host;
        rows = [.. machine.AllInTree<RowSlotMachine>()];
        foreach (var row in rows)
            row.PopupSlotMachine = this;
    }

    public IReadOnlyList<RewardKey> listRewardKeys => SlotWinnings.Symbols;

    public Sprite specialRewardSpr => "SlotMachine/Special";

    /// <summary>
    /// One draw for each reel, as an index into SlotWinnings.Symbols; the index just past its end
    /// is the crown.
    /// </summary>
    public int[] Draw() => [.. rows.Select(_ => CommonUtils.RandomArray(GameConfig.ListSlotRewardsRatio))];

    public IEnumerator<Wait> Spin(int[] symbols)
    {
        // The rows turn side by side on the host, and each lowers this count as it stops; the loop
        // below ends at 0.
        var turning = rows.Length;
        foreach (var (index, row) in rows.Index())
            host.Run(row.RotateRow(index, symbols[index], () =>
            {
                turning--;
                AudioUtilities.PlaySound("UI/Reel Stop");
            }));

        for (var frame = 0; turning > 0; frame++)
        {
            if (frame % FramesPerClick == 0)
                AudioUtilities.PlaySound("UI/Wheel sound fa", volume: 0.8f);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Time runs from 0 to 1 over the length of a hop; an empty group ends at once, without waiting
    /// a frame.
    /// </summary>
    public IEnumerator<Wait> RunItemAnim(int[] group)
    {
        for (var time = 0f; time < 1 && group.Length > 0;)
        {
            time += Time.Delta / HopSeconds;
            var height = HopHeight * PresetCurves.IdleBounceDelay.Evaluate(time);
            foreach (var reel in group.Select(index => rows[index].Node))
                reel.AnchoredPosition = reel.AnchoredPosition with { Y = height };
            yield return Wait.Frame;
        }
    }
}
