using System.Globalization;

namespace Tessaroo.Board;

/// <summary>A column of suits on a cloud, which blocks one side of the desk until a card of each suit has passed.</summary>
public sealed class WallLockedController : Component
{
    /// <summary>The spacing of the suit icons.</summary>
    public const float DeltaY = 0.84f;
    const float FadeDuration = 0.5f;
    const float ClosingSpeed = 2;
    const int ColumnOrder = 10;

    readonly List<(CardSuit Suit, SpriteRenderer Icon)> properties = [];
    readonly List<CardController> listCardBlockeds = [];

    /// <summary>The suits of the cards that are flying towards the wall.</summary>
    readonly List<CardSuit> claims = [];
    readonly Holds fadingIcons = new();
    DeskManager deskManager = null!;
    Routine? closingUp;

    public bool IsBlockRight { get; private set; }

    public CloudFX CloudFX { get; private set; } = null!;

    public IEnumerable<CardSuit> Suits => properties.Select(property => property.Suit);

    Node Top => Node.Child("Top")!;

    Node Bottom => Node.Child("Bottom")!;

    [Template("Gameplay/Cards/WallLocked")]
    static Node Build() =>
        new Node("WallLocked",
                new Node("SuitsContainer"),
                CardParts.Picture("Top", "Wall-Cap", ColumnOrder),
                CardParts.Picture("Bottom", "Wall-Cap", ColumnOrder).Also(cap => cap.LocalScale = new Vector3(1, -1, 1)))
            .With(new WallLockedController());

    public WallLockedController SetDeskManager(DeskManager deskManager)
    {
        this.deskManager = deskManager;
        return this;
    }

    public void SetProperties(int directionBlock, IEnumerable<CardSuit> cardSuits)
    {
        IsBlockRight = directionBlock == 1;
        foreach (var suit in cardSuits)
            AddIcon(suit);
        ChangePositions(float.PositiveInfinity);
        CloudFX = Pool.Spawn("Gameplay/Effects/CloudFX", deskManager.Desk, Node.Position).Get<CloudFX>();
        CloudFX.Node.LocalScale = new Vector3(IsBlockRight ? 1 : -1, 1, 1);
    }

    public void AddCardBlocked(CardController card)
    {
        if (!listCardBlockeds.Contains(card))
            listCardBlockeds.Add(card);
    }

    /// <summary>Whether an icon of the suit is left that no card is flying at yet.</summary>
    public bool Shows(CardSuit suit) => Suits.Count(shown => shown == suit) > claims.Count(claimed => claimed == suit);

    public void Claim(CardSuit suit) => claims.Add(suit);

    /// <summary>False when the wall has no icon of that suit.</summary>
    public bool DestroySuit(CardSuit suit)
    {
        claims.Remove(suit);
        var index = properties.FindIndex(property => property.Suit == suit);
        if (index < 0)
            return false;
        var icon = properties[index].Icon;
        properties.RemoveAt(index);
        Run(FadeIcon(icon, isLast: properties.Count == 0));
        return true;
    }

    public void RevertSuit(CardSuit suit)
    {
        Node.SetActive(true);
        CloudFX.Node.SetActive(true);
        FadeCaps(1);
        AddIcon(suit);
        deskManager.CheckWallLocked();
        ChangePositions(float.PositiveInfinity);
    }

    /// <summary>The icon that a wall shows for a suit.</summary>
    public static string SuitSprite(CardSuit suit) =>
        $"Specialcard-Spritesheet/Specialcard-Suit-{CultureInfo.InvariantCulture.TextInfo.ToTitleCase(suit.ToString().ToLowerInvariant())}";

    void AddIcon(CardSuit suit)
    {
        var icon = new SpriteRenderer(SuitSprite(suit)) { SortingOrder = ColumnOrder };
        Node.Child("SuitsContainer")!.AddChild(new Node("suitIcon").With(icon));
        properties.Add((suit, icon));
    }

    IEnumerator<Wait> FadeIcon(SpriteRenderer icon, bool isLast)
    {
        using var busy = deskManager.Busy.Take();
        using var fading = fadingIcons.Take();
        AudioUtilities.PlaySound("Gameplay/Wall");
        BoardEffects.Sparkle(icon.Node.Position);
        yield return Wait.For(Sweep.Over(FadeDuration, isReverse: true, pose: alpha =>
        {
            icon.Alpha = alpha;
            if (isLast)
                FadeCaps(alpha);
        }));

        icon.Node.Destroy();
        fading.Release();
        // Icons may fade side by side, and hiding the wall under one of them would stop the others.
        if (properties.Count > 0)
            CloseUp();
        else if (!fadingIcons.IsHeld)
            DestroyWall();
    }

    void FadeCaps(float alpha) => Top.Get<Drawable>().Alpha = Bottom.Get<Drawable>().Alpha = alpha;

    void DestroyWall()
    {
        // The cloud hides itself when it has parted.
        deskManager.Busy.Take(CloudFX.Node);
        Node.SetActive(false);
        listCardBlockeds.ForEach(card => card.SetBlocked(false));
        listCardBlockeds.Clear();
        // Some of those cards may lie behind a second wall.
        deskManager.CheckWallLocked();
        deskManager.OnWallDestoyed();
        CloudFX.Node.Get<Animator>().SetTrigger("disable");
    }

    void CloseUp()
    {
        closingUp?.Stop();
        closingUp = Run(Steps());

        IEnumerator<Wait> Steps()
        {
            while (!ChangePositions(ClosingSpeed * Time.Delta))
                yield return Wait.Frame;
        }
    }

    /// <summary>Moves each piece towards its place by at most <paramref name="step"/>; true once all are there.</summary>
    bool ChangePositions(float step)
    {
        var top = DeltaY * properties.Count / 2;
        var isDone = Move(Top, top) & Move(Bottom, -top);
        for (var i = 0; i < properties.Count; i++)
            isDone &= Move(properties[i].Icon.Node, (i + 0.5f) * DeltaY - top);
        return isDone;

        bool Move(Node piece, float y) => piece.At(0, Sweep.Towards(piece.AnchoredPosition.Y, y, step)).AnchoredPosition.Y == y;
    }
}
