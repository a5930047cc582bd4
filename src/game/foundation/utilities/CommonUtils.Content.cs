namespace Tessaroo.Foundation;

// Backdrops by number.
public static partial class CommonUtils
{
    public const int ChallengeBackground = -1;
    public const int PVPBackground = -2;
    public const int SlotMachineBackground = -3;

    /// <summary>The backdrop of a stage, from 0, or of one of the modes.</summary>
    public static Sprite? LoadBackground(int index) => index switch
    {
        >= 0 and < Const.MAX_STAGE => Assets.Sheet($"Background/Bg-{index / 2 * 2 + 1}-{index / 2 * 2 + 2}")[index % 2],
        ChallengeBackground => Assets.Sprite("Challenge/Challenge-Bg"),
        PVPBackground => Assets.Sprite("PVP/PvP-Background"),
        SlotMachineBackground => Assets.Sprite("SlotMachine/slots-bg"),
        _ => null,
    };
}
