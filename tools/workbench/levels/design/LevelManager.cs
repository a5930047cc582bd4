/*
 * Holds the cards and walls of one design and converts them to and from a LevelConfig. Lay is the
 * one way in for cards, both for new designs, where it works out the layer itself, and for Load,
 * which passes the recorded one. Save numbers the cards by layer and writes the links between them
 * as those numbers, while in memory they are plain references.
 */
namespace Tessaroo.Workbench.Levels;

/// <summary>The design scene: the layout being edited, its checks, and the way to and from its record.</summary>
sealed class LevelManager : Component
{
    /// <summary>
    /// Kept in the order of laying, which Load relies on to find rope partners by index.
    /// </summary>
    public List<DemoCardController> Cards { get; } = [];

    public List<DemoWallLocked> Walls { get; } = [];

    /// <summary>An empty design in a game that has no other scene.</summary>
    public static LevelManager In(GameDriver game)
    {
        game.Engine.Camera.HalfHeight = 6.25f;
        return game.Engine.Scenes.Root.AddChild(new Node("Design")).Add<LevelManager>();
    }

    /// <summary>Lays a card on whatever it touches, in the lowest layer that allows, unless a layer is given.</summary>
    public DemoCardController Lay(Place place, int? layer = null)
    {
        var card = DemoCardController.Create(Node, place);
        // Taken once, before the layer is set, so that the layer and the links rest on the same
        // neighbours.
        var touched = card.Touched.ToList();
        // One above the highest card touched: touching layers 0 and 2 gives 3, touching nothing
        // gives 0. A layer found this way leaves no gap, since there is a card directly below it.
        card.SetLayer(layer ?? touched.Select(other => other.Layer + 1).DefaultIfEmpty().Max());
        touched.ForEach(card.AddAboveOrBelowCard);
        Cards.Add(card);
        return card;
    }

    public void AddWall(Vector2 place, int direction, CardSuit[] suits)
    {
        Walls.Add(DemoWallLocked.Create(Node, place).SetDirectionBlock(direction));
        Walls[^1].SetProperties(suits);
    }

    /// <summary>How many cards there are of each special kind and item.</summary>
    public Dictionary<Enum, int> CountSpecial() => Cards.SelectMany(card => new Enum[] { card.Type, card.Item })
        .Where(special => special is not (CardType.NORMAL or CardType.WILD or CardType.POWER_UP_BURNING or CardType.ROPE
            or CardItem.NONE or CardItem.COIN or CardItem.HIDDEN_AND_RANDOM))
        .CountBy(special => special).ToDictionary();

    /// <summary>The cards that overlap another of their own layer.</summary>
    public List<DemoCardController> CheckDuplicate() =>
        Cards.FindAll(card => card.Touched.Any(other => other.Layer == card.Layer));

    /// <summary>
    /// Expects an empty design, because ids and rope indexes count from the first card in the list.
    /// </summary>
    public void Load(LevelConfig level)
    {
        foreach (var (layer, cards) in level.listLayerDatas.Index())
            foreach (var data in cards.listCardDatas)
            {
                var card = Lay(new Place(data.position.X, data.position.Y, data.angleZ), layer);
                (card.Id, card.Type, card.Item) = (Cards.Count - 1, data.type, data.item);
                (card.Bonus, card.IsValueUp, card.PictureId) = (data.bonus, data.isValueUp, data.pictureId);
            }

        // A second pass, as a rope may lead to a card that comes later in the record. It pairs
        // cards by position, so AllCards must list them in the order in which they were laid.
        foreach (var (card, data) in Cards.Zip(level.AllCards()))
        {
            card.ListRopes.AddRange(data.listRopeIndexes.Select(index => Cards[index]));
            card.EnableType();
            card.EnableItem();
        }

        foreach (var wall in level.wallLockeds)
            AddWall(wall.position.XY(), wall.directionBlock, wall.cardSuits);
    }

    public LevelConfig Save()
    {
        // The sort is stable, so cards of one layer keep the order in which they were laid.
        var ordered = Cards.OrderBy(card => card.Layer).ToList();
        // All ids must be set before any card is recorded, because a record also names the ids of
        // the cards below it and of its rope partners.
        foreach (var (index, card) in ordered.Index())
            card.Id = index;
        return new LevelConfig
        {
            listLayerDatas = [.. ordered.GroupBy(card => card.Layer, Record)
                .Select(layer => new LayerData { listCardDatas = [.. layer] })],
            wallLockeds = [.. Walls.Select(wall => wall.Record)],
        };
    }

    /// <summary>
    /// Angles above 180 are written as negative ones, so 350 becomes -10.
    /// </summary>
    static CardData Record(DemoCardController card) => new()
    {
        position = card.Node.Position,
        angleZ = MathF.Round(card.Node.EulerAngles.Z is > 180 and var over ? over - 360 : card.Node.EulerAngles.Z),
        type = card.Type,
        item = card.BearsValue ? card.Item : CardItem.NONE,
        bonus = card.Bonus,
        isValueUp = card.IsValueUp,
        pictureId = card.PictureId,
        listBelowIndexes = [.. card.BelowCards.Select(below => below.Id).Order()],
        listRopeIndexes = [.. card.ListRopes.Select(partner => partner.Id)],
    };
}
