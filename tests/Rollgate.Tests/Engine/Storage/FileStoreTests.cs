/*
 * Checks that a store of typed entries survives being closed, damaged, interrupted, blocked or
 * opened twice. Each test works in its own temporary folder, usually by laying out files, opening
 * the store, changing and flushing entries, then reading the files or opening the store again.
 * Four names recur: save.json is the current save, save.json.bak the one before it, save.json.tmp
 * the place a write goes first, and rollgate.lock keeps a second copy out. Warnings are gathered
 * in memory and counted, because how often the store complains is part of what is checked.
 */
using System.Text;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Engine.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly Log log = new();
    private readonly MemoryLogSink lines = new();

    /// <summary>
    /// The sink is added before any store opens, so warnings given while opening are caught too.
    /// </summary>
    public FileStoreTests() => log.AddSink(lines);

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// For tests that expect the folder to be free. A refused open has a null Store, so IsOpen is
    /// checked first and the error becomes the failure message. The caller must dispose the store
    /// before opening the same folder again.
    /// </summary>
    private FileStore Open()
    {
        var opened = FileStore.Open(dir.Path, log);
        Assert.True(opened.IsOpen, opened.Error);
        return opened.Store;
    }

    private string Saved(string name = "save.json") => File.ReadAllText(dir.File(name));

    /// <summary>
    /// Asks the sink again on each use, so the result covers what has been logged since the last
    /// Clear.
    /// </summary>
    private IEnumerable<string> Warnings => lines.Lines(LogKind.Warning);

    /// <summary>
    /// The written form carries the type: an int has no point, a float has a point or an exponent,
    /// and a string has quotes. So 3f is saved as 3.0 and is not taken for an int. A null in the
    /// second column skips the check of the text and leaves only the round trip.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(3f, "3.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(123456789f, "123456790.0")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData("", "\"\"")]
    [InlineData("3", "\"3\"")]
    [InlineData("3.0", "\"3.0\"")]
    [InlineData("über", "\"über\"")]
    [InlineData("🎲", null)]
    [InlineData("a \"quote\", a \\ and a\nnew line", null)]
    public void Each_type_comes_back_as_itself_after_a_round_trip(object value, string? written)
    {
        // Leaving this block disposes the store, which must put the entry on disk: there is no
        // Flush here.
        using (var store = Open())
        {
            switch (value)
            {
                case int i: store.SetInt("k", i); break;
                case float f: store.SetFloat("k", f); break;
                case string s: store.SetString("k", s); break;
            }
        }
        if (written is not null) Assert.Contains($"\"k\": {written}", Saved());

        using var again = Open();
        switch (value)
        {
            case int i:
                // The default differs from the stored value, so a lost entry cannot pass as a kept
                // one.
                Assert.Equal(i, again.GetInt("k", i + 1));
                Assert.Equal("none", again.GetString("k", "none"));
                break;
            case float f:
                // Comparing the bits tells -0 from 0, which an ordinary comparison treats as
                // equal.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(again.GetFloat("k", 1)));
                Assert.Equal(-1, again.GetInt("k", -1));
                break;
            case string s:
                Assert.Equal(s, again.GetString("k", "none"));
                Assert.Equal(-1, again.GetInt("k", -1));
                break;
        }
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Only int, float and string entries are kept. Here "huge" is above the int limit of
    /// 2147483647 and "far" is beyond the range of a float, so both are dropped along with the
    /// list, object, flag and null.
    /// </summary>
    [Fact]
    public void An_entry_of_another_type_reads_as_the_default_and_costs_no_other_entry()
    {
        File.WriteAllText(dir.File("save.json"), """
            {
              "level": 7,
              "list": [1, {"x": 2}],
              "speed": 2.5,
              "nested": {"a": [1]},
              "flag": true,
              "nothing": null,
              "huge": 3000000000,
              "far": 1e999,
              "name": "Ann"
            }
            """);
        using var store = Open();

        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(2.5f, store.GetFloat("speed"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Equal(-1, store.GetInt("speed", -1));
        Assert.Equal("d", store.GetString("level", "d"));
        Assert.Equal(-1, store.GetInt("name", -1));
        string[] wrong = ["list", "nested", "flag", "nothing", "huge", "far"];
        Assert.All(wrong, key => Assert.False(store.HasKey(key)));
        // One warning for each of the six dropped entries. The count is taken after the reads of
        // the wrong type above, so those reads must add none.
        Assert.Equal(wrong.Length, Warnings.Count());
        Assert.All(wrong, key => Assert.Single(Warnings, w => w.Contains($"\"{key}\"")));
    }

    /// <summary>
    /// The store writes twice, once in Flush and once when disposed, yet NaN is warned about once.
    /// Reading 2 afterwards shows that the bad entry did not stop the second write.
    /// </summary>
    [Fact]
    public void A_number_that_json_cannot_hold_is_left_out_with_a_warning_and_the_rest_is_saved()
    {
        using (var store = Open())
        {
            store.SetFloat("broken", float.NaN);
            store.SetInt("good", 1);
            store.Flush();
            store.SetInt("good", 2);
        }
        using var again = Open();
        Assert.Equal(2, again.GetInt("good"));
        Assert.False(again.HasKey("broken"));
        Assert.Single(Warnings, w => w.Contains("\"broken\""));
    }

    /// <summary>
    /// Each case must be rejected as a whole, even where a readable part comes first: "trailing
    /// junk" starts with a complete object. The bytes 0xFF and 0xFE never occur in valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableSaves => new()
    {
        { "bad JSON", "{\"level\": 3 \"x\": 1}"u8.ToArray() },
        { "not an object", "[1, 2]"u8.ToArray() },
        { "a bare text", "\"level\""u8.ToArray() },
        { "truncated", "{\"level\": 3, \"name\": \"An"u8.ToArray() },
        { "empty", [] },
        { "trailing junk", "{\"level\": 3} x"u8.ToArray() },
        { "UTF-16", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes("{\"level\": 3}")).ToArray() },
        { "invalid UTF-8", [.. "{\"name\": \""u8, 0xFF, 0xFE, .. "\"}"u8] },
    };

    [Theory, MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_set_aside_untouched_and_the_backup_is_used(string kind, byte[] bad)
    {
        // The name serves only to label the case in the test results.
        _ = kind;
        File.WriteAllBytes(dir.File("save.json"), bad);
        File.WriteAllText(dir.File("save.json.bak"), """{"level": 5}""");

        using (var store = Open())
        {
            Assert.Equal(5, store.GetInt("level"));
            var warning = Assert.Single(Warnings);
            Assert.Contains("set aside as save.json.unreadable-1", warning);
            Assert.Contains("the backup was used", warning);
            store.SetInt("level", 6);
            store.Flush();
        }

        // Compared as bytes and after a new save was written, so the bad file must have been moved
        // away, neither rewritten nor overwritten.
        Assert.Equal(bad, File.ReadAllBytes(dir.File("save.json.unreadable-1")));
        Assert.Contains("\"level\": 6", Saved());
    }

    /// <summary>
    /// The name ending in 1 is taken, so the bad save must get 2. The backup parses as JSON but is
    /// an array, not an object, and so counts as unreadable as well.
    /// </summary>
    [Fact]
    public void Without_a_readable_backup_an_unreadable_save_gives_a_fresh_start_and_clobbers_no_earlier_one()
    {
        File.WriteAllText(dir.File("save.json.unreadable-1"), "from before");
        File.WriteAllText(dir.File("save.json"), "{ broken");
        File.WriteAllText(dir.File("save.json.bak"), "[]");

        using var store = Open();

        Assert.Empty(store.Keys);
        Assert.Contains("starts afresh", Assert.Single(Warnings));
        Assert.Equal("from before", Saved("save.json.unreadable-1"));
        Assert.Equal("{ broken", Saved("save.json.unreadable-2"));
    }

    [Fact]
    public void A_missing_save_is_a_quiet_fresh_start_but_what_is_left_of_it_is_used()
    {
        using (var store = Open()) Assert.Empty(store.Keys);
        // Nothing at all is logged for a first start, not even below the level of a warning.
        Assert.Empty(lines.Entries);

        // The old save became the backup, and the new one was on disk but not yet renamed.
        File.WriteAllText(dir.File("save.json.bak"), """{"level": 4}""");
        // The unfinished write holds 5 and the backup 4, so the newer one must win. Opening also
        // moves it into place, which is why no save.json.tmp is listed below.
        File.WriteAllText(dir.File("save.json.tmp"), """{"level": 5}""");
        using (var again = Open())
        {
            Assert.Equal(5, again.GetInt("level"));
            Assert.Contains("recovered", Assert.Single(Warnings));
            Assert.Equal(["rollgate.lock", "save.json", "save.json.bak"], dir.Names());
        }

        // The save went and its backup is all there is: it is used, and outlives the next two writes' backups.
        lines.Clear();
        File.Delete(dir.File("save.json"));
        File.WriteAllText(dir.File("save.json.bak"), """{"level": 12, "name": "Ann"}""");
        using (var lone = Open())
        {
            Assert.Equal(12, lone.GetInt("level"));
            Assert.Equal("Ann", lone.GetString("name"));
            Assert.Contains("its backup", Assert.Single(Warnings));
            lone.SetInt("level", 13);
            lone.Flush();
            // The backup trails the save by one write: it holds 12 once 13 is saved, and 13 once
            // 14 is saved.
            Assert.Contains("\"level\": 12", Saved("save.json.bak"));
            lone.SetInt("level", 14);
            lone.Flush();
        }
        Assert.Contains("\"level\": 13", Saved("save.json.bak"));
        using var later = Open();
        Assert.Equal(14, later.GetInt("level"));
        Assert.Equal("Ann", later.GetString("name"));
    }

    /// <summary>
    /// Reading such a path as a plain file might never finish: a pipe waits for a writer and an
    /// endless device has no end. The store must look at the kind of file before it reads.
    /// </summary>
    [OddFilesFact]
    public void A_pipe_or_an_endless_device_as_the_save_is_set_aside_as_unreadable_and_the_backup_is_used()
    {
        foreach (var odd in new Action<string>[] { OddFiles.Pipe, OddFiles.EndlessZeros })
        {
            lines.Clear();
            // Both rounds use one folder, so the files of the first, the set-aside one included,
            // are removed; otherwise the second would get the name ending in 2.
            foreach (var name in dir.Names()) File.Delete(dir.File(name));
            odd(dir.File("save.json"));
            File.WriteAllText(dir.File("save.json.bak"), """{"level": 7}""");

            using (var store = OddFiles.Within(Open))
            {
                Assert.Equal(7, store.GetInt("level"));
                var warning = Assert.Single(Warnings);
                Assert.Contains($"{dir.File("save.json")} could not be read (it is not a regular file)", warning);
                Assert.Contains("set aside as save.json.unreadable-1", warning);
                store.SetInt("level", 8);
                OddFiles.Within(() => { store.Flush(); return 0; });
            }
            Assert.Contains("\"level\": 8", Saved());
            // The odd file itself was moved, not a copy of what could be read from it.
            Assert.Equal(PathKind.Other, SafeFile.KindOf(dir.File("save.json.unreadable-1")));
        }
    }

    /// <summary>
    /// Opening a pipe for writing can wait until someone reads it. The store must get past it both
    /// when flushing and when disposed at the end of the block.
    /// </summary>
    [OddFilesFact]
    public void A_pipe_where_the_write_goes_first_neither_holds_the_writer_nor_the_exit()
    {
        OddFiles.Pipe(dir.File("save.json.tmp"));
        using (var store = OddFiles.Within(Open))
        {
            Assert.Contains("save.json.tmp is not read (it is not a regular file)", Assert.Single(Warnings));
            store.SetInt("level", 3);
            OddFiles.Within(() => { store.Flush(); return 0; });
        }
        Assert.Contains("\"level\": 3", Saved());
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_and_touches_nothing()
    {
        using (var first = Open())
        {
            first.SetInt("level", 9);
            // Two flushes are needed so that both a save and a backup exist to compare after the
            // refused open.
            first.Flush();
            first.SetInt("level", 10);
            first.Flush();
            var names = dir.Names();
            var save = Saved();
            var backup = Saved("save.json.bak");

            var second = FileStore.Open(dir.Path, log);

            Assert.False(second.IsOpen);
            Assert.Null(second.Store);
            Assert.Equal($"Rollgate is already running with the data folder {Path.GetFullPath(dir.Path)}.", second.Error);
            Assert.Equal(names, dir.Names());
            Assert.Equal(save, Saved());
            Assert.Equal(backup, Saved("save.json.bak"));
        }
        // The first store is disposed by now, which releases the folder, so this open must
        // succeed.
        using var later = Open();
        Assert.Equal(10, later.GetInt("level"));
    }

    /// <summary>
    /// The next flush must make the folder again and take the lock in it, not just write the save.
    /// No backup is listed because the new folder held no earlier save to turn into one.
    /// </summary>
    [Fact]
    public void A_data_folder_deleted_while_playing_comes_back_with_its_lock_so_a_second_copy_stays_out()
    {
        using var first = Open();
        first.SetInt("level", 9);
        first.Flush();
        Directory.Delete(dir.Path, recursive: true);

        first.SetInt("level", 10);
        first.Flush();

        Assert.Equal(["rollgate.lock", "save.json"], dir.Names());
        var second = FileStore.Open(dir.Path, log);
        Assert.False(second.IsOpen);
        Assert.Contains("already running", second.Error);
        Assert.True(first.KeepsChanges);
    }

    /// <summary>
    /// The second store makes the folder again and holds its lock before the first one writes. The
    /// first must then give up saving for good: two flushes give one warning, and the save keeps
    /// the second store's 1.
    /// </summary>
    [Fact]
    public void A_copy_whose_folder_another_copy_took_over_while_it_was_gone_stops_saving_and_says_so()
    {
        using var first = Open();
        first.SetInt("level", 9);
        first.Flush();
        Directory.Delete(dir.Path, recursive: true);
        using var second = Open();
        second.SetInt("level", 1);
        second.Flush();

        first.SetInt("level", 10);
        first.Flush();
        first.SetInt("level", 11);
        first.Flush();

        Assert.False(first.KeepsChanges);
        Assert.True(second.KeepsChanges);
        Assert.Contains("another copy", Assert.Single(Warnings), StringComparison.OrdinalIgnoreCase);
        Assert.Contains("\"level\": 1", Saved());
    }

    /// <summary>
    /// No folder can be made below a regular file, so this path fails on any system. Unlike a
    /// folder in use by another copy, this still counts as open: IsOpen is true, SavesToDisk is
    /// false, and entries live in memory only.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_made_gives_a_warning_and_the_game_plays_on_in_memory()
    {
        var blocker = dir.File("a-file");
        File.WriteAllText(blocker, "not a folder");

        var opened = FileStore.Open(Path.Combine(blocker, "Rollgate"), log);

        Assert.True(opened.IsOpen);
        using var store = opened.Store;
        Assert.False(store.SavesToDisk);
        Assert.Contains("cannot be used", Assert.Single(Warnings));
        store.SetInt("level", 3);
        store.Flush();
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_write_that_fails_warns_once_keeps_the_entries_and_succeeds_once_the_way_is_clear()
    {
        using var store = Open();
        // A folder under the name where writes go first makes every write fail until it is
        // removed.
        var obstacle = Directory.CreateDirectory(dir.File("save.json.tmp"));

        store.SetInt("level", 1);
        store.Flush();
        store.SetInt("level", 2);
        store.Flush();

        Assert.Contains("cannot be written", Assert.Single(Warnings));
        Assert.Equal(2, store.GetInt("level"));
        Assert.False(File.Exists(dir.File("save.json")));

        obstacle.Delete();
        // Nothing has changed since the failed write, so this Flush must still know that 2 is
        // waiting to be saved.
        store.Flush();
        Assert.Contains("\"level\": 2", Saved());
        Assert.Single(Warnings);
    }

    /// <summary>
    /// The store may write in the background during the loop, so the number of writes is not fixed;
    /// the limit of 20 only shows that a thousand changes are not written one by one. The last
    /// value set is 999.
    /// </summary>
    [Fact]
    public void A_flush_puts_every_change_on_disk_with_one_backup_and_a_burst_of_changes_is_written_as_few()
    {
        using var store = Open();
        store.SetInt("level", 1);
        store.Flush();
        Assert.Contains("\"level\": 1", Saved());

        for (var i = 0; i < 1000; i++) store.SetInt("level", i);
        store.SetString("name", "Ann");
        store.Flush();

        Assert.Contains("\"level\": 999", Saved());
        Assert.Contains("\"name\": \"Ann\"", Saved());
        Assert.True(store.WriteCount < 20, $"{store.WriteCount} writes for one burst");
        // Once Flush returns, no save.json.tmp may be left over.
        Assert.Equal(["rollgate.lock", "save.json", "save.json.bak"], dir.Names());
    }

    /// <summary>
    /// Calls no Flush, and the store is disposed only after the check, so the write must come from
    /// the store's own timing.
    /// </summary>
    [Fact]
    public void A_change_reaches_the_disk_by_itself_within_moments()
    {
        using var store = Open();
        var started = System.Diagnostics.Stopwatch.StartNew();

        store.SetString("name", "Ann");

        // Real time is fine in a test; a loaded machine gets a few seconds' grace over the half second.
        Assert.True(SpinWait.SpinUntil(() => ReadsAnn(), TimeSpan.FromSeconds(5)), "the change never reached the disk");
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(5));

        bool ReadsAnn()
        {
            // The file may not exist yet or may be in the middle of being replaced. Both raise an
            // IOException, which counts as not written yet, and the wait goes on.
            try { return Saved().Contains("\"name\": \"Ann\""); }
            catch (IOException) { return false; }
        }
    }
}
