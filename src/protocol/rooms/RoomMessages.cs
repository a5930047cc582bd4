using System.Text.Json.Serialization;

namespace Tessaroo.Protocol;

/// <summary>A match is about to start. A third of <see cref="startAfter"/> is the countdown in seconds.</summary>
public sealed class StartGameInfo
{
    public int firstStreak;
    public int startAfter;
    public LevelConfig cMapInfo = new();
    public int mapIdx;

    /// <returns>Why this match cannot be played, or null.</returns>
    public string? FindFault() =>
        LayoutCheck.FindMatchFault(cMapInfo, dealt: true)
        ?? (firstStreak < cMapInfo.minStreak || firstStreak > cMapInfo.maxStreak ? "its first streak is out of range" : null)
        ?? (startAfter is < 0 or > RoomConfig.MaxStartAfter ? "its countdown is out of range" : null);
}

/// <summary>The top card of the pile, by its letters, told to the client who may draw next: a draw takes this card.</summary>
public sealed class CardInfo()
{
    public string value = "";
    public string suit = "";

    public CardInfo(CardValue value, CardSuit suit) : this() =>
        (this.value, this.suit) = (CardLetters.Of(value), CardLetters.Of(suit));

    [JsonIgnore]
    public (CardValue Value, CardSuit Suit) Face => (CardLetters.ToValue(value), CardLetters.ToSuit(suit));
}

/// <summary>A card drawn by the client whose session is <see cref="id"/>.</summary>
public sealed class DrawCardInfo
{
    public string id = "";
    public int value;
    public int suit;

    [JsonIgnore]
    public bool IsSound => Enum.IsDefined((CardValue)value) && Enum.IsDefined((CardSuit)suit);
}

/// <summary>A desk card taken, with the taker's streak length and counters after the take.</summary>
public sealed record CollectedCardData()
{
    public string id = "";
    public int cardId;
    public int movingType;
    public int streak;
    public int score_in_game;
    public int coin_in_game;

    /// <summary>1 when the card was the last on the desk.</summary>
    public int finished;

    public CollectedCardData(int cardId, int movingType, int streak, int score_in_game) : this() =>
        (this.cardId, this.movingType, this.streak, this.score_in_game) = (cardId, movingType, streak, score_in_game);

    [JsonIgnore]
    public bool IsSound =>
        cardId >= 0 && movingType == (int)MovingType.NONE && streak is >= 1 and <= LayoutCheck.MaxStreak
        && RoomConfig.IsAmount(score_in_game) && RoomConfig.IsAmount(coin_in_game) && finished is 0 or 1;
}

/// <summary>The result of a match: the winner's session id, or a non-zero <see cref="draw"/>.</summary>
public sealed class FinishInfo
{
    public string winner = "";
    public int draw;
    public int win_coin;
    public int lose_coin;
}

/// <summary>A player's connection was restored.</summary>
public sealed class ReconnectedInfo
{
    public const int GAME_STATE_NONE = 0;
    public const int GAME_STATE_PLAYING = 1;
    public const int GAME_STATE_FINISHED = 3;

    public string reconnected_client = "";
    public int game_state;

    /// <summary>Empty, or the <see cref="FinishInfo"/> of the finished match as JSON text.</summary>
    public string finishedMsg = "";
}

/// <summary>A chat message, which carries the desk snapshots; a rematch request uses only its id.</summary>
public sealed class WapperMessage()
{
    public const string KEY_UPDATE_DESK = "UpdateDesk";
    public const string KEY_UPDATE_DESK_SUCCESSED = "UpdateDeskSuccessed";
    public const string KEY_CHATTING = "Chatting";

    public string id = "";
    public string key = "";
    public string? content;

    public WapperMessage(string id, string key, string? content) : this() =>
        (this.id, this.key, this.content) = (id, key, content);
}
