namespace Tessaroo.Board;

// What all steps are made of: a text, things that show through the overlay, an arrow, and taps that end the step.
public sealed partial class TutorialGameplay
{
    const int HighlightOrder = TutorialOverlay.Order + 1;
    const float AboveCard = 1.5f;

    readonly List<Node> highlighted = [];
    readonly List<(Node Point, Node Card)> tapPoints = [];
    FadeGroup tapPointHolder = null!;
    (Node Target, Vector3 Offset)? pointedAt;
    Node? lifted;

    /// <summary>Records the step on screen, and undoes whatever it alone has done.</summary>
    Action? onStepEnded;

    public static void AddHighlight(Node obj)
    {
        var group = obj.Find<SortingGroup>() ?? obj.Add<SortingGroup>();
        (group.SortingLayer, group.SortingOrder) = (SortingLayer.UI, HighlightOrder);
    }

    public static void RemoveHighlight(Node obj) => obj.Find<SortingGroup>()?.Destroy();

    protected override void SetActiveButtonTap(bool enabled) => tapPointHolder.TakesInput = enabled;

    /// <summary>A step often starts while its target is still on its way: the desk slides, a button rises.</summary>
    protected override void OnLateFrame()
    {
        if (pointedAt is var (target, offset))
            icArrow.Position = (target.Position + offset) with { Z = icArrow.Position.Z };
        foreach (var (point, card) in tapPoints)
            point.Position = card.Position with { Z = point.Position.Z };
    }

    bool IsDue(TutorialKeyGameplay key) => !IsDontShow && !(IsReviewPassed(key) && tutorialGameplayCompleted.Contains(key));

    /// <summary>Shows a step that a tap anywhere ends, and that is then recorded under its key, if it has one.</summary>
    void Begin(TutorialKeyGameplay? key, LocalizedKey text, params IEnumerable<Node> highlights)
    {
        Highlight(highlights);
        onShowTut(text.GetLocalizeText());
        onTypingStopped = EndStep;
        onStepEnded = key is { } recorded ? () => onSave(recorded) : null;
    }

    void EndStep()
    {
        ReleaseTargets();
        onDeactive();
        (var ended, onStepEnded, onTypingStopped) = (onStepEnded, null, null);
        ended?.Invoke();
    }

    void Highlight(IEnumerable<Node> targets)
    {
        highlighted.AddRange(targets);
        highlighted.ForEach(AddHighlight);
    }

    void Lift(Node widget) => AddOverrideCanvas(lifted = widget, HighlightOrder);

    void PointAt(Node target, Vector3 offset, float angle = 0)
    {
        pointedAt = (target, offset);
        onSetArrow(target.Position + offset, angle);
    }

    void PointDownAt(Node target, float height = AboveCard) => PointAt(target, Vector3.UnitY * height);

    void AddTapPoint(CardController card, Action tapped)
    {
        var point = tapPointHolder.Node.AddChild(TutorialGameplayTemplate.TapPoint());
        point.Get<Button>().SetAction(tapped);
        tapPoints.Add((point, card.Node));
    }

    /// <summary>Lets a tap on the card end the step and play the card.</summary>
    void InviteTap(DeskManager deskMng, CardController card) => AddTapPoint(card, () =>
    {
        EndStep();
        if (!deskMng.IsBusy)
            deskMng.CardOnClicked(card);
    });

    void ReleaseTargets()
    {
        highlighted.ForEach(RemoveHighlight);
        highlighted.Clear();
        tapPoints.ForEach(entry => entry.Point.Destroy());
        tapPoints.Clear();
        if (lifted is not null)
            RemoveOverrideCanvas(lifted);
        (lifted, pointedAt) = (null, null);
    }
}
