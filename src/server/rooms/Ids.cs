namespace Tessaroo.Server;

/// <summary>Ids of rooms and sessions. They are public, so they may come from a seeded source; tokens never do.</summary>
static class Ids
{
    const int Length = 16;

    public static string NextId(this Random random) => random.GetHexString(Length, lowercase: true);
}
