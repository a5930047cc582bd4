using System.Numerics;
using System.Text.Json.Serialization;

namespace Tessaroo.Protocol;

/// <summary>A designed layout: layers of overlapping cards, bottom layer first, and its cloud walls.</summary>
public sealed class LevelConfig
{
    public int drawCount;
    public int minStreak;
    public int maxStreak;
    public List<LayerData> listLayerDatas = [];
    public WallLocked[] wallLockeds = [];

    /// <summary>Every card in the global order, which the cards' indexes refer to.</summary>
    public List<CardData> AllCards() => [.. listLayerDatas.SelectMany(layer => layer.listCardDatas)];
}

/// <summary>The cards of one layer.</summary>
public sealed class LayerData
{
    public List<CardData> listCardDatas = [];
}

/// <summary>One card of a layout. An empty value or suit is chosen when the card is faced up.</summary>
public sealed class CardData
{
    public Vector3 position;
    public float angleZ;
    public CardType type;
    public CardItem item;
    public int bonus;
    public int isValueUp;
    public int pictureId;
    public string value = "";
    public string suit = "";
    public List<int> listBelowIndexes = [];
    public List<int> listRopeIndexes = [];

    [JsonIgnore]
    public bool HasFixedFace => type == CardType.NORMAL && value.Length > 0 && suit.Length > 0;
}

/// <summary>A cloud wall. Only the number of its suits is design: the desk draws them anew at every start.</summary>
public sealed class WallLocked()
{
    public int directionBlock;
    public Vector3 position;
    public CardSuit[] cardSuits = [];

    public WallLocked(int directionBlock, Vector3 position, CardSuit[] cardSuits) : this() =>
        (this.directionBlock, this.position, this.cardSuits) = (directionBlock, position, cardSuits);
}
