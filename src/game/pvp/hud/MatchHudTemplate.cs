/*
 * Builds the node tree that PVPUIManager and PlayerInfo later search by name, so a node renamed
 * here must be renamed there too. Badges, hint, caption and signals all start hidden and are
 * activated when they have something to show. The animations are defined here as clips, while the
 * display's classes decide when the turn caption and the waiting text play theirs.
 */
namespace Tessaroo.Pvp;

/// <summary>The "UIContainer" of a match: the common display without stars and tickets, and a badge on either side.</summary>
static class MatchHudTemplate
{
    /// <summary>
    /// Clip names, shared with the code that plays them: Announce by PVPUIManager, Wait by
    /// PlayerInfo.
    /// </summary>
    public const string Announce = "Announce";
    public const string Wait = "Wait";

    /// <summary>
    /// The turn hint is placed from these as well, at x = 100 + 92 + 240 = 432 and y = -322 + 110 =
    /// -212, so it moves along with the left badge.
    /// </summary>
    const float BadgeX = 100;
    const float BadgeY = -322;
    const float BadgeWidth = 184;

    public static Node Build()
    {
        var hud = HudTemplate.Build(
            StreakBarTemplate.Build(),
            Badge("MyInfo").Anchored(Anchor.TopLeft, BadgeX, BadgeY),
            TurnTimerHint(),
            Badge("OpponentInfo").Anchored(Anchor.TopRight, -BadgeX, BadgeY)
                .Holding(WeakSignal("DisconnectIndicator").At(0, -242)),
            WeakSignal("IconLowSignal").Anchored(Anchor.TopLeft, 460, HudTemplate.TopRow),
            NextTurn());
        foreach (var unused in new[] { "StarsTaskbar", "StarTicket", "GoldenTicket" })
            hud.FindDeepChilds(unused).Hidden();
        hud.FindDeepChilds("ScoreTaskbar", "Score").At(-122, 0);
        return hud;
    }

    /// <summary>"Avatar": the picture "icon" with rounded corners, which a downloaded one lacks.</summary>
    public static Node Avatar(float size) => new Node("Avatar", Kit.Icon("icon", PVPSprites.DefaultAvatar, size))
        .Sized(size, size).With(new Clip { CornerRadius = size * 0.19f });

    static Node Badge(string name)
    {
        // Shared by track, ring, picture and seconds, which keeps them concentric.
        const float pictureY = 84;
        const float textWidth = BadgeWidth - 20;
        var ring = Kit.Icon("Circle", "PVP/Match/Ring", 160).At(0, pictureY);
        // PlayerInfo sets the fill amount from 1 down to 0 as the turn runs out; the pale track
        // behind stays whole.
        ring.Get<Image>().Fill = FillMethod.Clockwise;
        // Ends at the scale it began with, so the loop has no jump. A stop halfway leaves another
        // scale, which PlayerInfo sets back to 1.
        var pulse = new AnimationClip(Wait, 1.2f, loop: true).Scale("", (0, 1), (0.6f, 1.08f), (1.2f, 1));
        var sounds = AudioManager.InstanceMixer.Group(AudioManager.SFX);
        var tick = new AudioSource { Clip = Assets.Clip("UI/Countdown"), Output = sounds };
        return Kit.Panel(name, BadgeWidth, 356).Hidden().Holding(
            Kit.Icon("Track", "PVP/Match/Ring", 160).Tinted(Palette.White.WithAlpha(0.25f)).At(0, pictureY),
            ring,
            Avatar(128).At(0, pictureY),
            Kit.Amount("tmpRemainingTime", 120, 96).At(0, pictureY),
            Kit.Text("tmpName", TextStyles.Light(30), textWidth).At(0, -22),
            Kit.Text("txtScore", TextStyles.Banner(54), textWidth).At(0, -74),
            Kit.Text("txtWait", TextStyles.Light(24) with { Wrap = true }, textWidth).Sized(textWidth - 8, 60).At(0, -136)
                .With(new Animator(pulse)),
            new Node("AudioCountTime").With(tick));
    }

    /// <summary>Beside the player's ring, the first time it runs down.</summary>
    static Node TurnTimerHint() =>
        Kit.Panel("TurnTimerHint", 440, 128).Anchored(Anchor.TopLeft, BadgeX + BadgeWidth / 2 + 240, BadgeY + 110).Hidden()
            .Holding(Kit.Text(Kit.Caption, TextStyles.Light(30) with { Wrap = true }, 400).Sized(400, 112)
                .Localised("pvp_turn_timer_hint"));

    // Beside the open card, where it hides nothing that the player wants to tap.
    static Node NextTurn()
    {
        // Pops in by 0.6 seconds, holds until 1.6 and has shrunk to nothing at 2, when the node
        // deactivates itself. It has to be activated again before the next play. The two seconds
        // match PlayerInfo's QuietSeconds, so the ring appears as the caption goes.
        var announce = new AnimationClip(Announce, 2)
            .Scale("", (0, 0), (0.24f, 1.1f), (0.44f, 0.9f), (0.6f, 1), (1.6f, 1), (1.8f, 1.1f), (2, 0))
            .AtEnd(static caption => caption.onDeactive());
        return new Node("NextTurn", Kit.Text("TMPNextTurnFX", TextStyles.Banner(84), 640))
            .Anchored(Anchor.BottomRight, -390, 196).With(new Animator(announce)).Hidden();
    }

    static Node WeakSignal(string name)
    {
        // Fades the icon from white to coral and back in 1.5 seconds. The track finds the icon by
        // the name given to it below.
        var pulse = new AnimationClip("Pulse", 1.5f, loop: true).Track("Signal (1)", new((0, 0), (0.75f, 1), (1.5f, 0)),
            static (signal, share) => signal.Get<Image>().Colour = Colour.Lerp(Palette.White, Palette.Coral, share));
        // Fades in once over half a second, then passes on to the endless pulse through Next.
        var appear = new AnimationClip("Appear", 0.5f) { Next = pulse.Name }.Fade("", (0, 0), (0.5f, 1));
        return Kit.Panel(name, 108, 108).Holding(Kit.Icon("Signal (1)", "PVP/Match/Signal", 80)).Hidden()
            .With(new FadeGroup(), new Animator(appear, pulse) { DefaultClip = appear.Name });
    }
}
