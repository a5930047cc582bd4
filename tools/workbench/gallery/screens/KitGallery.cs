/*
 * Lays out the UI kit's parts on a bare canvas, without a game scene, so that their look can be
 * checked by themselves. Show makes the driver, sets the built node over a plain ground and runs
 * half a second. Gifts builds a dialog as a popup would use it, while Controls collects the single
 * controls in many states. The drop-down entry reuses Controls and opens its language list.
 */
using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

/// <summary>The UI kit on show.</summary>
sealed class KitGallery : IGallery
{
    public IEnumerable<Screen> Screens() =>
    [
        new("kit-dialog", setup => Show(setup, Gifts)),
        new("kit-controls", setup => Show(setup, Controls)),
        new("kit-drop-down", setup =>
        {
            // The tap finds the control by the node name given in Languages, so the two must
            // change together. One step afterwards lets the opened list appear.
            var game = Show(setup, Controls);
            game.Tap("Language");
            game.Step();
            return game;
        }),
    ];

    /// <summary>
    /// build is a function and not a finished node, so the parts are made only after the driver
    /// exists.
    /// </summary>
    static GameDriver Show(GameSetup setup, Func<Node> build)
    {
        var game = GameDriver.Bare(setup);
        var ground = new Node("Ground").Stretched().With(new Image { Colour = Colour.Hex("#5b3f86") });
        game.Engine.Scenes.Root.AddChild(Canvas.Screen("Canvas", 0).Holding(ground, build()));
        game.Run(0.5f);
        return game;
    }

    /// <summary>
    /// The heading is found again by the name passed as title; if the two names differ, Descendant
    /// finds nothing and setting the text fails.
    /// </summary>
    static Node Gifts() =>
        Kit.Dialog(size: (1320, 790), title: "tmpTitle",
            Kit.Row("Days", 294,
                Day(1, "UI/Icons/Tick", "1,000"),
                Day(2, "UI/Icons/Coins1", "2,500", today: true),
                Day(3, "Rewards/SKILL_WILD_CARD", "×2"),
                Day(4, "UI/Icons/Coins3", "8,000")).At(0, 70),
            Kit.PrimaryButton("btnCollect").Saying("Collect").AtBottom(80))
        .WithClose().At(0, -30).Also(dialog => dialog.Descendant("tmpTitle")!.Saying("Daily Gift"));

    /// <summary>
    /// today drives both the highlighted tile and the sunburst. Each tile holds the rays, but they
    /// are active only for today, which is day 2 in Gifts.
    /// </summary>
    static Node Day(int day, Sprite icon, string amount, bool today = false) =>
        Kit.Tile($"Day{day}", 270, 400, highlighted: today).Holding(
            Kit.Sunburst(size: 300).Also(rays => rays.SetActive(today)),
            Kit.Heading("tmpDay", 230, 42).Saying($"Day {day}").AtTop(26),
            Kit.Icon("Icon", icon, 190),
            Kit.Amount("tmpAmount").Saying(amount).AtBottom(22));

    /// <summary>
    /// Sets extremes next to ordinary states: a bar at 0.04 and one at 1, an empty field and a
    /// typed one, a button that can't be pressed. The body text uses closed tags and sprites, while
    /// the typed field holds an unclosed tag, so the two ways of treating markup can be compared.
    /// The small buttons come from the Hue enum, so a new hue adds a button to that row and may
    /// need more room.
    /// </summary>
    static Node Controls() => new Node("Controls",
        Kit.Row("Hud", 370,
            Kit.Counter("Coins", "Rewards/COIN", width: 340).WithPlus("btnMore").Saying("31,240"),
            Kit.Counter("Fuel", "Rewards/FUEL", width: 220).Saying("12"),
            Kit.Pill("Countdown").Saying("04:59"),
            Filled(Kit.ProgressBar("Score", 340, onPaper: false), 0.6f),
            Kit.Text("Banner", TextStyles.Banner(90), 340).Saying("Victory!")).At(0, 470),
        Kit.Paper("Sheet", 1120, 900).At(-370, -70).Holding(Kit.Column("Rows", 128,
            Kit.Body("Body", 980, 110).Saying("Take a card <b>one higher or lower</b> to win <sprite=0> 500 or a <sprite=4>."),
            Kit.Row("Switches", 360,
                Kit.Row("Toggles", 180, Kit.Toggle("Off"), Kit.Toggle("On").Also(it => it.Get<Toggle>().Set(true))).At(-100, 0),
                Languages().At(40, 0)),
            Kit.Row("Fields", 500,
                Kit.InputField("Empty", 470).Also(field => field.Child("Placeholder")!.Saying("Enter your name")),
                Kit.InputField("Typed", 470).Also(field => field.Get<InputField>().Text = "Marco <b>")),
            Kit.Row("Bars", 330,
                Filled(Kit.ProgressBar("Thin", 300, 32, Hue.Green), 0.04f),
                Filled(Kit.ProgressBar("Full", 300, 64, Hue.Blue), 1),
                Filled(Kit.Slider("Slider", 300), 0.5f)),
            Kit.Row("Small", 164,
                Enum.GetValues<Hue>().Select(hue => Kit.Button($"{hue}", hue, 152, 84).Saying($"{hue}"))),
            Kit.Row("Wide", 500,
                Kit.ToolButton("Video", 460).WithIcon("UI/Icons/VideoAd").Saying("Watch"),
                Kit.PrimaryButton("Off", 460).Saying("Not yet").Also(it => it.Get<Button>().Interactable = false)))),
        Kit.Column("Side", 176,
            Kit.Ribbon("Ribbon", 640, Hue.Purple).Saying("Challenge"),
            Kit.Row("Tools", 136,
                Kit.IconButton("Settings", "UI/Icons/Gear"),
                Kit.IconButton("Undo", "UI/Icons/Undo").Holding(Kit.Badge("Badge").Saying("2")),
                Kit.IconButton("Home", "UI/Icons/Home", Hue.Coral),
                Kit.RoundButton("Help", "UI/Icons/Question", Hue.Purple),
                Kit.RoundButton("Next", "UI/Icons/Next", Hue.Green)),
            Kit.Row("Bubbles", 340,
                Kit.Bubble("Below", 300, 120).Saying("Well played!"),
                Kit.Bubble("Beside", 280, 120, tail: Anchor.Left).Saying("Thanks!")),
            Kit.RaisedTile("Raised", 620, 140).Holding(Kit.Heading("Heading").Saying("A raised tile")),
            Kit.Panel("Panel", 620, 140).Holding(Kit.Text("Light", TextStyles.Light()).Saying("A dark panel"))).At(570, -60));

    /// <summary>
    /// Works for progress bars and sliders alike, since both carry a Slider component, and returns
    /// the bar so that the call can stand inside a row. The shares used run from 0.04 to 1.
    /// </summary>
    static Node Filled(Node bar, float share) => bar.Also(it => it.Get<Slider>().Value = share);

    /// <summary>
    /// The options must be added before Select(0), which picks English from them. The names cover
    /// Latin, Greek, Cyrillic and Arabic letters, so the list also tries the fonts and a
    /// right-to-left script.
    /// </summary>
    static Node Languages() => Kit.DropDown("Language").Also(node =>
    {
        var list = node.Get<DropDown>();
        list.Options.AddRange("English", "Deutsch", "Ελληνικά", "Русский", "Tiếng Việt", "العربية", "Türkçe", "Polski");
        list.Select(0);
    });
}
