using Tessaroo.Pvp;

namespace Tessaroo.Workbench;

/// <summary>Playing a match by taps, against the bot or against a second game on the same server.</summary>
public static class MatchDriving
{
    extension(GameDriver game)
    {
        /// <summary>The match on screen, if there is one. Asking also makes this game the current one.</summary>
        public PVPPlayingManager? Match
        {
            get
            {
                game.Engine.Enter();
                var playing = game.Engine.Published<BasePlayingManager>();
                return playing is PVPPlayingManager { DeskManager: not null } match ? match : null;
            }
        }

        /// <summary>Takes or draws if it is this player's turn and the cards lie still, else lets a frame pass.</summary>
        public void PlayOrWait()
        {
            if (game.Match is not { MayPlay: true } || game.Desk.IsBusy || game.Desk.FaceUpCards.Exists(card => card.IsMoving))
                game.Step();
            else if (new SensiblePlayer(game).BestCard() is { } card)
                game.Tap(card);
            else
                game.TapPile();
        }
    }
}
