/*
 * Supplies the gallery with the loading scene, the scene cover, notifications, the tutorial
 * overlay and reward effects. Each entry pairs a name with a function from a setup to a driven
 * game, so no game starts until that function is called. The loading entries go through Loading,
 * which drives until a condition holds; the others go through OverBackdrop, which starts the game,
 * puts up a background, triggers the effect and runs it for a fixed time.
 */
using Kestrel;
using Tessaroo.Foundation;
using Tessaroo.Services;

namespace Tessaroo.Workbench;

sealed class FoundationGallery : IGallery
{
    public IEnumerable<Screen> Screens() =>
    [
        new("loading", setup => Loading(setup, game =>
            game.RunUntil(() => game.Shows("Plane") && game.TextOf("tmpPercentLoad") == "64%"))),
        new("loading-update", setup => Loading(setup with { Prepare = setup.Prepare + AnnounceUpdate }, game =>
        {
            game.RunUntil(() => game.Shows("PopupRequireUpdate"));
            game.Settle();
        })),
        new("scene-cover", setup => OverBackdrop(setup, 0.6f, _ => MySceneManager.Instance.LoadScene("Home"))),
        new("quest-banner-and-toast", setup => OverBackdrop(setup, 1.6f, _ =>
        {
            QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.COMPLETE_TRIPS_TRANSPORTATION, 2);
            KeUtil.ShowLongToast("toast_link_copied".GetLocalizeText());
        })),
        new("tutorial-overlay", setup => OverBackdrop(setup, 3, ShowTutorial)),
        new("reward-effects", setup => OverBackdrop(setup, 1.1f, FlyRewards)),
        new("card-rain", setup => OverBackdrop(setup, 4, game =>
            game.Show(ParticleEndGame.Build("Cards", toTheRight: false).At(900, 100)))),
    ];

    /// <summary>
    /// The largest int serves as the latest version code, so no int version code of the running
    /// game can exceed it and the update popup comes due.
    /// </summary>
    static void AnnounceUpdate(Engine engine) =>
        RemoteValues.Instance.Activate(new Dictionary<string, string> { ["last_version_code"] = $"{int.MaxValue}" });

    static GameDriver Loading(GameSetup setup, Action<GameDriver> wait)
    {
        // A fetch that succeeded would replace the remote values of the setup.
        Action<Engine> failFetch = _ => StandIns.Instance[Service.RemoteConfig] = Outage.Fails;
        // failFetch is added last, so it runs after everything the setup prepares, AnnounceUpdate
        // included.
        var game = new GameDriver(setup with { Prepare = setup.Prepare + failFetch });
        wait(game);
        return game;
    }

    /// <summary>
    /// show acts before the clock moves on, so seconds counts from the moment the effect is
    /// triggered, such as 0.6 for the scene cover.
    /// </summary>
    static GameDriver OverBackdrop(GameSetup setup, float seconds, Action<GameDriver> show)
    {
        var game = GameDriver.Started(setup: setup);
        game.Engine.Scenes.Root.Add(new SpriteRenderer(CommonUtils.LoadBackground(3)) { FillsView = true });
        show(game);
        game.Run(seconds);
        return game;
    }

    static void ShowTutorial(GameDriver game)
    {
        var target = game.Show(Kit.IconButton("btnUndo", "UI/Icons/Undo").At(420, -400));
        var overlay = TutorialOverlay.Build();
        var tutorial = Engine.Current.Scenes.Root.AddChild(new("Tutorial", overlay))
            .Add(new TutorialController { m_canvas = overlay });
        tutorial.onShowTut("text_detail_update_version".GetLocalizeText());
        // One above the overlay's own order, so that the button stands out over the overlay.
        tutorial.AddOverrideCanvas(target, TutorialOverlay.Order + 1);
        tutorial.onSetArrow(target.Position + new Vector3(0, 1.4f, 0), 0);
    }

    static void FlyRewards(GameDriver game)
    {
        var effects = game.Show(new Node("RewardEffect")).Add<RewardEffectController>();
        effects.RunEffectCoin([new(0, -3), new(-5, -2), new(-7, 4)], null, 120);
        effects.RunEffectRightAway(RewardKey.GOLDEN_TICKET, 1.5f, null, [new(0, -3, 0), new(-1, 3, 0), new(-3, 4, 0)]);
        RewardKey[] keys = [RewardKey.COIN, RewardKey.GOLDEN_TICKET, RewardKey.FREE_TICKET, RewardKey.PVP_TROPHY];
        // Index numbers the keys from 0, so the four amounts stack downwards at y = 2, 1, 0 and
        // -1.
        foreach (var (row, key) in keys.Index())
            effects.ShowRewardAmount(new(2, 2 - row, 0), 12500, key);
    }
}
