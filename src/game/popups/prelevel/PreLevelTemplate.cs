/*
 * Builds the sheet that both pre-level popups share, with their own heading and extras put in. The
 * node names are a contract: PreLevelPopup and UIPowerUp look up the container, the buttons and
 * the numbered panels by them. Tile sizes and positions are public so that extras can be laid
 * exactly over a power-up.
 */
namespace Tessaroo.Popups;

/// <summary>The sheet of the pre-level popups: a heading of their own, three power-ups and Play.</summary>
static class PreLevelTemplate
{
    public const float TileWidth = 280, TileHeight = 300, TileY = -40;

    /// <summary>
    /// With tiles 280 wide, this leaves a gap of 30.
    /// </summary>
    const float TileStep = 310;

    /// <summary>
    /// Gives -310, 0 and 310 for the indexes 0 to 2. The row is centred for three tiles only.
    /// </summary>
    public static float TileX(int index) => (index - 1) * TileStep;

    /// <param name="heading">Up to 900 by 210, shown under the ribbon.</param>
    /// <param name="extras">Laid over the rest.</param>
    public static Node Build(string name, Node heading, Node[] extras) =>
        new(name, Kit.Dialog(size: (1080, 880), title: "tmpTitle",
        [
            heading.At(0, 235),
            .. PowerUpKind.All.Select(PowerUp),
            new Node("Bottom", Kit.PrimaryButton("btnNext", 440, 136)).Anchored(Anchor.Bottom, 0, 138),
            Kit.RoundButton("btnKnowledge", "UI/Icons/Question").Anchored(Anchor.BottomRight, -140, 138),
            .. extras,
        ]).WithClose().Named("PowerUpContainer").At(0, -30));

    /// <summary>
    /// The stock pill and the tick share a corner, and SetSelect shows one or the other. The buy
    /// button needs its FadeGroup, through which CheckPrice dims and blocks it. The picture does
    /// not dim when its button is off, as it is when the stock is empty.
    /// </summary>
    static Node PowerUp(PowerUpKind kind, int index) =>
        Kit.Tile($"PanelPower ({index})", TileWidth, TileHeight).At(TileX(index), TileY).Holding(
        Kit.Tile("SelectedFX", TileWidth, TileHeight, highlighted: true).Holding(Kit.Sunburst("Rays", 230).At(0, 35)),
        Kit.PictureButton("btnPower", kind.Icon, 180, 180).At(0, 42).Also(button => button.Get<Button>().DimsWhenOff = false),
        Kit.Pill("Stock", "tmpAmount", 84, 56).Anchored(Anchor.TopRight, -56, -42),
        Kit.Icon("imgSelected", "UI/Icons/Tick", 84).Anchored(Anchor.TopRight, -50, -48),
        Kit.Button("btnBuy", Hue.Blue, 236, 80, label: "tmpPrice").WithIcon("Rewards/COIN").AtBottom(18).With(new FadeGroup()));
}
