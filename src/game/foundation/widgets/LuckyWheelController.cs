namespace Tessaroo.Foundation;

/// <summary>Spins an eight-sector wheel to the sector it is told to, its pins knocking the pointer aside as they pass.</summary>
public sealed class LuckyWheelController : Component
{
    /// <summary>Sector k is under the pointer while the wheel's angle is from 45k up to 45k + 45.</summary>
    public const int ANGLE_PER_ITEM = 45;

    /// <summary>For how many degrees from a sector's start its pin holds the pointer.</summary>
    const float DISTANCE_ARROW_IMPACT = 16;

    const float FullKnock = 65;
    const float SwingBack = 0.25f;
    const float SpinDegrees = 6 * 360;
    const float SpinSeconds = 7;
    const float LeavePinSeconds = 2;

    bool impacted;

    public required Node Wheel { get; init; }

    /// <summary>Turned about its pivot.</summary>
    public required Node Arrow { get; init; }

    public Curve rotateCurve { get; init; } = PresetCurves.InOutEase;

    float Angle => Wheel.LocalEulerAngles.Z;

    float PastSectorStart => Angle % ANGLE_PER_ITEM;

    public int GetIndexReward() => (int)(Angle / ANGLE_PER_ITEM);

    /// <summary>The sector whose pin holds the pointer, or -1.</summary>
    public int GetPoint() => PastSectorStart < DISTANCE_ARROW_IMPACT ? GetIndexReward() : -1;

    public int GetRandomAngleReward(int indexReward) =>
        CommonUtils.Random(ANGLE_PER_ITEM * indexReward + 1, ANGLE_PER_ITEM * (indexReward + 1));

    public void OnSpin(int indexReward, Action<int>? onComplete)
    {
        void Report() => onComplete?.Invoke(indexReward);

        TurnTo(GetRandomAngleReward(indexReward) - SpinDegrees).SetDuration(SpinSeconds).SetCurve(rotateCurve).OnComplete(() =>
        {
            if (GetPoint() < 0)
                Report();
            else
                TurnTo(ANGLE_PER_ITEM * indexReward + DISTANCE_ARROW_IMPACT).SetDuration(LeavePinSeconds)
                    .OnComplete(Report).Play();
        }).Play();
    }

    protected override void OnEnabled() => Wheel.LocalEulerAngles = new(0, 0, CommonUtils.Random(0, 360));

    protected override void OnFrame()
    {
        var isOnPin = GetPoint() >= 0;
        if (isOnPin && !impacted)
            AudioUtilities.PlaySound("UI/Wheel sound fa", volume: 0.8f);
        impacted = isOnPin;
        Arrow.LocalRotation = isOnPin
            ? Rotations.Euler(0, 0, FullKnock * (1 - PastSectorStart / DISTANCE_ARROW_IMPACT))
            : Quaternion.Lerp(Arrow.LocalRotation, Quaternion.Identity, SwingBack);
    }

    SimpleRotate TurnTo(float angle) => Wheel.DORotate(Wheel.EulerAngles, new(0, 0, angle));
}
