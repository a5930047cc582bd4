/*
 * Holds shared reward and streak pictures in dictionaries that are filled when the single instance
 * is built, and creates two gameplay effects from templates. OnInititalization touches Instance so
 * that the lookups are done by the time it returns. Other classes index the dictionaries directly,
 * so the keys kept here decide which pictures they can ask for.
 */
namespace Tessaroo.Foundation;

/// <summary>The pictures that many screens need, looked up once per run.</summary>
public sealed class PreloadAssets
{
    const string PatternFolder = "Challenge/Combo Streak Atlas";

    public PreloadAssets() => Log.Info("Initializing PreloadAssets.");

    public static PreloadAssets Instance => Engine.Current.Single<PreloadAssets>();

    /// <summary>Every reward but the trophy.</summary>
    public IReadOnlyDictionary<RewardKey, Sprite> RewardSprites512x512 { get; } = Enum.GetValues<RewardKey>()
        .Where(key => key != RewardKey.PVP_TROPHY)
        .ToDictionary(key => key, key => Assets.Sprite($"Rewards/{key}"));

    /// <summary>The same pictures as the large ones: they are drawn at whatever size they are shown.</summary>
    public IReadOnlyDictionary<RewardKey, Sprite> RewardSprites288x288 => RewardSprites512x512;

    /// <summary>
    /// Any, red and black pair with all 14 values, but the four real suits only with ANY, which
    /// makes 46 pictures. Indexing another pair, such as heart with ace, throws.
    /// </summary>
    public IReadOnlyDictionary<(ChallengeSuit, ChallengeValue), Sprite> ComboStreakSprites { get; } =
        (from suit in Enum.GetValues<ChallengeSuit>()
         from value in Enum.GetValues<ChallengeValue>()
         where suit < ChallengeSuit.HEART || value == ChallengeValue.ANY
         select ((suit, value), Assets.Sprite($"{PatternFolder}/{PatternName(suit, value)}"))).ToDictionary();

    public static void OnInititalization()
    {
        _ = Instance;
        Log.Info("Initialize PreloadAssets Done.");
    }

    /// <returns>The effect's node, which carries its controller.</returns>
    public Node InstantiateEffectExchange(Vector3 pos) => Place(Templates.Create("Gameplay/EffectExchange"), pos);

    /// <inheritdoc cref="InstantiateEffectExchange"/>
    public Node InstantiateEffectChip(Node parent, Vector2 pos) =>
        Place(Templates.Create("Gameplay/EffectChip", parent), pos.WithZ());

    /// <summary>
    /// Overrides whatever position and rotation the new node had, after it has been created and,
    /// for the chip, given its parent.
    /// </summary>
    static Node Place(Node effect, Vector3 position)
    {
        (effect.Position, effect.Rotation) = (position, Quaternion.Identity);
        return effect;
    }

    /// <summary>
    /// The names must match the picture files, and the order of the arms matters: red with ANY is
    /// "Any_Red" and must be caught before the suit arm, which turns heart with ANY into
    /// "Suit_Heart". Black with TEN falls through to "Black_Ten".
    /// </summary>
    static string PatternName(ChallengeSuit suit, ChallengeValue value) => (suit, value) switch
    {
        (ChallengeSuit.ANY, ChallengeValue.ANY) => "Any",
        (ChallengeSuit.RED or ChallengeSuit.BLACK, ChallengeValue.ANY) => $"Any_{Word(suit)}",
        (_, ChallengeValue.ANY) => $"Suit_{Word(suit)}",
        _ => $"{Word(suit)}_{Word(value)}",
    };

    /// <summary>
    /// Keeps the first capital and lowers the rest, so renaming an enum member also changes the
    /// picture it looks for.
    /// </summary>
    static string Word(Enum member) => member.ToString()[0] + member.ToString()[1..].ToLowerInvariant();
}
