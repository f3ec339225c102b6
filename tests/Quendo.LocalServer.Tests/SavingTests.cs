/*
 * Runs a game server against its save, a whole world plus a log of later changes, and checks what
 * survives restarts, kills, damage and failed writes. Many of the tests act through requests, take
 * the files as bytes with SavedFiles, and start again from those bytes, intact or altered, with
 * RestartFrom or AssertRefusesToStart. The serialized world from before is then compared with the
 * loaded one. Others skip the server and put a SaveFile and a WorldStore on a temporary folder, to
 * reach marks and write failures directly. The helpers at the end walk the log's binary layout, so
 * the two size constants must agree with the form in which it is written.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer.Tests;

public sealed class SavingTests : ServerTest
{
    /// <summary>
    /// Type 2 is the stadium: the first test reads the level of FacilityType.Stadium after this
    /// request and expects 2.
    /// </summary>
    private const string Upgrade = "POST /facility/upgrade?facility_type_id=2";
    private const string Relabel = "POST /change_language?language=de";

    /// <summary>The mark, the length and the digest around each change in the log.</summary>
    private const int ChangeFrame = 4 + 4 + 32;

    /// <summary>The log's mark, the digest of the whole save that it goes on from, and the length answered.</summary>
    private const int LogHead = 4 + 32 + 8;

    /// <summary>
    /// The files are copied right after the answer and before the clock moves, so anything saved
    /// later cannot help the restart. The upgrade must therefore already be in them when the answer
    /// arrives.
    /// </summary>
    [Fact]
    public void An_answered_action_is_on_the_disk_and_the_version_does_not_fall()
    {
        LogInToNewClub();
        var startupVersion = Do(Upgrade).Number("stad_ver");
        var (version, asAnswered) = (Tycoon.Number("ver"), SavedFiles());
        Clock.Advance(TimeSpan.FromHours(1));

        RestartFrom(asAnswered);
        var login = LogIn();

        Assert.Equal(2, FacilityIn(login, FacilityType.Stadium).Number("lv"));
        // The version has to be strictly higher after the restart, while the stadium's own version
        // below must come back exactly as it was answered.
        Assert.True(Tycoon.Number("ver") > version);
        Assert.Equal(startupVersion, login.Number("stad_ver"));
    }

    /// <summary>
    /// Thirty more computer clubs give the world many parts that neither request should touch, so a
    /// save that wrote more than it had to would show up as extra part names.
    /// </summary>
    [Fact]
    public void A_request_saves_only_what_it_changed()
    {
        LogInToNewClub(arrange: (world, _) => world.AddComputerClubs(30));
        // The log may not exist yet, in which case nothing precedes the new changes and the length
        // counts as 0.
        var before = File.Exists(LogPath) ? new FileInfo(LogPath).Length : 0;

        Do(Upgrade);
        Do($"GET /tycoon_data?tycoon_id={MyId}&ty_version=0");

        // Reading starts where the log ended before the requests. If there was no log, it starts
        // at 44, just past the head, because ChangesIn must begin at the mark of a whole change.
        var changes = ChangesIn(File.ReadAllBytes(LogPath)[(int)Math.Max(before, LogHead)..]);
        var parts = changes.SelectMany(change => change.RootElement.EnumerateObject().Select(part => part.Name));
        // The subset check allows "world" to be present or absent but forbids any other part. The
        // next check then insists on the player's club, which an empty set of changes would
        // otherwise get past.
        Assert.Subset(new HashSet<string> { "world", $"club:{MyId}" }, parts.ToHashSet());
        Assert.Contains($"club:{MyId}", parts);
        AssertTheSaveHoldsTheWorld();
    }

    /// <summary>
    /// PeekClub hands out a club without marking it as changed, so the added money is a change the
    /// store was not told of. With checked marks the transaction itself throws; without them it
    /// passes, and the difference is reported by the time Close has returned.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_that_is_not_marked_fails_where_marks_are_checked_and_is_reported_when_the_world_is_written_whole(
        bool checksMarks
    )
    {
        var folder = Directory.CreateTempSubdirectory("kedraline-marks-").FullName;
        List<string> reports = [];
        using (var file = new SaveFile(folder))
        {
            var store = new WorldStore(
                file,
                new ServerOptions(folder) { ChecksMarks = checksMarks, Report = reports.Add }
            );
            var rival = store.Transact(world => world.Clubs[^1].Id);

            // Record.Exception gives null when nothing is thrown, so one line serves both cases
            // and the type test below tells them apart.
            var unmarked = Record.Exception(() => store.Transact(world => world.PeekClub(rival).Money += 1000));
            store.Close();

            Assert.Equal(checksMarks, unmarked is InvalidOperationException);
            var told = checksMarks ? ", in a change that was undone." : ".";
            // Comparing the whole list also proves that the part is reported once, and that
            // closing the store after an undone change adds no second report.
            Assert.Equal([$"The part club:{rival} of the world changed without being marked{told}"], reports);
        }

        // The folder is deleted only after the using block has disposed of the SaveFile, which
        // works in it until then.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Without checked marks, an unmarked change is found by later transactions that look round the
    /// parts of the world. The test makes as many of them as there are parts, which must be enough
    /// to reach the club wherever the round stands.
    /// </summary>
    [Fact]
    public void A_change_that_is_not_marked_is_saved_and_reported_as_the_changes_come_round_the_world()
    {
        var folder = Directory.CreateTempSubdirectory("kedraline-marks-").FullName;
        List<string> reports = [];
        var options = new ServerOptions(folder) { Report = reports.Add };
        string rival;
        using (var file = new SaveFile(folder))
        {
            var store = new WorldStore(file, options);
            (rival, var parts) = store.Transact(world => (world.Clubs[^1].Id, WorldParts.All(world).Count()));
            store.Transact(world => world.PeekClub(rival).Money = 123_456);

            for (var change = 0; change < parts; change++)
            {
                // Only reads the time, so the transaction has no change of its own and whatever is
                // saved for the club comes from the round.
                store.Transact(world => world.Now);
            }

            // Gone as a kill would end it, without the world written whole.
        }

        // The store was not closed, so the money can reach this second store only through what the
        // transactions had already saved.
        using (var file = new SaveFile(folder))
        {
            var store = new WorldStore(file, options);

            Assert.Equal(123_456, store.Transact(world => world.PeekClub(rival).Money));
            // Both stores report to the same list, so this also shows that loading the late change
            // reports nothing more.
            Assert.Equal(
                [$"The part club:{rival} of the world changed without being marked, and is saved late."],
                reports
            );
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// GetClub is used here, not PeekClub, so the slip is one of order: the serialized form is
    /// handed over first and the money changes after it, leaving the form out of date. The store
    /// must either refuse the transaction or save the club late.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_club_changed_after_its_form_was_handed_to_the_save_is_refused_where_marks_are_checked_and_else_saved_late(
        bool checksMarks
    )
    {
        var folder = Directory.CreateTempSubdirectory("kedraline-forms-").FullName;
        List<string> reports = [];
        var options = new ServerOptions(folder) { Report = reports.Add, ChecksMarks = checksMarks };
        using (var file = new SaveFile(folder))
        {
            var store = new WorldStore(file, options);
            var (rival, parts) = store.Transact(world => (world.Clubs[^1].Id, WorldParts.All(world).Count()));
            void Change() =>
                store.Transact(world =>
                {
                    var club = world.GetClub(rival);
                    world.KnowWrittenForm(club, DataFiles.Serialize(club));
                    return club.Money = 123_456;
                });

            if (checksMarks)
            {
                Assert.Throws<InvalidOperationException>(Change);
                // The refused transaction must also be undone in memory, not just kept out of the
                // save.
                Assert.NotEqual(123_456, store.Transact(world => world.PeekClub(rival).Money));
            }
            else
            {
                Change();
                // One transaction for each part, so that the round comes past the club once before
                // the reports are read.
                for (var change = 0; change < parts; change++)
                {
                    store.Transact(world => world.Now);
                }

                Assert.Equal(
                    [$"The part club:{rival} of the world changed without being marked, and is saved late."],
                    reports
                );
            }
        }

        // Only the unchecked case has a late change to look for on the disk. The file is opened
        // again without the store having been closed, so the money must come from what was saved
        // along the way.
        if (!checksMarks)
        {
            using var file = new SaveFile(folder);
            var store = new WorldStore(file, options);
            Assert.Equal(123_456, store.Transact(world => world.Clubs[^1].Money));
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The head comes from the files before the second request, so the length it notes as answered
    /// ends before the torn change. A torn tail past that length is dropped without a report,
    /// whereas a cut inside answered changes is refused as damage.
    /// </summary>
    [Fact]
    public void A_change_cut_short_by_a_kill_was_never_answered_and_the_log_goes_on_after_the_last_whole_one()
    {
        LogInToNewClub();
        Do(Upgrade);
        var (answered, before) = (Server.Edit(DataFiles.Serialize), SavedFiles());
        Do(Relabel);
        var after = SavedFiles()[LogPath];
        // Halfway between the two ends lies inside the last change. With 300 bytes before and 440
        // after, the cut is at 370 and leaves 70 of its 140 bytes.
        var cut = (before[LogPath].Length + after.Length) / 2;

        RestartFrom(new(before) { [LogPath] = [.. before[LogPath], .. after[before[LogPath].Length..cut]] });

        Assert.Equal(answered, Server.Edit(DataFiles.Serialize));
        Assert.Empty(Reports);
        LogIn();
        // A change written after the torn one proves that the log goes on from its last whole
        // change. Were the torn bytes left in between, the save could not be read back.
        Do(Relabel);
        AssertTheSaveHoldsTheWorld();
    }

    /// <summary>
    /// Joins the older head, whose answered length leaves out the last change, to the full run of
    /// changes. That change is whole, so it is kept although the head does not count it.
    /// </summary>
    [Fact]
    public void A_change_that_a_kill_caught_before_it_was_noted_as_answered_is_kept()
    {
        LogInToNewClub();
        Do(Upgrade);
        var before = SavedFiles();
        Do(Relabel);
        var (live, after) = (Server.Edit(DataFiles.Serialize), SavedFiles()[LogPath]);

        RestartFrom(new(before) { [LogPath] = [.. before[LogPath][..LogHead], .. after[LogHead..]] });

        Assert.Equal(live, Server.Edit(DataFiles.Serialize));
        LogIn();
        Do("POST /change_language?language=fr");
        AssertTheSaveHoldsTheWorld();
    }

    /// <summary>
    /// The names steer the test: those that start with "world" damage the whole save, the others
    /// the log. A name without a case of its own in the switch gets the stale log, as "log of
    /// another save" does.
    /// </summary>
    public static TheoryData<string> Damages =>
        [
            "world cut",
            "world empty",
            "world of no club",
            "world null",
            "world gone",
            "answered change cut",
            "answered changes cut at a change’s end",
            "answered change flipped",
            "head gone",
            "head zeroed",
            "other JSON",
            "garbage after the last change",
            "log of another save",
        ];

    /// <summary>
    /// Every damage must stop the start with a message that names the file and its copy, as a new
    /// world in its place would lose the player's club.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_that_cannot_be_read_whole_is_refused_with_a_copy_set_aside_and_never_started_over(string damage)
    {
        LogInToNewClub();
        var stale = RelabelFourTimes()[LogPath];
        // The restart between the two rounds leaves the second log going on from another whole
        // save, so the first round's log no longer belongs to the save beside it.
        Restart();
        LogIn();
        var files = RelabelFourTimes();
        var (whole, log) = (files[SavePath], files[LogPath]);
        var live = Server.Edit(DataFiles.Serialize);
        // These are the ends of the first two changes. With bodies of 60 and 80 bytes they are 44
        // + 100 = 144 and 144 + 120 = 264, so the cut falls at 204, inside the second change, and
        // the flipped byte at 94, inside the first.
        var first = LogHead + ChangeLength(log, LogHead);
        var second = first + ChangeLength(log, first);
        // The values may be null here because a null stands for a file that is not there, as in
        // "world gone".
        var damaged = new Dictionary<string, byte[]?>(
            files.Select(file => KeyValuePair.Create(file.Key, (byte[]?)file.Value))
        )
        {
            // A cut at the end of a change leaves only whole changes behind, so only the answered
            // length in the head can show that some are missing.
            [damage.StartsWith("world", StringComparison.Ordinal) ? SavePath : LogPath] = damage switch
            {
                "world cut" => whole[..(whole.Length / 2)],
                "world empty" => [],
                "world of no club" => "{}"u8.ToArray(),
                "world null" => "null"u8.ToArray(),
                "world gone" => null,
                "answered change cut" => log[..((first + second) / 2)],
                "answered changes cut at a change’s end" => log[..second],
                "answered change flipped" => Flipped(log, (LogHead + first) / 2),
                "head gone" => log[LogHead..],
                "head zeroed" => [.. new byte[LogHead], .. log[LogHead..]],
                "other JSON" => "[null,{\"a\":[]},7]"u8.ToArray(),
                "garbage after the last change" => [.. log, .. "{\"club:1001\":{}}"u8],
                _ => stale,
            },
        };

        var refusal = AssertRefusesToStart(damaged);

        // When the whole save is gone there is nothing of it to set aside, so the message names
        // the log that was left without it.
        var name = Path.GetFileName(
            damage.StartsWith("world", StringComparison.Ordinal) && damage != "world gone" ? SavePath : LogPath
        );
        Assert.Contains($"{name} is damaged", refusal.Message);
        Assert.Contains($"set aside as {name}.damaged-1", refusal.Message);
        Assert.Contains("no new world", refusal.Message);
        Assert.Equal(live, Server.Edit(DataFiles.Serialize));
    }

    /// <summary>
    /// The older head has its own mark and no answered length: 4 bytes of mark and the 32 of the
    /// digest, 36 in place of 44. The digest is carried over, since it still has to match the save.
    /// </summary>
    [Fact]
    public void A_log_of_the_older_form_loads_and_the_world_is_written_whole()
    {
        LogInToNewClub();
        var files = RelabelFourTimes();
        var live = Server.Edit(DataFiles.Serialize);
        var log = files[LogPath];

        RestartFrom(new(files) { [LogPath] = [.. "KLOG"u8, .. log[4..36], .. log[LogHead..]] });

        Assert.Equal(live, Server.Edit(DataFiles.Serialize));
        // The log is gone after the start because its changes are now in the whole save.
        Assert.False(File.Exists(LogPath));
        AssertTheSaveHoldsTheWorld();
    }

    /// <summary>
    /// While the world is written whole, the old log waits under a ".retired" name. Beside the old
    /// save its changes are still needed; beside the new one they are already included. Both starts
    /// must reach the same world and then clear the retired log away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_while_the_world_is_written_whole_leaves_either_save_with_its_own_log(bool isNewSaveInPlace)
    {
        LogInToNewClub();
        var files = RelabelFourTimes();
        var live = Server.Edit(DataFiles.Serialize);
        Restart();
        // After the restart the save on the disk holds the four changes itself, which makes it the
        // new save of the pair.
        var rewritten = File.ReadAllBytes(SavePath);

        RestartFrom(
            new()
            {
                [SavePath] = isNewSaveInPlace ? rewritten : files[SavePath],
                [LogPath + ".retired"] = files[LogPath],
            }
        );

        Assert.Equal(live, Server.Edit(DataFiles.Serialize));
        Assert.False(File.Exists(LogPath + ".retired"));
        Assert.Empty(Reports);
        LogIn();
        Do(Relabel);
        AssertTheSaveHoldsTheWorld();
    }

    [Fact]
    public void An_action_that_cannot_be_saved_fails_and_is_undone()
    {
        LogInToNewClub();
        // A folder under the name of the log's temporary file keeps a file of that name from being
        // created, so the next change cannot be saved.
        Restart(() => Directory.CreateDirectory(LogPath + ".tmp"));
        LogIn();

        AssertRefused(1, Upgrade);

        Assert.Single(Reports);
        Directory.Delete(LogPath + ".tmp");
        // The same upgrade must go through once the folder is gone, so the failed attempt may
        // leave nothing behind that blocks it.
        Do(Upgrade);
        AssertTheSaveHoldsTheWorld();
    }

    /// <summary>
    /// A failed Write must leave the SaveFile usable: the next Append has to go to the log of the
    /// first save, not to one that belongs to the save that never took its place.
    /// </summary>
    [Fact]
    public void A_whole_save_that_cannot_take_the_old_ones_place_leaves_the_old_one_with_its_log()
    {
        var folder = Directory.CreateTempSubdirectory("kedraline-whole-").FullName;
        var (save, whole) = (Path.Combine(folder, "world.json"), "{\"whole\":1}"u8.ToArray());
        using (var file = new SaveFile(folder))
        {
            _ = file.Read();
            file.Write(whole);
            file.Append("{\"first\":1}"u8.ToArray());
            File.Delete(save);
            // A folder where the save belongs makes the replacement fail.
            Directory.CreateDirectory(save);

            Assert.ThrowsAny<IOException>(() => file.Write("{\"whole\":2}"u8.ToArray()));
            file.Append("{\"second\":2}"u8.ToArray());
        }

        Directory.Delete(save);
        // Puts back the same bytes as before, because the log's head holds the digest of the save
        // it goes on from and would not match any others.
        File.WriteAllBytes(save, whole);
        using (var file = new SaveFile(folder))
        {
            Assert.Equal(whole, file.Read());
            Assert.Equal(["{\"first\":1}", "{\"second\":2}"], file.ReadChanges().Select(Encoding.UTF8.GetString));
        }

        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// DataFiles and plain reflection must agree byte for byte as text, so that a property missed
    /// or written differently by DataFiles shows up. A match is played first to have a report in
    /// the world.
    /// </summary>
    [Fact]
    public void The_save_is_written_and_read_as_reflection_writes_and_reads_it()
    {
        Server.Edit(world => world.Advance(world.PrepareClub()));
        LogInToNewClub();
        Do(Upgrade);
        PlayMatch();
        var save = File.ReadAllBytes(SavePath);
        // Kept reports are written as the serializer writes any JSON, token by token, not copied.
        var reflection = new JsonSerializerOptions(DataFiles.Options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { WithoutCustomConverters } },
        };

        var world = JsonSerializer.Deserialize<World>(save, reflection);

        Assert.Equal(Encoding.UTF8.GetString(save), JsonSerializer.Serialize(world, reflection));
        Assert.Equal(save, DataFiles.Serialize(DataFiles.Deserialize<World>(save)));

        // Each part as a change saves it, a club with the report of its match among them.
        Assert.Single(Server.Edit(world => world.PlayerClub.Reports));
        // Both lists are made within one Edit, so no request can change the world between them.
        // Parts are serialized by their runtime type, because the declared type could leave out
        // properties. The part under Fields is written by WorldParts in both lists.
        var (parts, asReflectionWrites) = Server.Edit(world =>
            (
                WorldParts.All(world).Select(part => WorldParts.Serialize(part.Key, part.Part)).ToList(),
                WorldParts
                    .All(world)
                    .Select(part =>
                        part.Key == WorldParts.Fields
                            ? WorldParts.Serialize(part.Key, part.Part)
                            : JsonSerializer.SerializeToUtf8Bytes(part.Part, part.Part.GetType(), reflection)
                    )
                    .ToList()
            )
        );
        Assert.Equal(asReflectionWrites.Select(Encoding.UTF8.GetString), parts.Select(Encoding.UTF8.GetString));
    }

    /// <summary>
    /// Runs as a resolver modifier, while the type's contract can still be changed. A property
    /// without a custom converter is written by the usual one for its type.
    /// </summary>
    private static void WithoutCustomConverters(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            property.CustomConverter = null;
        }
    }

    /// <summary>
    /// The server of the base class is already running on Folder, so the second start must throw at
    /// once.
    /// </summary>
    [Fact]
    public void A_second_server_on_the_folder_is_refused()
    {
        var refusal = Assert.Throws<ServerStartException>(() => LocalGameServer.Start(new ServerOptions(Folder)));

        Assert.Contains("already running", refusal.Message);
    }

    /// <summary>
    /// Start returns before the world is loaded, so a request can arrive while loading is about to
    /// fail on the missing texts folder. It must be failed, not left waiting.
    /// </summary>
    [Fact]
    public async Task A_request_that_waits_for_a_world_that_fails_to_load_fails_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("kedraline-failed-start-");
        List<string> reports = [];
        var options = new ServerOptions(folder.FullName)
        {
            TextsFolder = Path.Combine(folder.FullName, "missing"),
            Report = reports.Add,
        };
        using (var server = LocalGameServer.Start(options))
        using (var client = new HttpClient { Timeout = TimeSpan.FromMinutes(1) })
        {
            var failure = await Record.ExceptionAsync(async () =>
                (await client.GetAsync(new Uri(server.Address, "/hello"))).EnsureSuccessStatusCode()
            );

            // A timeout would surface as a cancellation, not as this exact type, so the check also
            // proves that the request did not wait out its minute.
            Assert.IsType<HttpRequestException>(failure);
            await Assert.ThrowsAsync<DirectoryNotFoundException>(() => server.Ready);
            Assert.StartsWith("The server failed", Assert.Single(reports));
        }

        folder.Delete(recursive: true);
    }

    /// <summary>Sets the language back and forth, a change of the log each time, and answers the files then.</summary>
    private Dictionary<string, byte[]> RelabelFourTimes()
    {
        // The language differs from the one before at every step, since setting the same one again
        // might leave nothing to save.
        foreach (var language in new[] { "de", "en", "de", "en" })
        {
            Do($"POST /change_language?language={language}");
        }

        return SavedFiles();
    }

    /// <summary>
    /// The length follows the 4 bytes of the mark and counts the body alone. A body of 100 bytes
    /// makes a change of 140.
    /// </summary>
    private static int ChangeLength(byte[] log, int start) =>
        ChangeFrame + BinaryPrimitives.ReadInt32LittleEndian(log.AsSpan(start + 4));

    /// <summary>
    /// Turns over all eight bits, so the byte is sure to differ whatever it was. The copy leaves
    /// the caller's log intact for the other cases.
    /// </summary>
    private static byte[] Flipped(byte[] content, int at)
    {
        var copy = content.ToArray();
        copy[at] ^= 0xFF;
        return copy;
    }

    /// <summary>The changes of a stretch of the log that begins with a whole one.</summary>
    private static List<JsonDocument> ChangesIn(byte[] log)
    {
        // Steps from mark to mark: the body begins 8 bytes in, after mark and length, and the
        // digest follows it. The digests are not checked here, and a stretch that starts or ends
        // inside a change would make the reads go wrong.
        var changes = new List<JsonDocument>();
        for (var start = 0; start < log.Length; )
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(log.AsSpan(start + 4));
            changes.Add(JsonDocument.Parse(log.AsMemory(start + 8, length)));
            start += length + ChangeFrame;
        }

        return changes;
    }
}
