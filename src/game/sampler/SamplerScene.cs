/*
 * Builds one screen that puts the engine's sprites, blur, materials, fills, particles, text and
 * input side by side. Its only behaviour is the button: a tap runs Count, which raises a number in
 * the preferences and writes it on the button's label.
 */
namespace Tessaroo;

/// <summary>Shows the engine layer at work until the loading screen takes its place.</summary>
static class SamplerScene
{
    /// <summary>
    /// The count is stored under this key, so a new key would start another count.
    /// </summary>
    const string ClicksKey = "sampler_clicks";

    [Template("Scenes/Sampler")]
    static Node Build()
    {
        // Held in a local because Count writes to it after the tree is built. It reads "Click"
        // until the first tap, even if a count is already stored.
        var count = new Label(new TextStyle { Size = 64, Face = FontFace.Black, OutlineColour = Colour.Hex("#23204a"), OutlineWidth = 6 }, "Click");
        var coins = new ParticleStyle { Sprites = ["Rewards/COIN"], Rate = 20, Speed = (300, 700), Size = 60, Gravity = 600, Flutter = 1 };
        return new Node("Sampler",
            new Node("Backdrop").With(new SpriteRenderer(Assets.Sheet("Background/Bg-1-2")[0]) { FillsView = true }),
            Canvas.Screen("Canvas", 0).Holding(
                new Node("Blur").With(new BlurredBackdrop()),
                Image.Of("Paper", "UI/Kit/Paper").Sized(1100, 640),
                Image.Of("Grey", "Rewards/FUEL").At(-380, 140).Also(n => n.Get<Image>().Material = Material.GrayScale),
                Image.Of("Burnt", "Rewards/SKILL_WILD_CARD").At(380, 140).Also(n => n.Get<Image>().Material = new Dissolve { Level = 0.45f, Edges = 0.45f }),
                Image.Of("Wedge", "Rewards/CHIP").At(380, -140).Also(n => (n.Get<Image>().Fill, n.Get<Image>().FillAmount) = (FillMethod.Clockwise, 0.7f)),
                new Node("Coins").At(0, 200).With(new ParticleEmitter(coins)),
                Image.Of("btnCount", "UI/Kit/ButtonGreen").Sized(420, 130).With(new Button { Listeners = { Count } })
                    .Holding(new Node("TMP").Stretched(20).With(count))));

        void Count()
        {
            var save = Engine.Current.Preferences;
            // Each tap adds to the stored number, not to the label: with 4 stored, the first tap
            // writes and shows 5.
            save.SetInt(ClicksKey, save.GetInt(ClicksKey) + 1);
            count.Text = $"{save.GetInt(ClicksKey)}";
        }
    }
}
