namespace Tessaroo.Foundation;

/// <summary>What a slot machine's reels show: the rewards in order, then the special symbol.</summary>
public interface ISlotSymbols
{
    IReadOnlyList<RewardKey> listRewardKeys { get; }

    Sprite specialRewardSpr { get; }
}

/// <summary>One reel: a strip of pictures that spins for a fixed time and stops on the symbol it is told to.</summary>
public sealed class RowSlotMachine : Component
{
    public const float RangeY = 200;
    const int SpinRound = 10;
    const float SpinDuration = 2.5f;
    const float Delay = 0.2f;

    Node rewardContainer = null!;
    int symbolCount;

    /// <summary>To be set before the reel is first shown.</summary>
    public ISlotSymbols PopupSlotMachine { get; set; } = null!;

    /// <summary>A reel's window. One taller than <see cref="RangeY"/> shows a little of the neighbouring symbols.</summary>
    public static Node Build(string name, float width, float height = RangeY, float symbolSize = 160) =>
        new Node(name, new Node("RewardContainer", Kit.Icon("imgReward", null, symbolSize)))
            .Sized(width, height).With(new Clip(), new RowSlotMachine());

    /// <summary>Steps for the caller to run. Each reel starts a moment after the one before it.</summary>
    public IEnumerator<Wait> RotateRow(int rowIndex, int rewardIndex, Action? onComplete)
    {
        yield return Wait.Seconds(rowIndex * Delay);
        var orgY = rewardContainer.AnchoredPosition.Y;
        var span = -RangeY * symbolCount;
        var distance = SpinRound * span - RangeY * rewardIndex - orgY;
        for (var time = 0f; time < 1;)
        {
            time += Time.Delta / SpinDuration;
            var y = (orgY + distance * PresetCurves.InOutEase.Evaluate(time)) % span;
            rewardContainer.AnchoredPosition = rewardContainer.AnchoredPosition with { Y = y < span + RangeY ? y - span : y };
            yield return Wait.Frame;
        }
        onComplete?.Invoke();
    }

    protected override void OnStarted()
    {
        rewardContainer = this.FindDeepChilds("RewardContainer");
        rewardContainer.AnchoredPosition = rewardContainer.AnchoredPosition with { Y = RangeY };
        var rewards = PopupSlotMachine.listRewardKeys.Select(key => key.GetMediumSpriteReward());
        Sprite[] symbols = [.. rewards, PopupSlotMachine.specialRewardSpr];
        symbolCount = symbols.Length;
        var template = this.FindDeepChilds("imgReward");
        // The strip goes on beyond both ends, so that it looks endless when it wraps.
        for (var position = -2; position <= symbolCount; position++)
        {
            var picture = position == -1 ? template : template.Copy(rewardContainer);
            picture.AnchoredPosition = picture.AnchoredPosition with { Y = RangeY * position };
            picture.Get<Image>().Sprite = symbols[(position + symbolCount) % symbolCount];
        }
    }
}
