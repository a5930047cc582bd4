namespace Tessaroo.Pvp;

/// <summary>The pictures that the lobby, its popups and the match share.</summary>
public static class PVPSprites
{
    public static Sprite DefaultAvatar => "PVP/Avatar";

    /// <summary>The badges of the leagues, lowest first.</summary>
    public static IReadOnlyList<Sprite> Ranks =>
        [.. Enumerable.Range(1, GameConfig.PVPRankConfigs.Count).Select(league => Assets.Sprite($"PVP/Ranks/{league}"))];
}
