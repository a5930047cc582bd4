/*
 * Builds the node tree of the slot machine popup: the tent, the machine with its reels, lever and
 * keys, and a help sheet that starts hidden. PopupSlotMachine and SlotReels bring the tree to
 * life, finding its parts by node name or component type. A renamed node must therefore be renamed
 * in PopupSlotMachine too.
 */
namespace Tessaroo.Popups;

/// <summary>The slot machine in its fairground tent, and the sheet that explains it.</summary>
static class SlotMachineTemplate
{
    /// <summary>
    /// Names the clip and is also what PopupSlotMachine plays on the lever, so the two cannot drift
    /// apart.
    /// </summary>
    public const string Pull = "Pull";

    /// <summary>
    /// SlotWinnings pays any group larger than two as a triple, so its scoring is tied to this
    /// number.
    /// </summary>
    const int Reels = 3;
    /// <summary>
    /// Leaves a gap of 272 - 256 = 16 between neighbouring reels.
    /// </summary>
    const float ReelStep = 272;
    const float ReelWidth = 256;
    const float ReelHeight = 350;

    /// <summary>
    /// The ball stays on the tip of the arm: it rests at 270, and at a scale of -0.6 the tip is at
    /// -162, which is 432 lower.
    /// </summary>
    static readonly AnimationClip LeverPull = new AnimationClip(Pull, 0.7f)
        .ScaleY("Arm", (0, 1), (0.25f, -0.6f), (0.7f, 1))
        .MoveY("Ball", (0, 0), (0.25f, -432), (0.7f, 0))
        .Scale("Ball", (0, 1), (0.15f, 1.25f), (0.45f, 1.25f), (0.7f, 1));

    [Template("Home/Popups/PopupSlotMachine")]
    static Node Build() => new Node("PopupSlotMachine",
        Kit.Picture("Tent", "SlotMachine/Tent", Canvas.Width, Canvas.Height).With(new Widget()),
        Machine(),
        Kit.RoundButton("btnHelp", "UI/Icons/Question").Anchored(Anchor.TopLeft, 84, -84),
        Kit.CloseButton().Anchored(Anchor.TopRight, -84, -84),
        Help().Hidden()).Stretched();

    /// <summary>
    /// Later children are drawn over earlier ones, so the glass must follow the row of reels.
    /// </summary>
    static Node Machine() => new("SlotMachine",
        Lever().At(566, -10),
        Image.Of("Cabinet", "SlotMachine/Cabinet"),
        Marquee.Lights("SlotMachine/Lights", 1180, 1040),
        Kit.Text("tmpTitle", TextStyles.Banner(84), 620).At(0, 340).Localised("text_slot_machine"),
        Kit.Row("Row", ReelStep, Enumerable.Range(1, Reels).Select(Reel)).At(0, 50),
        Image.Of("Glass", "SlotMachine/Glass").At(0, 50),
        Kit.Counter("ChipTaskbar", "Rewards/CHIP", "txtChip", 340).At(0, -198),
        SlotKey.Build("btnAds", "Ads", new Button(),
            Kit.Text("TMPFreeSpin", TextStyles.On(Hue.Blue, 38), 230).At(0, 24).Localised("text_free_spin"),
            Kit.Icon("Icon", "UI/Icons/VideoAd", 56).At(-74, -24),
            Kit.Text("txtFreeCount", TextStyles.On(Hue.Blue, 34), 150).At(34, -24)).At(-350, -346),
        SlotKey.Build("btnSpin", "Spin", new HoldButton(),
            Kit.Text("tmpSpin", TextStyles.On(Hue.Green, 72), 290).Localised("text_spin")).At(0, -346),
        SlotKey.Build("btnChangeX", "X", new Button(), Kit.Text("txtX", TextStyles.On(Hue.Purple, 72), 200)).At(350, -346),
        Kit.Text("tmpHoldToSpin", TextStyles.Light(34), 800).At(0, -470).Localised("text_hold_auto_spin"));

    static Node Reel(int number) => RowSlotMachine.Build($"Reel ({number})", ReelWidth, ReelHeight, symbolSize: 176);

    /// <summary>
    /// The arm's pivot is at its foot, so that scaling it shortens and then flips it about the
    /// hinge instead of its middle.
    /// </summary>
    static Node Lever() => new Node("Lever",
        Image.Of("Arm", "SlotMachine/Arm").Pivoted(new Vector2(0.5f, 0)),
        Image.Of("Hinge", "SlotMachine/Hinge").At(-20, 0),
        Image.Of("Ball", "SlotMachine/Ball").At(0, 270)).With(new Animator(LeverPull));

    /// <summary>
    /// Both rows use the step 384, so the three arrows fall midway between the four tiles: tiles at
    /// -576, -192, 192 and 576, arrows at -384, 0 and 384.
    /// </summary>
    static Node Help() => Kit.Dim("HelpPopup").Holding(Kit.Dialog(size: (1640, 740), title: "tmpHelp",
        Kit.ReadingRow("Steps", 384,
            Step("imgPlay", "Home/Icons/Cards", "slot_machine_guide_play"),
            Step("imgChip", "Rewards/CHIP", "slot_machine_guide_chip"),
            Step("imgMachine", "Home/Icons/SlotMachine", "slot_machine_guide_spinner"),
            Step("imgReward", "UI/Icons/Coins4", "slot_machine_guide_reward")).At(0, 56),
        Kit.ReadingRow("Arrows", 384, Enumerable.Range(0, 3).Select(_ => Arrow())).At(0, 140),
        Kit.PrimaryButton("btnBack").AtBottom(60).Localised("text_continue"))
        .Also(dialog => dialog.FindDeepChilds("tmpHelp").Localised("text_slot_machine_help")));

    static Node Step(string name, Sprite picture, string key) => Kit.Tile(name, 350, 420).Holding(
        Kit.Icon("Picture", picture, 200).At(0, 84),
        Kit.Body("txtGuide", 310, 170, 38).At(0, -110).Localised(key));

    static Node Arrow() =>
        Kit.Icon("Arrow", "UI/Kit/RoundGold", 76).Holding(Kit.Icon("Icon", "UI/Icons/Next", 44).At(0, 3).Mirrored(turned: true));
}
