/*
 * Shows a reward card that flips from its back to its face. Build makes the nodes that the fields
 * find by name, Deal lays the card face down and ready to press, and Turn fills in the rewards and
 * plays the flip. A card can be dealt again after a turn.
 */
namespace Tessaroo.Popups;

/// <summary>One card of the daily deal.</summary>
sealed class GiftCard(Button button)
{
    const float Width = 340;
    const float Height = 480;
    const float HalfTurnSeconds = 0.35f;

    /// <summary>Just short of edge-on, where one side gives way to the other.</summary>
    const float EdgeOn = 88;

    readonly Node faceDown = button.FindDeepChilds("imgFaceDown");
    readonly Node faceUp = button.FindDeepChilds("imgFaceUp");
    readonly Node shine = button.FindDeepChilds("Shine");

    public static Node Build(int number) => Kit.Group($"btnGift ({number})", Width, Height,
            new Node("Shine", Kit.Glow(size: 760), Kit.Sunburst(size: 720)),
            Kit.Picture("imgFaceDown", "Daily/CardBack", Width, Height),
            Kit.Picture("imgFaceUp", "Daily/CardFace", Width, Height).Holding(Reward(1).At(0, 128), Reward(2).At(0, -84)))
        .With(new Button { DimsWhenOff = false });

    /// <summary>
    /// Undoes what Turn leaves behind: the scale of 1.2 and the back stopped at 88 degrees. The
    /// face needs no reset, since Turn sets its angle before showing it.
    /// </summary>
    public void Deal()
    {
        button.Interactable = true;
        button.Node.LocalScale = Vector3.One;
        faceDown.LocalEulerAngles = Vector3.Zero;
        ShowFace(false);
    }

    public void Lock() => button.Interactable = false;

    /// <summary>
    /// The callback runs when the face lies flat, after 0.6 + 0.35 + 0.35 = 1.3 seconds.
    /// </summary>
    public void Turn(PackReward pack, Action turned)
    {
        // Zip pairs slots and rewards in order and stops at the shorter list, so the two slots
        // take at most two rewards.
        foreach (var (slot, reward) in faceUp.Children.Zip(pack.rewards))
        {
            slot.Get<Image>().Sprite = reward.reward.GetMediumSpriteReward();
            slot.FindDeepChilds<Label>("tmpAmount").SetString("+{0:N0}", reward.amount);
        }

        AudioUtilities.PlaySound("UI/Card Shuffle Opening");
        button.Node.BringToFront();
        button.DOScale(1, 1.2f).SetDuration(0.6f).OnComplete(() => Swing(faceDown, 0, EdgeOn, PresetCurves.InEase, () =>
        {
            // The face starts at 272 degrees, the same as -88, and turns on to 360. The motion
            // thus continues in one direction and the picture is never seen mirrored.
            faceUp.LocalEulerAngles = new(0, 360 - EdgeOn, 0);
            ShowFace(true);
            Swing(faceUp, 360 - EdgeOn, 360, PresetCurves.InClimb, turned);
        })).Play();
    }

    static Node Reward(int number) =>
        Kit.Icon($"Reward ({number})", null, 140).Holding(Kit.Amount("tmpAmount", 260, 50).At(0, -84));

    static void Swing(Node side, float from, float to, Curve curve, Action then) =>
        side.DORotate(new(0, from, 0), new(0, to, 0)).SetCurve(curve).SetDuration(HalfTurnSeconds).OnComplete(then).Play();

    void ShowFace(bool up)
    {
        faceDown.SetActive(!up);
        faceUp.SetActive(up);
        shine.SetActive(up);
    }
}
