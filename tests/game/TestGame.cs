namespace Tessaroo.Game.Tests;

/// <summary>Small desks written in a line, and the words to ask about them.</summary>
/// <remarks>
/// A card is a face ("7H", "TS"), "?" for one left to chance, or a type ("TORNADO"), with an item after a colon ("8S:ICE").
/// "BONUS2" adds two cards and "PICTURE1" shows picture 1. "8S/3C" is a column in which the eight lies on the three.
/// </remarks>
static class TestGame
{
    const float ColumnWidth = 1.8f;

    /// <param name="pile">The cards to be drawn after the open one, in that order; by default five left to chance.</param>
    /// <param name="setup">How the game begins, but for its seed.</param>
    public static GameDriver OnDesk(string open, string[] desk, string[]? pile = null, int seed = 1, Action? prepare = null,
        GameSetup? setup = null) =>
        OnDesk(open, Layout(desk), pile, seed, prepare, setup: setup);

    public static GameDriver OnDesk(string open, LevelConfig level, string[]? pile = null, int seed = 1, Action? prepare = null,
        string scene = PlayScene.StageScene, GameSetup? setup = null)
    {
        string[] faces = [open, .. pile ?? ["?", "?", "?", "?", "?"]];
        level.drawCount = faces.Length;
        var game = GameDriver.Dealing(level, (setup ?? new GameSetup()) with { Seed = seed }, prepare: prepare, scene: scene);
        var fromTheTop = game.Desk.DrawCards.Cast<NormalCardController>().Reverse();
        foreach (var (face, card) in faces.Zip(fromTheTop).Where(pair => pair.First != "?"))
            card.SetFace(face);
        game.SettleDesk();
        return game;
    }

    public static LevelConfig Layout(params string[] columns)
    {
        var stacks = columns.Select(column => column.Split('/')).ToList();
        var level = new LevelConfig { drawCount = 6, minStreak = 3, maxStreak = 3 };
        var topOfColumn = new Dictionary<int, int>();
        var index = 0;
        for (var depth = stacks.Max(stack => stack.Length) - 1; depth >= 0; depth--)
        {
            level.listLayerDatas.Add(new());
            foreach (var (column, stack) in stacks.Index().Where(entry => depth < entry.Item.Length))
            {
                var card = Parse(stack[depth]);
                card.position = new((column - (stacks.Count - 1) / 2f) * ColumnWidth, depth - 1, 0);
                if (topOfColumn.TryGetValue(column, out var below))
                    card.listBelowIndexes.Add(below);
                topOfColumn[column] = index++;
                level.listLayerDatas[^1].listCardDatas.Add(card);
            }
        }
        return level;
    }

    extension(GameDriver game)
    {
        public string? OpenCard => game.Desk.OpenCard?.Face;

        public CardController Card(string face) => game.Desk.DeskCards.First(card => card.Face == face);

        /// <summary>Taps each card in turn, and lets the desk come to rest after it.</summary>
        public void Play(params string[] faces)
        {
            foreach (var face in faces)
            {
                game.Tap(game.Card(face));
                game.SettleDesk();
            }
        }

        public void Draw()
        {
            game.TapPile();
            game.SettleDesk();
        }

        public void Undo()
        {
            DataManager.Instance.UndoNum++;
            game.Tap("BtnUndo");
            game.SettleDesk();
        }
    }

    extension(CardController card)
    {
        public string Face => card switch
        {
            NormalCardController normal => CardLetters.Of(normal.Value) + CardLetters.Of(normal.Suit),
            DoubleCardController pair =>
                CardLetters.Of(pair.LowerValue) + CardLetters.Of(pair.HigherValue) + CardLetters.Of(pair.Suit),
            SuitCardController suit => CardLetters.Of(suit.Suit),
            _ => card.Type.ToString(),
        };
    }

    public static void SetFace(this NormalCardController card, string face)
    {
        card.SetValue(CardLetters.ToValue(face[..1]), 0);
        card.SetSuit(CardLetters.ToSuit(face[1..]));
        card.IsFaceUp = true;
    }

    static CardData Parse(string text)
    {
        var (name, item) = text.Split(':') is [var before, var after] ? (before, after) : (text, "NONE");
        var card = new CardData { item = Enum.Parse<CardItem>(item), isValueUp = 1 };
        if (name.Length == 2)
            (card.value, card.suit) = (name[..1], name[1..]);
        else if (char.IsDigit(name[^1]))
            (card.type, card.bonus, card.pictureId) = (Enum.Parse<CardType>(name[..^1]), name[^1] - '0', name[^1] - '0');
        else if (name != "?")
            card.type = Enum.Parse<CardType>(name);
        return card;
    }
}
