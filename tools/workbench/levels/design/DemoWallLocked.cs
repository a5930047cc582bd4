/*
 * Shows a cloud wall in the design scene and hands back its record for saving. Create builds the
 * bare nodes, SetDirectionBlock stores the side, and SetProperties then arranges icons, caps and
 * cloud, so the direction has to be set before the suits.
 */
namespace Tessaroo.Workbench.Levels;

/// <summary>A cloud wall as the designer sees it: its suits in a column, and a cloud on the side that it blocks.</summary>
sealed class DemoWallLocked : Component
{
    const float DeltaY = WallLockedController.DeltaY;

    /// <summary>
    /// Also serves as the horizontal scale of the cloud: 1 leaves it on the right, -1 mirrors it to
    /// the left.
    /// </summary>
    int directionBlock;
    CardSuit[] m_Suits = [];

    public WallLocked Record => new() { directionBlock = directionBlock, position = Node.Position, cardSuits = m_Suits };

    public static DemoWallLocked Create(Node parent, Vector2 place) => parent.AddChild(new Node("Wall",
        new Node("CloudFX", new Node("Cloud").At(0.5f, 0).With(new SpriteRenderer("UI/Kit/Glow") { Size = new(2.5f, 7) })),
        new Node("SuitsContainer"),
        new Node("Top").With(new SpriteRenderer("Gameplay/Cards/Wall-Cap")),
        new Node("Bottom").Turned(180).With(new SpriteRenderer("Gameplay/Cards/Wall-Cap"))).At(place.X, place.Y))
            .Add<DemoWallLocked>();

    public DemoWallLocked SetDirectionBlock(int direction)
    {
        directionBlock = direction;
        return this;
    }

    public void SetProperties(CardSuit[] cardSuits)
    {
        m_Suits = cardSuits;
        // Half the column's height, which centres it on the node. Two suits give DeltaY, so the
        // icons sit half a DeltaY below and above the middle and the caps a full DeltaY.
        var (icons, cloud, top) = (Node.Child("SuitsContainer")!, Node.Child("CloudFX")!, cardSuits.Length * DeltaY / 2);
        // The old icons go first, so setting new suits does not pile them on top of the previous
        // ones.
        foreach (var old in icons.Children)
            old.Destroy();
        foreach (var (index, suit) in cardSuits.Index())
            icons.AddChild(new Node("suitIcon").At(0, (index + 0.5f) * DeltaY - top)
                .With(new SpriteRenderer(WallLockedController.SuitSprite(suit))));

        // A wall without suits shows no cloud, and its two caps meet in the middle.
        cloud.SetActive(cardSuits.Length > 0);
        cloud.LocalScale = new Vector3(directionBlock, 1, 1);
        Node.Child("Top")!.At(0, top);
        Node.Child("Bottom")!.At(0, -top);
    }
}
