namespace Tessaroo.Foundation;

/// <summary>
/// The season's stars that the board has not confirmed. They are kept in the save and sent again until it takes them,
/// or until their season is over and its board closed.
/// </summary>
public sealed class UnpostedStars
{
    bool isSending;

    public static UnpostedStars Instance => Engine.Current.Single<UnpostedStars>();

    /// <summary>Stars only grow within a season, so the latest total, with the best streak since the last post, is all there is to send.</summary>
    public void Keep(int stars, int streak)
    {
        var window = Window();
        if (Stored() is { } older && older.Start == window.Start && older.End == window.End)
            streak = Math.Max(streak, older.Streak);
        KePrefs.SetString(PreferencesKey.UNPOSTED_CHALLENGE_STARS, Json.Write(new Record(stars, streak, window.Start, window.End)));
        Send();
    }

    /// <summary>Tries once more; one post at a time, and none before the player has signed in.</summary>
    public void Send()
    {
        if (isSending || Stored() is not { } record || !GamesServices.Instance.IsSignedIn)
            return;
        if ((record.Start, record.End) != Window())
        {
            KePrefs.DeleteKey(PreferencesKey.UNPOSTED_CHALLENGE_STARS);
            return;
        }

        var (account, data) = (GamesServices.Instance, DataManager.Instance);
        var post = new DataUse(account.UserId, account.UserName, record.Stars, record.Streak, data.Stage, data.Coin)
            .ToPostChallenge(record.Start, record.End);
        var sent = KePrefs.GetString(PreferencesKey.UNPOSTED_CHALLENGE_STARS);
        isSending = true;
        HttpController.PostRequest(ServiceHost.Instance, Const.URI_POST, Wire.Write(post), reply =>
        {
            isSending = false;
            // A newer total that came in the meantime is still to go.
            if (reply is not null && KePrefs.GetString(PreferencesKey.UNPOSTED_CHALLENGE_STARS) == sent)
                KePrefs.DeleteKey(PreferencesKey.UNPOSTED_CHALLENGE_STARS);
            else if (reply is not null)
                Send();
        });
    }

    static (int Start, int End) Window() =>
        (MyPreferences.GetEpoch(PreferencesKey.EPOCH_TIME_CHALLENGE_START), MyPreferences.GetEpoch(PreferencesKey.EPOCH_TIME_CHALLENGE_END));

    static Record? Stored() =>
        Json.TryRead<Record>(KePrefs.GetString(PreferencesKey.UNPOSTED_CHALLENGE_STARS), out var record) ? record : null;

    internal sealed class Record(int stars, int streak, int start, int end)
    {
        public int Stars = stars, Streak = streak, Start = start, End = end;
    }
}
