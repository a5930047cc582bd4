/*
 * Describes each backend request as a path, with a separate query where there is one; the three
 * leaderboards share one path and differ only in the field they sort by.
 */
namespace Tessaroo.Foundation;

// The backend's endpoints. The client puts the address before each, and the access key between path and query.
public static partial class Const
{
    public static readonly BackendUri URI_POST = new("");
    public static readonly BackendUri URI_POST_PVP = new("pvp/");
    public static readonly BackendUri URI_GET_REMAINING = new("challenge_info/");
    public static readonly BackendUri URI_GET_REMAINING_PVP = new("pvp_info/");
    public static readonly BackendUri URI_GET_RESULT = new("top_challenge_ret/");

    public static BackendUri URI_GET(string userId, int limit) => Leaderboard(userId, "star_challenge", limit);

    public static BackendUri URI_GET_PVP(string userId, int limit) => Leaderboard(userId, "pvp_score", limit);

    public static BackendUri URI_GET_PREVIOUS_PVP(string userId, int limit) => Leaderboard(userId, "pvp_score_result", limit);

    /// <summary>
    /// Only the user id passes through Segment; sortBy and limit go in as they are. URI_GET_PVP
    /// with a limit of 10 gives the query ?sortBy=pvp_score&amp;limit=10.
    /// </summary>
    static BackendUri Leaderboard(string userId, string sortBy, int limit) =>
        new($"top_challenge/{BackendUri.Segment(userId)}/", $"?sortBy={sortBy}&limit={limit}");
}
