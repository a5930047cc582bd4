/*
 * Builds the node tree of the piggy bank popup: the dialog, a gauge shaped as an arch, the
 * animated pig, the coin counter, the timer and the buy button. OnArch turns a fraction of the
 * full bank into a point on the arch, and the milestone stars and the handle's starting place both
 * come from it. PopupPiggyBank finds the slider, the labels, the sparks and the animator by the
 * names given here, and starts the clips by name, so a rename has to be made in both classes.
 */
namespace Tessaroo.Popups;

/// <summary>The piggy under the arch of its gauge, beside the coins, the deadline and the price.</summary>
static class PiggyBankTemplate
{
    const float Radius = 270;
    /// <summary>
    /// Degrees from the empty end to the full end. The turn of the images, the slider's Span and
    /// OnArch all derive from it, which keeps the fill, the stars and the coin in line.
    /// </summary>
    const float Sweep = 186;

    /// <summary>
    /// The detail text quotes the first milestone, and the button is built for the first product.
    /// ShowSale later picks the product by the coins in the bank.
    /// </summary>
    [Template("Home/Popups/PopupPiggyBank")]
    static Node Build() => new("PopupPiggyBank", SalesKit.Dialog((1560, 780), "text_piggy_bank", Hue.Coral,
        Kit.Glow(size: 620).At(-370, -60),
        Gauge().At(-370, -40),
        new Node("ContainPiggy", Piggy()).Scaled(0.86f).At(-380, -130),
        Kit.Body("tmpDetail", 620, 200, 42).At(380, 170)
            .Saying("text_piggy_bank_detail".GetLocalizeText(PopupPiggyBank.Milestones[0])),
        new Node("Footer",
            Kit.Counter("ContainBank", "Rewards/COIN", "tmpCoinBank", 320).At(10, -4),
            new Node("PanelTime",
                Kit.Heading("tmpRefreshIn", 290, 40).Localised("text_refresh_in")
                    .Aligned(TextAlign.Right).At(-160, 0),
                Kit.Pill("Timer", "tmpElapsedTime", 240, 64).At(125, 0)).At(0, -116),
            SalesKit.BuyButton(Products.PiggyBank(1)).At(0, -250)).At(380, 0)));

    static Node Gauge()
    {
        // The arch is drawn clockwise from the top, as it fills, and then turned into place.
        var fill = Image.Of("Fill", "Home/Piggy/GaugeFill").Turned(Sweep / 2);
        var image = fill.Get<Image>();
        image.Fill = FillMethod.Clockwise;
        // The sparks are a child of the coin, so they travel with it along the gauge.
        var knob = Kit.Icon("Knob", "Rewards/COIN", 72).Holding(Sparks.Twinkle("psSpark", 12, 34, new(60)));
        var handle = new Node("Handle", OnArch(knob, 0));
        var follower = new SliderHandlePiggy(handle);
        // The maximum is appended so that the full end gets a star too. The two milestones and the
        // maximum become Milestone_1 to Milestone_3.
        var marks = PopupPiggyBank.Milestones.Append(DataManager.MaxPiggyCoin).Select(Milestone);
        // The slider counts in coins, as its maxValue is the full bank, and Span limits the fill
        // to 186/360, about 0.52 of a circle.
        return new Node("sldProgressBank", Image.Of("Track", "Home/Piggy/GaugeTrack").Turned(Sweep / 2), fill)
            .Holding(marks).Holding(handle.With(follower))
            .With(new MySlider { imgFill = image, handle = follower, maxValue = DataManager.MaxPiggyCoin, Span = Sweep / 360 });
    }

    static Node Milestone(int coins, int index)
    {
        // The cast comes before the division, because whole numbers would give 0 for anything
        // short of the maximum.
        var share = (float)coins / DataManager.MaxPiggyCoin;
        // The amount leans outwards by 36, to the left before the middle of the arch and to the
        // right after it. It stands above its star, except at the full end, where it goes below.
        var mark = Kit.Icon($"Milestone_{index + 1}", "UI/Icons/Star", 70).Holding(
            Kit.Amount("tmpAmount", 160, 38).At(MathF.Sign(share - 0.5f) * 36, share < 1 ? 62 : -62)
                .Also(it => it.Get<Label>().SetString("{0:N0}", coins)));
        return OnArch(mark, share);
    }

    static Node OnArch(Node node, float share)
    {
        // The angle is measured from the top and grows clockwise, hence sine for x and cosine for
        // y. A share of 0.25 gives -46.5 degrees, so about (-196, 186); a share of 0.5 gives (0,
        // 270).
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians((share - 0.5f) * Sweep));
        return node.At(Radius * sin, Radius * cos);
    }

    /// <summary>
    /// The shadow is a sibling of Body, so it stays on the ground when a clip moves or squeezes the
    /// pig. The tail and the ear have pivots off their centres, to swing from where they are
    /// attached. Both clips carry the same eight tracks, some with a single key, so that the clip
    /// taking over also sets what the other one moved.
    /// </summary>
    static Node Piggy() => new Node("PiggyAnimation",
            Kit.Icon("Shadow", "UI/Kit/Circle", 340).Tinted(Palette.Stitch).At(10, -190)
                .Also(it => it.LocalScale = new(1, 0.16f, 1)),
            new Node("Body",
                Kit.Icon("Coin", "Rewards/COIN", 96).At(16, 150),
                Image.Of("Tail", "Home/Piggy/Tail").Pivoted(new(0.1f, 0.8f)).At(168, -6),
                Image.Of("Pig", "Home/Piggy/Body"),
                Image.Of("Ear", "Home/Piggy/Ear").Pivoted(new(0.5f, 0.15f)).At(-50, 58),
                Image.Of("Eye", "Home/Piggy/Eye").At(-87, 4)))
        .With(new Animator(Idle(), Action()) { DefaultClip = "Idle" });

    /// <summary>It breathes and blinks, and now and then swallows a coin.</summary>
    static AnimationClip Idle() => new AnimationClip("Idle", 3.6f, loop: true)
        .ScaleY("Body", (0, 1), (0.9f, 1.025f), (1.5f, 1), (1.7f, 0.95f), (2, 1.02f), (3.6f, 1))
        .MoveY("Body", (0, 0))
        .Turn("Body", (0, 0))
        .MoveY("Coin", (0, 230), (1, 215), (1.6f, 40), (3.6f, 40))
        .Scale("Coin", (0, 0), (0.4f, 1), (3.6f, 1))
        .ScaleY("Eye", (0, 1), (2.6f, 1), (2.7f, 0.1f), (2.8f, 1), (3.6f, 1))
        .Turn("Ear", (0, 0), (1.6f, 0), (1.8f, -14), (2.1f, 0), (3.6f, 0))
        .Turn("Tail", (0, 0), (1.8f, 12), (3.6f, 0));

    /// <summary>Full enough to sell, it hops for joy.</summary>
    static AnimationClip Action() => new AnimationClip("action", 1.2f, loop: true)
        .ScaleY("Body", (0, 1), (0.2f, 0.92f), (0.4f, 1.05f), (0.75f, 1), (0.85f, 0.94f), (1.2f, 1))
        .MoveY("Body", (0, 0), (0.2f, -14), (0.5f, 44), (0.82f, -10), (1.2f, 0))
        .Turn("Body", (0, 0), (0.45f, -5), (0.8f, 3), (1.2f, 0))
        .MoveY("Coin", (0, 110), (0.25f, 100), (0.6f, 180), (0.95f, 100), (1.2f, 110))
        .Scale("Coin", (0, 1))
        .ScaleY("Eye", (0, 1))
        .Turn("Ear", (0, 0), (0.5f, -18), (0.9f, 8), (1.2f, 0))
        .Turn("Tail", (0, -14), (0.3f, 16), (0.6f, -14), (0.9f, 16), (1.2f, -14));
}
