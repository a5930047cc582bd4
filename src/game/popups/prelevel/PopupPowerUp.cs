/*
 * Adds the stage's picture, its number and a padlock for each power-up to the shared pre-level
 * popup. On opening, SetActive compares the stage with the remotely configured one and shows
 * either the padlock or the power-up in each place, then lets the base class reset the choices and
 * pop the sheet in. At Play the base class asks CanPay, takes the coins for the power-ups and
 * calls StartLevel.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The popup before a stage level. Its power-ups stay locked during the first stages.</summary>
[HomePopup(PopupKey.POPUP_POWER_UP)]
public sealed class PopupPowerUp : PreLevelPopup
{
    static readonly Vector2 NoticeOffset = new(80, -75);

    readonly Node[] locks;
    readonly Node dialogRequire;

    public PopupPowerUp(HomeManager homeMng, Node root) : base(homeMng, root, help: PopupKey.POPUP_POWER_UP_KNOWLEDGE)
    {
        dialogRequire = Container.FindDeepChilds("DialogRequire");
        // Made in the order of UIPowers, and named with the same index as in Padlock, so that the
        // Zip in SetActive pairs each lock with its own power-up.
        locks = [.. UIPowers.Select((_, i) => Container.FindDeepChilds($"btnLockPower ({i})"))];
        foreach (var padlock in locks)
            padlock.Get<Button>().SetAction(() => PowerLockOnClicked(padlock));
    }

    public override void SetActive()
    {
        tmpLevel.SetString("{0} {1}", "text_level".GetLocalizeText(), Data.LocalLevel);
        Container.FindDeepChilds<Label>("tmpTravelTicket").Text =
            "text_stage_number".GetLocalizeTextKeepingEnglish("stage {0}", Data.Stage + 1);
        Container.FindDeepChilds<Image>("imgStage").Sprite = CommonUtils.LoadBackground(Data.Stage);
        // The notice may still be open from the last time.
        dialogRequire.onDeactive();
        // Stage counts from 0 and the configured stage from 1. If power-ups unlock at stage 3, a
        // Stage of 1 is locked and a Stage of 2 is open.
        var isLocked = Data.Stage + 1 < RemoteConfigHelper.GetStageUnlockPowerUp();
        foreach (var (padlock, power) in locks.Zip(UIPowers))
        {
            padlock.SetActive(isLocked);
            power.Root.SetActive(!isLocked);
        }

        // Runs last, so the sheet appears with its content in place. It also clears the choices,
        // so a locked power-up does not stay chosen.
        base.SetActive();
    }

    /// <summary>
    /// A free ticket waives the entry price but not the power-ups. The 0L makes the sum a long, so
    /// that it cannot overflow an int.
    /// </summary>
    protected override bool CanPay() => Data.Coin >= (Data.Free_ticket > 0 ? 0L : Data.PriceToPlay) + totalCoinUsed;

    protected override void StartLevel() => homeMng.panelMain.PlayOnClick();

    void PowerLockOnClicked(Node padlock)
    {
        // Only X follows the padlock. For the right one at 310 the notice goes to (390, -75), for
        // the left one at -310 to (-230, -75).
        dialogRequire.AnchoredPosition = NoticeOffset with { X = padlock.AnchoredPosition.X + NoticeOffset.X };
        dialogRequire.ShowLockedUntil(RemoteConfigHelper.GetStageUnlockPowerUp());
    }

    [Template("Home/Popups/PopupPowerUp")]
    static Node Build() => PreLevelTemplate.Build("PopupPowerUp", Postcard(),
    [
        .. PowerUpKind.All.Select(Padlock),
        Kit.Bubble("DialogRequire", 380, 128, "TMPContent", Anchor.Top).Restyled(style => style with { Wrap = false }),
    ]);

    /// <summary>
    /// The picture is 495 high in a window of 190, and the Clip cuts it to a strip. SetActive
    /// supplies the sprite.
    /// </summary>
    static Node Postcard() => Kit.Box("Postcard", Palette.White, 900, 210, 30).Holding(
        new Node("Window", Kit.Picture("imgStage", null, 880, 495).At(0, -20)).Sized(880, 190)
            .With(new Clip { CornerRadius = 22 }),
        Kit.Pill("Stage", "tmpTravelTicket", 260, 64).Anchored(Anchor.BottomLeft, 160, 56));

    /// <summary>
    /// Takes its size and place from PreLevelTemplate, so it covers the same spot as the power-up
    /// it stands in for.
    /// </summary>
    static Node Padlock(PowerUpKind kind, int index) =>
        Kit.Tile($"btnLockPower ({index})", PreLevelTemplate.TileWidth, PreLevelTemplate.TileHeight).With(new Button())
            .At(PreLevelTemplate.TileX(index), PreLevelTemplate.TileY).Holding(
                Kit.Icon("Icon", kind.Icon, 190).At(0, 25).Tinted(Colour.White.WithAlpha(0.45f)),
                Kit.Icon("Lock", "UI/Icons/Lock", 120).At(0, -70));
}
