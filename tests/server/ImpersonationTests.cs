/*
 * Checks that a uid belongs to the secret that first used it, whether by a join or by a post, and
 * that failed bookkeeping stays contained. Clients join a TestServer whose records lie in a
 * temporary folder, play or leave matches, and are then compared with the PvP board, the recorded
 * log and the database file itself. Records opens that file beside the running server, both to
 * read it and to damage it.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using static System.Net.HttpStatusCode;

namespace Tessaroo.Server.Tests;

/// <summary>A room books each match to the uid that the join names, so a join must prove the uid as a post does.</summary>
public sealed class ImpersonationTests : IDisposable
{
    const string AdaSecret = "ada's-installation-secret";
    const string BoSecret = "bo's-installation-secret";
    const string MallorySecret = "mallory's-installation-secret";

    readonly TempFolder records = new();
    readonly LogRecorder log = new();
    readonly TestServer test;

    /// <summary>
    /// Built here and not in a field initializer, because it needs the folder and the log, which
    /// are instance fields.
    /// </summary>
    public ImpersonationTests() => test = new TestServer(cards: 3, options: ServerOptions.WithRandomKeys(records.Path), log: log);

    public void Dispose()
    {
        // The server keeps its database open, so it has to go before the folder that holds it.
        test.Dispose();
        records.Dispose();
    }

    [Fact]
    public void A_join_under_another_installations_uid_is_refused_and_books_nothing_to_its_owner()
    {
        test.PlayedOut(test.Open(test.Join("ada", secret: AdaSecret), test.Join("bo", secret: BoSecret)));
        var before = Board();

        // Equal bets meet at once, and leaving a dealt match loses it: a seated impostor would book a loss to ada.
        var mallory = test.Join("mallory", playerId: "ada", secret: MallorySecret);
        var cy = test.Join("cy");
        test.Run(1);
        mallory.Room.Leave();
        test.Run(1);

        Assert.Equal([$"join failed {CloseCodes.Claimed}"], mallory.Log);
        // Cy would have been paired with mallory had the refused join kept a seat.
        Assert.Null(cy.Opponent);
        Assert.Equal(before, Board());
        // The name shows that the join did not rename ada's row to "mallory" either.
        Assert.Equal("ada", Assert.Single(test.Pvp("ada").list, row => row.uid == "ada").uname);

        var ada = test.Join("ada", secret: AdaSecret);
        // The rightful owner still gets in, and cy's seat is still free to be matched.
        test.RunUntil(() => ada.Opponent?.name == "cy" && cy.Opponent?.name == "ada");
    }

    [Fact]
    public void A_join_claims_an_unused_uid_as_a_post_would_and_its_secret_is_kept_only_as_a_hash()
    {
        var (ada, bo) = (test.Join("ada", secret: AdaSecret), test.Join("bo", secret: BoSecret));
        test.PlayedOut(test.Open(ada, bo));

        Assert.Equal(Forbidden, test.Post(test.Rank("ada", 0), MallorySecret));
        Assert.Equal(OK, test.Post(test.Rank("ada", 0), AdaSecret));
        Assert.DoesNotContain(ada.Heard, text => text.Contains(AdaSecret) || text.Contains(BoSecret));
        Assert.DoesNotContain(bo.Heard, text => text.Contains(AdaSecret) || text.Contains(BoSecret));
        var files = Directory.GetFiles(records.Path).Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file))).ToList();
        // Proves that the records can be read as text in these files, so that not finding the
        // secrets below means something.
        Assert.Contains(files, content => content.Contains("ada"));
        Assert.DoesNotContain(files, content => content.Contains(AdaSecret) || content.Contains(BoSecret));
    }

    [Fact]
    public void Records_that_cannot_be_written_cost_only_that_join_or_that_result_and_the_rooms_go_on()
    {
        var match = test.Open(test.Join("ada", secret: AdaSecret), test.Join("bo", secret: BoSecret));
        // From here on a result or a claim cannot be written, while the players table remains and
        // can be queried.
        Records("DROP TABLE standings");

        test.PlayedOut(match);
        // More than an address may hold, at the pace it may join: a failed join that kept its seat would lock it out.
        var failed = new List<TestClient>();
        for (var n = 0; n < 65; n++)
        {
            failed.Add(test.Join($"cy{n}", secret: MallorySecret));
            test.Run(0.5);
        }
        // An empty player id leaves no uid to claim, so these joins need no write and must still
        // be matched.
        var (dee, eve) = (test.Join("dee", playerId: ""), test.Join("eve", playerId: ""));
        test.RunUntil(() => dee.Opponent?.name == "eve" && eve.Opponent?.name == "dee");

        Assert.All(failed, cy => Assert.Equal([$"join failed {CloseCodes.Abnormal}"], cy.Log));
        // None of the 65 uids is left in the intact players table, so a failed join leaves no
        // half-made claim.
        Assert.Equal(["ada", "bo"], Records("SELECT uid FROM players ORDER BY uid"));
        Assert.Single(log.Lines, line => line.StartsWith("A match's result could not be booked."));
        Assert.Equal(65, log.Lines.Count(line => line.StartsWith("A join could not be booked.")));
    }

    /// <summary>The server's file as another program would see it beside the server, which keeps it open.</summary>
    List<string> Records(string sql)
    {
        // Without pooling, disposing really closes the file; a pooled connection would keep it
        // open after the test.
        using var file = new SqliteConnection($"Data Source={Path.Combine(records.Path, "server.db")};Pooling=False");
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = sql;
        // Also runs statements that return no rows, such as DROP TABLE, and then gives an empty
        // list. Only the first column is read, as text.
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    /// <summary>
    /// Tuples compare by value, so two snapshots are equal exactly when no score, win or loss has
    /// changed and no row was added.
    /// </summary>
    Dictionary<string, (int, int, int)> Board() =>
        test.Pvp("ada").list.ToDictionary(row => row.uid, row => (row.pvp_score, row.pvp_win, row.pvp_lose));
}
