using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer.Tests;

public sealed class SavingTests : ServerTest
{
    private const string Upgrade = "POST /facility/upgrade?facility_type_id=2";
    private const string Relabel = "POST /change_language?language=de";

    /// <summary>The mark, the length and the digest around each change in the log.</summary>
    private const int ChangeFrame = 4 + 4 + 32;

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
        Assert.True(Tycoon.Number("ver") > version);
        Assert.Equal(startupVersion, login.Number("stad_ver"));
    }

    [Fact]
    public void A_request_saves_only_what_it_changed()
    {
        LogInToNewClub(arrange: (world, _) => world.AddComputerClubs(30));
        var before = File.Exists(LogPath) ? new FileInfo(LogPath).Length : 0;

        Do(Upgrade);
        Do($"GET /tycoon_data?tycoon_id={MyId}&ty_version=0");

        var changes = ChangesIn(File.ReadAllBytes(LogPath)[(int)Math.Max(before, 36)..]);
        var parts = changes.SelectMany(change => change.RootElement.EnumerateObject().Select(part => part.Name));
        Assert.Subset(new HashSet<string> { "world", $"club:{MyId}" }, parts.ToHashSet());
        Assert.Contains($"club:{MyId}", parts);
        AssertTheSaveHoldsTheWorld();
    }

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

            var unmarked = Record.Exception(() => store.Transact(world => world.PeekClub(rival).Money += 1000));
            store.Close();

            Assert.Equal(checksMarks, unmarked is InvalidOperationException);
            var told = checksMarks ? ", in a change that was undone." : ".";
            Assert.Equal([$"The part club:{rival} of the world changed without being marked{told}"], reports);
        }

        Directory.Delete(folder, recursive: true);
    }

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
                store.Transact(world => world.Now);
            }

            // Gone as a kill would end it, without the world written whole.
        }

        using (var file = new SaveFile(folder))
        {
            var store = new WorldStore(file, options);

            Assert.Equal(123_456, store.Transact(world => world.PeekClub(rival).Money));
            Assert.Equal(
                [$"The part club:{rival} of the world changed without being marked, and is saved late."],
                reports
            );
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_change_cut_short_by_a_kill_was_never_answered_and_the_log_goes_on_after_the_last_whole_one()
    {
        LogInToNewClub();
        Do(Upgrade);
        var (answered, before) = (Server.Edit(DataFiles.Serialize), SavedFiles());
        Do(Relabel);
        var after = SavedFiles();
        var cut = (before[LogPath].Length + after[LogPath].Length) / 2;

        RestartFrom(new() { [SavePath] = after[SavePath], [LogPath] = after[LogPath][..cut] });

        Assert.Equal(answered, Server.Edit(DataFiles.Serialize));
        Assert.Empty(Reports);
        LogIn();
        Do(Relabel);
        AssertTheSaveHoldsTheWorld();
    }

    [Fact]
    public void A_damaged_change_is_kept_and_reported_and_the_game_goes_on_from_before_it()
    {
        LogInToNewClub();
        Do(Upgrade);
        var answered = Server.Edit(DataFiles.Serialize);
        Do(Relabel);
        var log = SavedFiles()[LogPath];
        log[^(ChangeFrame / 2)] ^= 0xFF;

        RestartFrom(new(SavedFiles()) { [LogPath] = log });

        Assert.Equal(answered, Server.Edit(DataFiles.Serialize));
        Assert.Equal(log, File.ReadAllBytes(LogPath + ".damaged-1"));
        Assert.Contains("Its latest changes were kept", Assert.Single(Reports));
        Assert.False(File.Exists(LogPath));
        LogIn();
        Do(Relabel);
        AssertTheSaveHoldsTheWorld();
    }

    [Theory]
    [InlineData("")]
    [InlineData("[null,{\"a\":[]},7]")]
    [InlineData("\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    public void A_log_without_its_head_is_kept_and_reported_and_the_game_goes_on_from_the_whole_save(string log)
    {
        LogInToNewClub();
        Do(Upgrade);
        Restart();
        var whole = Server.Edit(DataFiles.Serialize);

        Restart(() => File.WriteAllText(LogPath, log));

        Assert.Equal(whole, Server.Edit(DataFiles.Serialize));
        Assert.Equal(log, File.ReadAllText(LogPath + ".damaged-1"));
        Assert.Contains("Its latest changes were kept", Assert.Single(Reports));
    }

    [Fact]
    public void A_world_saved_whole_in_one_file_loads_and_goes_on_with_a_log()
    {
        LogInToNewClub();
        Do(Upgrade);
        var whole = Server.Edit(DataFiles.Serialize);

        RestartFrom(new() { [SavePath] = whole });

        Assert.Equal(whole, Server.Edit(DataFiles.Serialize));
        LogIn();
        Do(Relabel);
        Assert.True(File.Exists(LogPath));
        AssertTheSaveHoldsTheWorld();
    }

    [Fact]
    public void A_log_of_an_older_whole_save_is_dropped()
    {
        LogInToNewClub();
        Do(Upgrade);
        var stale = SavedFiles()[LogPath];
        Restart();
        var whole = Server.Edit(DataFiles.Serialize);

        Restart(() => File.WriteAllBytes(LogPath, stale));

        Assert.Equal(whole, Server.Edit(DataFiles.Serialize));
        Assert.Empty(Reports);
    }

    [Fact]
    public void An_action_that_cannot_be_saved_fails_and_is_undone()
    {
        LogInToNewClub();
        Restart(() => Directory.CreateDirectory(LogPath + ".tmp"));
        LogIn();

        AssertRefused(1, Upgrade);

        Assert.Single(Reports);
        Directory.Delete(LogPath + ".tmp");
        Do(Upgrade);
        AssertTheSaveHoldsTheWorld();
    }

    [Fact]
    public void Every_damaged_save_is_kept_and_reported()
    {
        string[] damaged = ["{\"dice\":{\"sta", "", "{}", "null"];

        Array.ForEach(damaged, content => Restart(() => File.WriteAllText(SavePath, content)));

        Assert.Equal(damaged, Directory.GetFiles(Folder, "*damaged*").Order().Select(File.ReadAllText));
        Assert.Equal(damaged.Length, Reports.Count);
        Assert.Equal(0, LogIn().Number("tyd.ty.stt"));
    }

    [Fact]
    public void The_save_is_written_and_read_as_reflection_writes_and_reads_it()
    {
        Server.Edit(world => world.Advance(world.PrepareClub()));
        LogInToNewClub();
        Do(Upgrade);
        var save = File.ReadAllBytes(SavePath);
        var reflection = new JsonSerializerOptions(DataFiles.Options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };

        var world = JsonSerializer.Deserialize<World>(save, reflection);

        Assert.Equal(Encoding.UTF8.GetString(save), JsonSerializer.Serialize(world, reflection));
        Assert.Equal(save, DataFiles.Serialize(DataFiles.Deserialize<World>(save)));
    }

    [Fact]
    public void A_second_server_on_the_folder_is_refused()
    {
        var refusal = Assert.Throws<ServerStartException>(() => LocalGameServer.Start(new ServerOptions(Folder)));

        Assert.Contains("already running", refusal.Message);
    }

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

            Assert.IsType<HttpRequestException>(failure);
            await Assert.ThrowsAsync<DirectoryNotFoundException>(() => server.Ready);
            Assert.StartsWith("The server failed", Assert.Single(reports));
        }

        folder.Delete(recursive: true);
    }

    /// <summary>The changes of a stretch of the log that begins with a whole one.</summary>
    private static List<JsonDocument> ChangesIn(byte[] log)
    {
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
