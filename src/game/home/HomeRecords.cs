using Tessaroo.Popups;
using Tessaroo.Protocol;

namespace Tessaroo.Home;

/// <summary>
/// The records that Home's first build reads and writes. The serializer learns each record's shape by reflection on first
/// use, which made that build the slowest load of the game; learning them on a spare core before Home is built takes that
/// out of the fade. Traced from what the build reads, not guessed: a record the build comes to read belongs here.
/// </summary>
public static class HomeRecords
{
    /// <summary>The slot machine, the hot offers, the saved offer and the challenge season.</summary>
    static readonly Type[] Stored =
        [typeof(RewardMachine), JsonHelper.ArrayRecord<PresetOfferPack>(), typeof(PackSaved), typeof(DataChallenge)];

    /// <summary>The reply to the season check that the challenge panel starts as it is built.</summary>
    static readonly Type[] Replies = [typeof(TournamentChallenge)];

    /// <summary>Safe beside the game's own reads: the serializer builds each shape once and shares it between threads.</summary>
    public static void Prepare()
    {
        foreach (var record in Stored)
            Json.Describe(record);
        foreach (var reply in Replies)
            Protocol.Wire.Describe(reply);
    }
}
