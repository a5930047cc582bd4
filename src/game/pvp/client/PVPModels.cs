namespace Tessaroo.Pvp;

/// <summary>What the lobby hands on to the match, beside the room itself.</summary>
public sealed class PVPModels
{
    TessarooPlayer? opponent;

    /// <summary>The room client's phase: in the lobby, between the start message and the match scene, or in the match.</summary>
    public enum GameState { NONE, STARTING, PLAYING }

    /// <summary>The opponent's entry, for a result that is shown after the opponent has left.</summary>
    public static TessarooPlayer? OpponentCached
    {
        get => Engine.Current.Single<PVPModels>().opponent;
        set => Engine.Current.Single<PVPModels>().opponent = value;
    }

    public static void ClearOpponentCached() => OpponentCached = null;
}
