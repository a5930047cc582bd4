/*
 * Slips up to two tornado cards beneath random desk cards. Storm first creates every tornado, with
 * its links and layer complete, and only then starts the flights, in which FlyTornado shows each
 * card, arcs it over to its cover and turns it down on the way. Only the last flight gets
 * FireNext, so the next power-up starts once.
 */
namespace Tessaroo.Play;

// The huge storm slips tornado cards under cards of the desk.
public sealed partial class PowerUpController
{
    const float TornadoFlight = 1.5f;
    const float TornadoStagger = 0.5f;
    /// <summary>
    /// Storm uses this as the absolute height of the curve's middle point, while the burning card
    /// adds it to the midpoint of its path.
    /// </summary>
    const float FlightPeak = 10;

    /// <summary>
    /// The number of entries also sets how many tornadoes are asked for, so each index has a place
    /// to be shown.
    /// </summary>
    static readonly IReadOnlyList<float> TORNADO_POSITION_X = [-2, 2];

    void Storm()
    {
        AnalyticsEventHelper.onEventUsePowerUp("Huge Storm", Data.Stage);
        var covers = GetRandomCards(TORNADO_POSITION_X.Count, deskManager.DeskCards);
        // Making room for one tornado moves layers, so none is raised for show until all have their place.
        var tornadoes = covers.ConvertAll(CreatePowerUpTornado);
        // The last tornado also lands last: after the show, index 0 needs 1 + 1.5 = 2.5 seconds
        // and index 1 needs 3.
        for (var i = 0; i < covers.Count; i++)
            FlyTornado(tornadoes[i], covers[i], i, landed: i == covers.Count - 1 ? FireNext : null);
        // Without a cover there is no flight to call FireNext, so the queue is moved on here.
        if (covers.Count == 0)
            FireNext();
    }

    CardController CreatePowerUpTornado(CardController cover)
    {
        var layer = cover.Layer;
        var tornado = GameManager.Instance.InstantiateCard(deskManager.Desk, cover.Node.Position, CardType.TORNADO);
        tornado.Init(playingManager, CardTag.COLLECTING, CardType.TORNADO, layer);
        // The tornado goes directly under its cover: the cover and all above it lie above the
        // tornado, and the cover's lower cards lie below it. The links must hold both ways, hence
        // the two loops that follow.
        tornado.AddAboveCard([.. cover.AboveCards, cover]);
        tornado.AddBelowCard(cover.BelowCards);
        tornado.BelowCards.ForEach(below => below.AddAboveCard(tornado));
        tornado.AboveCards.ForEach(above => above.AddBelowCard(tornado));
        tornado.SetLayer(layer);
        // This runs before the tornado joins DeskCards, so the tornado keeps the cover's old layer
        // while the other cards make room.
        deskManager.DeskCards.ForEach(card => card.IncreaseLayer(layer, 1));
        deskManager.AddTransformProperties(tornado, deskManager.GetOrgTransformProperty(cover));
        deskManager.DeskCards.Add(tornado);
        return tornado;
    }

    void FlyTornado(CardController tornado, CardController cover, int index, Action? landed)
    {
        tornado.ChangeSortingOrder(ShowLayer);
        tornado.ScaleUp();
        var glow = SpawnGlow(tornado);
        var shown = new Vector3(TORNADO_POSITION_X[index], -1, 0);
        tornado.DOMove(shown with { Y = -6 }, shown).Holding(deskManager.Busy).OnComplete(FlyUnderCover).Play();

        void FlyUnderCover()
        {
            PresetAudios.PlayGoldenEffect();
            var target = cover.Node.Position;
            tornado.DOMoveBezier(shown, new Vector3((shown.X + target.X) / 2, FlightPeak, 0), target)
                .SetDuration(TornadoFlight).SetDelay(1 + TornadoStagger * index)
                .OnEventTrigger(0.25f, TurnDown).Holding(deskManager.Busy).OnComplete(Land).Play();
        }

        void TurnDown()
        {
            Pool.Despawn(glow);
            tornado.FlipDown(cover);
            tornado.ChangeSortingOrder(tornado.Layer);
        }

        void Land()
        {
            // The desk may have slid during the flight.
            tornado.Node.Position = cover.Node.Position;
            landed?.Invoke();
        }
    }
}
