namespace Tessaroo.Foundation;

/// <summary>A row or column of equal cells that is dragged, coasts, and then springs back in bounds or snaps to a cell.</summary>
public sealed partial class MyScrollView : Widget
{
    readonly List<Vector2> listPosition = [];
    readonly List<ScrollCell> cells = [];
    Vector2 cellSize;
    float sizePerItem;

    // Half of what the content overhangs the viewport by; negative when it is the shorter.
    float limitContentPosition;

    /// <summary>Builds one cell: a sized node with a <see cref="ScrollCell"/>, and with a button if the list snaps.</summary>
    public required Func<Node> templateItem { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>-1 puts the first cell at the left or bottom, +1 at the right or top; by default left or top.</summary>
    public int fillOrigin { get => field != 0 ? field : Horizontal ? -1 : 1; init; }

    public float spacing { get; init; }

    public float padding { get; init; }

    public bool IsSnap { get; init; }

    public Node content => field ??= this.FindDeepChilds("Content");

    /// <summary>The selected cell of a snapping list.</summary>
    public int curIndex { get; private set; }

    public int maxItem => cells.Count;

    public Action<int>? OnStageChange { get; set; }

    public Action<int, Node>? OnFill { get; set; }

    public Action<int, object>? OnReFill { get; set; }

    /// <summary>0 at the first cell's end of a free list, 1 at the other.</summary>
    public float NormalizedPosition
    {
        get => IsSnap || limitContentPosition == 0 ? 0 : Math.Abs(Start - Position) / (2 * limitContentPosition);
        set
        {
            if (IsSnap)
                return;
            Halt();
            Position = Start * (1 - 2 * Math.Clamp(value, 0, 1));
        }
    }

    Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    float Position
    {
        get => Along(content.AnchoredPosition);
        set => content.AnchoredPosition = Axis * value;
    }

    float Start => -fillOrigin * limitContentPosition;

    float HalfLength => Along(content.Size) / 2;

    /// <summary>The list's node, which is its viewport and masks the child "Content".</summary>
    public static Node Build(string name, float width, float height, MyScrollView list) =>
        new Node(name, new Node("Content")).Sized(width, height).With(new Clip(), list);

    /// <summary>Adds cells to those that the list has.</summary>
    public void Init(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var cell = content.AddChild(templateItem());
            cell.Name = $"{cell.Name} ({i})";
            OnFill?.Invoke(i, cell);
        }
        LayOut();
    }

    public void ReFill<T>(IEnumerable<T> listItems) where T : notnull
    {
        foreach (var (index, item) in listItems.Index())
            OnReFill?.Invoke(index, item);
    }

    public void Clean()
    {
        foreach (var cell in content.Children.ToList())
            Remove(cell);
        RefreshView();
    }

    /// <summary>Adds a cell in front of the others.</summary>
    public Node AddDummyItem()
    {
        var dummy = content.AddChild(templateItem());
        dummy.Name = $"Dummy - {dummy.Name}";
        dummy.SiblingIndex = 0;
        LayOut();
        return dummy;
    }

    /// <summary>Works out the slots for the present cells, without moving the cells into them.</summary>
    public void RefreshView()
    {
        var count = content.Children.Count;
        if (count > 0)
            cellSize = content.Children[0].Size;
        sizePerItem = Along(cellSize) + spacing;
        var length = sizePerItem * count - spacing + 2 * padding;
        content.Size = Horizontal ? cellSize with { X = length } : cellSize with { Y = length };
        limitContentPosition = (length - Along(content.Parent!.Size)) / 2;
        listPosition.Clear();
        cells.Clear();
        foreach (var (index, cell) in content.Children.Index())
        {
            listPosition.Add(Axis * sizePerItem * ((count - 1) / 2f - index));
            cells.Add(cell.Get<ScrollCell>());
            if (IsSnap)
                cells[index].SetAction(() => LefpToStage(index));
        }
    }

    /// <summary>Selects a cell of a snapping list, which then glides to it.</summary>
    public void LefpToStage(int index)
    {
        (isScrolling, isInertia) = (false, false);
        if (index == curIndex)
            return;
        curIndex = index;
        OnStageChange?.Invoke(curIndex);
    }

    public void PreviousStage() => LefpToStage(Math.Max(curIndex - 1, 0));

    public void NextStage() => LefpToStage(Math.Min(curIndex + 1, maxItem - 1));

    /// <summary>The cell nearest to the middle of the viewport.</summary>
    public int GetIndex() => maxItem == 0 ? 0 : Enumerable.Range(0, maxItem).MinBy(index => Math.Abs(OffCentre(index)));

    internal Vector2 PlaceOf(int index) => listPosition[index] * fillOrigin;

    /// <summary>Takes the cell out at once, so that the list can be filled again in the same frame.</summary>
    internal void Remove(Node cell)
    {
        cell.SetActive(false);
        cell.SetParent(Node);
        cell.Destroy();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < cells.Count; i++)
            cells[i].UpdateState(1 - Math.Abs(OffCentre(i)) / (2 * sizePerItem));
    }

    float OffCentre(int index) => Position + Along(PlaceOf(index));

    float Along(Vector2 vector) => Vector2.Dot(vector, Axis);

    void LayOut()
    {
        RefreshView();
        foreach (var (index, cell) in cells.Index())
            cell.Node.AnchoredPosition = PlaceOf(index);
    }
}
