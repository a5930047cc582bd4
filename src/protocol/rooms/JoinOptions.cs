using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessaroo.Protocol;

/// <summary>Who asks for a seat, in which tier and with which bet.</summary>
public sealed class JoinOptions
{
    public string tier = "";
    public string access_token = "";
    public string name = "";
    public string playerId = "";
    public int coin;
    public int score;
    public string cfg_json = "";

    /// <summary>The installation's secret, the one that its backend posts carry: it proves <see cref="playerId"/>, to
    /// which the room books the match.</summary>
    public string secret = "";

    /// <summary>The options as they are sent, led by the tier as a key of its own.</summary>
    public JsonElement ToMap()
    {
        var map = JsonObject.Create(Wire.ToElement(this))!;
        map.Insert(0, tier, 1);
        return Wire.ToElement(map);
    }
}
