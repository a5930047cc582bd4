/*
 * Shows online matches from the first player's side, which is index 0 of the table. Seated finds a
 * match on a new test server and takes it to its beginning; each entry then plays, waits or ends
 * it. Where two names are given, the second seat can be driven too.
 */
namespace Tessaroo.Workbench;

sealed class MatchGallery : IGallery
{
    public IEnumerable<Screen> Screens() =>
    [
        new("match", setup =>
        {
            // Playing on until both scores are above zero and the turn is back gives a display
            // with no empty side.
            var table = Seated(setup, "Robin");
            return table.RunUntil(() => table[0].Match is { MayPlay: true, MyInfo.Score: > 0, OpponentInfo.Score: > 0 },
                MatchDriving.PlayOrWait).Run(1)[0];
        }),
        new("match-first-turn", setup =>
        {
            var table = Seated(setup, "Robin");
            return table.RunUntil(() => table[0].Match is { MayPlay: true }).Run(2)[0];
        }),
        new("match-hurry", setup =>
        {
            var table = Seated(setup, "Robin", "Marguerite");
            table[0].Match!.onOpponentDisconnected();
            return table.Run(11)[0];
        }),
        new("match-result", setup => Seated(setup, "Robin").PlayedOut()[0]),
        new("match-rematch", setup => Answering(setup, "btnRematch")),
        new("match-declined", setup => Answering(setup, "btnOK")),
    ];

    static Table Seated(GameSetup setup, params string[] names) => Table.Searching(new TestServer(), setup, names).Begun();

    static GameDriver Answering(GameSetup setup, string opponentsButton)
    {
        var table = Seated(setup, "Robin", "Marguerite").PlayedOut();
        // The opponent answers, but the picture is taken from the other seat.
        table[1].Tap(opponentsButton);
        return table.Run(1)[0];
    }
}
