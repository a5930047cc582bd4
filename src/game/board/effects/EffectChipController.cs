namespace Tessaroo.Board;

/// <summary>The count of chips that follows the pile while it is exchanged. It lies on a canvas.</summary>
public sealed class EffectChipController(Label txtNum) : Component
{
    [Template("Gameplay/EffectChip")]
    static Node Build()
    {
        var style = new TextStyle
        {
            Size = 64,
            Face = FontFace.Black,
            Align = TextAlign.Left,
            OutlineColour = Colour.Hex("#3f2399"),
            OutlineWidth = 6,
        };
        var count = new Label(style, "0");
        return new Node("EffectChip",
                Image.Of("imgChip", "Rewards/CHIP").Sized(96, 96),
                new Node("txtNum").Sized(130, 96).At(122, 0).With(count))
            .With(new EffectChipController(count));
    }

    public void ChangeTextNum(string txt) => txtNum.Text = txt;

    /// <summary>Slides to a world x, from wherever the counter stands.</summary>
    public void RunAnim(float targetX, float duration)
    {
        StopRoutines();
        var orgX = Node.Position.X;
        Run(Sweep.Over(duration, time => Node.Position = Node.Position with { X = float.Lerp(orgX, targetX, time) }));
    }
}
