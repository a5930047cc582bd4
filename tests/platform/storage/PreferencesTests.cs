/*
 * Opens Preferences on a temporary folder and checks what a later Open finds after quitting,
 * damage or failed writes. Disposing stands for quitting: it writes pending changes and the backup
 * that Open falls back on. Failures are provoked by putting a directory where a file is needed.
 * Recovery is null unless Open had to set something aside, and WriteProblem is null again once the
 * changes are stored. Only one Preferences may hold the folder, so each has to be disposed before
 * the next Open.
 */
namespace Tessaroo.Platform.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_and_deletions_survive_a_restart_with_their_types()
    {
        // Used as both key and value: the quote and semicolon would break a statement built by
        // joining text, and the rest tests characters beyond ASCII.
        const string Name = "'); DROP TABLE preferences; -- مرحبا 🦘";
        using (var first = Open())
        {
            first.SetInt("coins", int.MinValue);
            first.SetFloat("volume", 0.1f);
            first.SetFloat("ratio", float.NaN);
            first.SetString(Name, Name);
            first.SetString("digits", "007");
            first.SetInt("gone", 1);
            first.Flush();
            // Deleted after the flush, so the key is already on disk and disposing has to remove
            // it.
            first.DeleteKey("gone");
        }

        using var second = Open();
        Assert.Null(second.Recovery);
        Assert.Equal(int.MinValue, second.GetInt("coins"));
        // Tuples compare with Equals, under which NaN equals NaN.
        Assert.Equal((0.1f, float.NaN), (second.GetFloat("volume"), second.GetFloat("ratio")));
        Assert.Equal((Name, "007"), (second.GetString(Name), second.GetString("digits")));
        Assert.False(second.HasKey("gone"));
        // A value of another type is not converted: asking for "007" as an int gives the default
        // 5, not 7.
        Assert.Equal((5, 5f, "5"), (second.GetInt("digits", 5), second.GetFloat("coins", 5), second.GetString("volume", "5")));
    }

    [Fact]
    public void A_frame_that_changes_nothing_allocates_nothing()
    {
        using var save = Open();
        save.SetInt("coins", 7);
        // Commits the new value and gets one-off allocations over with before the count starts.
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            // Sets the value it has just read, which must not count as a change.
            save.SetInt("coins", save.GetInt("coins", 7));
            save.Commit();
        }
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    [InlineData("holed")]
    [InlineData("never to be written")]
    [InlineData("never to be read")]
    public void A_damaged_save_is_set_aside_and_the_backup_restored(string damage)
    {
        SaveCoins(500);
        var bytes = File.ReadAllBytes(folder["save.db"]);
        // The slices need a save of at least 8192 bytes and would throw on a shorter one. The last
        // case keeps the length but zeroes bytes 4096 to 8191.
        byte[] damaged = damage switch
        {
            "emptied" => [],
            "cut short" => bytes[..5000],
            "overwritten" => [.. "Not a database at all, though long enough."u8],
            // The header's write and read versions.
            "never to be written" => [.. bytes[..18], 3, .. bytes[19..]],
            "never to be read" => [.. bytes[..19], 3, .. bytes[20..]],
            _ => [.. bytes[..4096], .. new byte[4096], .. bytes[8192..]],
        };
        File.WriteAllBytes(folder["save.db"], damaged);

        using var save = Open();
        Assert.Equal(500, save.GetInt("coins"));
        Assert.True(save.Recovery!.FromBackup);
        // What was set aside must match the damaged file byte for byte.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(save.Recovery.SetAside)));
    }

    [Fact]
    public void Without_a_good_backup_the_player_starts_afresh_and_nothing_damaged_is_overwritten()
    {
        SaveCoins(500);
        // Takes a name that a set-aside file might get, so the two new ones must find others.
        File.WriteAllText(folder["save.db.damaged-1"], "from last year");
        File.WriteAllText(folder["save.db"], "save");
        File.WriteAllText(folder["save.backup.db"], "backup");

        using var save = Open();
        Assert.Empty(save.Keys);
        Assert.False(save.Recovery!.FromBackup);
        Assert.Equal(["save", "backup"], save.Recovery.SetAside.Select(File.ReadAllText));
        Assert.Equal("from last year", File.ReadAllText(folder["save.db.damaged-1"]));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_reported_and_not_taken_for_absent()
    {
        SaveCoins(500);
        // The good backup stays in place, yet Open must throw and not fall back on it. The null
        // Recovery at the end shows that the failed attempt set nothing aside.
        File.Move(folder["save.db"], folder["elsewhere"]);
        Directory.CreateDirectory(folder["save.db"]);
        Assert.Contains("cannot be read or written", Assert.Throws<SaveException>(Open).Message);

        Directory.Delete(folder["save.db"]);
        File.Move(folder["elsewhere"], folder["save.db"]);
        using var save = Open();
        Assert.Equal((500, null), (save.GetInt("coins"), save.Recovery));
    }

    [Fact]
    public void Writes_that_fail_are_reported_and_kept_until_the_disk_takes_them()
    {
        using (var save = Open())
        {
            // A directory under the journal's name makes writes to save.db fail.
            Directory.CreateDirectory(folder["save.db-journal"]);
            save.SetInt("coins", 1);
            save.SetInt("chips", 1);
            save.Flush();
            Assert.NotNull(save.WriteProblem);

            // Only coins changes again, so chips can reach the disk only if the failed write was
            // kept and merged with this one.
            save.SetInt("coins", 2);
            save.Commit();
            Directory.Delete(folder["save.db-journal"]);
            save.Flush();
            Assert.Null(save.WriteProblem);
        }

        using var reopened = Open();
        Assert.Equal((2, 1), (reopened.GetInt("coins"), reopened.GetInt("chips")));
    }

    [Fact]
    public void What_the_save_refused_but_the_backup_took_at_quit_outlives_the_older_save()
    {
        using (var save = Open())
        {
            save.SetInt("coins", 1);
            save.Flush();
            Directory.CreateDirectory(folder["save.db-journal"]);
            // From here save.db still holds 1, and only the backup can take the 2.
            save.SetInt("coins", 2);
            save.Flush();
            Assert.NotNull(save.WriteProblem);
            // Disposed by hand so that WriteProblem can be read afterwards; the using block then
            // disposes a second time, which must do no harm.
            save.Dispose();
            Assert.Null(save.WriteProblem);
        }
        Directory.Delete(folder["save.db-journal"]);

        using (var second = Open())
        {
            // The newer backup wins over the older save, and Recovery stays null because nothing
            // was damaged.
            Assert.Equal((2, null), (second.GetInt("coins"), second.Recovery));
            second.SetInt("coins", 3);
        }
        using var third = Open();
        // Having won once, the backup's 2 must not hide the newer 3.
        Assert.Equal(3, third.GetInt("coins"));
    }

    [Fact]
    public void A_backup_that_fails_at_quit_is_reported_and_leaves_no_draft()
    {
        using (var save = Open())
        {
            Directory.CreateDirectory(folder["save.backup.db"]);
            save.SetInt("coins", 1);
            save.Dispose();
            Assert.Contains("save.backup.db", save.WriteProblem?.Message);
        }
        // No half-made backup is left behind, while save.lock stays after quitting, so its mere
        // presence must not block the next Open.
        Assert.Equal(["save.backup.db", "save.db", "save.lock"], Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());

        Directory.Delete(folder["save.backup.db"]);
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_copy_is_refused_while_the_first_runs()
    {
        using (Open())
            Assert.Contains("already running", Assert.Throws<SaveException>(Open).Message);
        Open().Dispose();
    }

    Preferences Open() => Preferences.Open(folder.Path);

    /// <summary>
    /// Disposing writes the save and its backup, so damage tests begin with a good copy of each.
    /// </summary>
    void SaveCoins(int coins)
    {
        using var save = Open();
        save.SetInt("coins", coins);
    }
}
