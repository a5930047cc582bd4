/*
 * Stages the quest and travel popups over the home screen. Quests and Trip write their state into
 * the player's data first and open the popup afterwards, so that it shows those values.
 */
using Tessaroo.Home;
using Tessaroo.Popups;

namespace Tessaroo.Workbench;

sealed class ErrandsGallery : IGallery
{
    /// <summary>
    /// Looked up at each use, since the instance belongs to the game that is current.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    public IEnumerable<Screen> Screens() =>
    [
        new("quests-daily", setup => Quests(setup.AtHome())),
        new("quests-first", setup => Quests(setup.AtHome(arrange: () =>
            TutorialHome.StoreCompleted(Enum.GetValues<TutorialKey>().Except([TutorialKey.FIRST_QUEST]))))),
        new("trip-helper", setup => setup.AtHome().Opening(PopupKey.POPUP_FLIGHT_HELPER)),
        .. Vehicle.All.Select((vehicle, index) =>
            new Screen($"trip-{vehicle.Name.ToLowerInvariant()}", setup => Trip(setup, index))),
    ];

    static GameDriver Quests(GameDriver game)
    {
        // Spreads the progress: a quest that requires 14 stands at 0, 2 or 4 by its place.
        // Multiplying first matters, as index / 7 alone would round down to zero.
        foreach (var (index, quest) in Data.DataQuest.DailyQuest.Index())
            quest.current = quest.Require * index / 7;
        game.Opening(PopupKey.POPUP_QUEST).Run(1);
        return game;
    }

    static GameDriver Trip(GameSetup setup, int vehicle)
    {
        var game = setup.AtHome();
        (Data.IndexTransportation, Data.Fuel) = (vehicle, 2 * vehicle + 1);
        game.Opening(PopupKey.POPUP_TRANSPORTATION).Run(2);
        return game;
    }
}
