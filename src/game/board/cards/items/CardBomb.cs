/*
 * Keeps the countdown of one card's bomb together with its label, animation and sounds. The count
 * changes only through Show, so number and animation stay in step. CountdownBomb lowers it and
 * picks silence, a warning tick or Explode; ReverseCountdownBomb raises it again.
 */
using System.Globalization;
using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>The bomb on a card: it counts the player's moves down and ends the level at zero.</summary>
sealed class CardBomb
{
    const int WarningMoves = 3;

    readonly Label txtCountdown;
    readonly BasePlayingManager playingMng;
    readonly int orgbombCountdown = CommonUtils.Random(GameConfig.MinBombCountDown, GameConfig.MaxBombCountDown + 1);
    int bombCountdown;

    public CardBomb(Label txtCountdown, BasePlayingManager playingMng)
    {
        (this.txtCountdown, this.playingMng) = (txtCountdown, playingMng);
        txtCountdown.Node.SetActive(true);
        Show(orgbombCountdown);
    }

    /// <summary>
    /// Show stores the new count before the tests read it: 4 becomes 3 and ticks, 1 becomes 0 and
    /// explodes without a tick.
    /// </summary>
    public void CountdownBomb(Vector3 position)
    {
        Show(bombCountdown - 1);
        if (bombCountdown == 0)
            Explode(position);
        else if (bombCountdown <= WarningMoves)
            AudioUtilities.PlaySound("Gameplay/Bomb Tick");
    }

    /// <summary>
    /// Capped, so that the count cannot rise above the number drawn at the start.
    /// </summary>
    public void ReverseCountdownBomb() => Show(Math.Min(bombCountdown + 1, orgbombCountdown));

    /// <summary>Hiding the bomb stopped its beat.</summary>
    public void Reappear() => Show(bombCountdown);

    void Show(int count)
    {
        bombCountdown = count;
        txtCountdown.Text = count.ToString(CultureInfo.InvariantCulture);
        txtCountdown.Node.Parent!.Get<Animator>().Play(count <= WarningMoves ? "Throb" : "Tick");
    }

    void Explode(Vector3 position)
    {
        playingMng.UIManager.Raycaster.TakesInput = false;
        playingMng.UIManager.DeactivateSkipButton(true);
        // Never released: the level is over.
        playingMng.DeskManager.Busy.Take();
        AudioUtilities.PlaySound("Gameplay/Explosion_Dull");
        var explosion = Pool.Spawn("Gameplay/Effects/ExplosionFX", Engine.Current.Scenes.Root, position);
        explosion.Get<ParticleSystemCallback>().SetCallback(playingMng.onBombExplosion);
        // The explosion holds the callback by now; with the field cleared, another bomb cannot
        // hand it on again.
        playingMng.onBombExplosion = null;
    }
}
