/*
 * Gathers the numbers that shape the board's layout and motion, so that related animations can be
 * tuned in one place. Nearly all are compile-time constants; vectors and colours can't be, so they
 * are read-only fields. The exception is OutPositionY, which depends on the camera and is
 * therefore kept per engine and written while the game runs.
 */
namespace Tessaroo.Foundation;

/// <summary>The board's timings in seconds, angles in degrees and distances in world units.</summary>
public static partial class Const
{
    public const int MAX_STAGE = 24;
    public const string FORMAT_BONUS_CARD = "+{0}";

    // The desk
    public const float BotMargin = 1.25f;
    public const float LightHeight = 50;
    public const int MultiLayer = 11;
    public const float DrawCardDistance = 0.2f;
    public const float PVPDrawCardDistance = 0.4f;
    /// <summary>
    /// Half a turn about the Y axis, which puts the back of a card where its face was.
    /// </summary>
    public const float FaceDownAngleY = 180;

    // Dealing
    public const float InitDeskDuration = 0.5f;
    public const float DeltaInitDeskDuration = 0.05f;
    public const float InitDrawDuration = 0.4f;
    public const float DeltaInitDrawDuration = 0.06f;
    public const float DeltaInitDrawPosition = 3;
    public const float InitDrawAngleZ = 90;

    // Turning, drawing and taking
    public const float TurnOverDuration = 0.5f;
    public const float DrawDuration = 0.5f;
    public const float DrawAngleX = 60;
    public const float OrderDrawCardsDuration = 0.5f;
    public const float CollectDuration = 0.6f;
    /// <summary>
    /// One full turn, so a card ends at the angle it started from; BreakIceAngleZ makes two.
    /// </summary>
    public const float CollectAngleZ = 360;
    public const float CollectBrizerMidPointY = 4;
    public const float WildCardDuration = 0.7f;
    public const float MovingY = 1;
    public const float MovingHeight = 4;
    public const float ScaleDuration = 0.2f;
    public const float ScaleMiddleDelta = 0.2f;

    // Rewards and counters
    public const float GetRewardDuration = 0.7f;
    public const float GetRewardScale = 0;
    public const float BonusAngleZ = 360;
    public const float StartBonusCardScale = 0.5f;
    public const float ScoreAddDuration = 0.21f;

    // Items on cards
    public const float ItemAnimDuration = 0.7f;
    public const float ItemAnimPosDelta = 0.5f;
    public const float ItemAnimScaleDelta = 0.1f;
    public const float RandomRotateDelta = 360;
    public const float BreakIceDuration = 0.3f;
    public const float AfterBreakIceDuration = 0.5f;
    public const float BreakIceAngleZ = 720;
    public const float SwitchDuration = 0.5f;
    public const float SwitchLeftPosX = -3.4f;
    public const float SwitchRightPosX = 3.4f;
    public const float UnlockSuitDuration = 0.4f;
    public const float HideUnlockSuitDuration = 0.2f;
    public const float MoveUnlockSuitDuration = 0.3f;

    public static readonly Vector2 SwitchOrgPos = new(-0.8f, -1.6f);
    /// <summary>
    /// Mirror images about the centre, as are the two switch positions above; change both of a pair
    /// together.
    /// </summary>
    public static readonly Vector2 LeftOutPosition = new(-13, 0);
    public static readonly Vector2 RightOutPosition = new(13, 0);
    public static readonly Colour CardInactiveColor = new(0.7f, 0.7f, 0.7f);

    /// <summary>
    /// Held by the engine rather than in a static field because Rehearsal runs a second engine
    /// beside the player's game, and its play scene would otherwise overwrite the height that the
    /// visible one uses.
    /// </summary>
    sealed class View
    {
        /// <summary>
        /// Applies until a play scene sets its own value.
        /// </summary>
        public float OutPositionY = 9;
    }

    /// <summary>Just above the top of the view; each play scene sets it from its camera.</summary>
    public static float OutPositionY
    {
        get => Engine.Current.Single<View>().OutPositionY;
        set => Engine.Current.Single<View>().OutPositionY = value;
    }
}
