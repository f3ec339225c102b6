using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer.Tests;

public sealed class SavingTests : ServerTest
{
    private const string Upgrade = "POST /facility/upgrade?facility_type_id=2";

    [Fact]
    public void An_answered_action_is_on_the_disk_and_the_version_does_not_fall()
    {
        LogInToNewClub();
        var startupVersion = Do(Upgrade).Number("stad_ver");
        var (version, asAnswered) = (Tycoon.Number("ver"), File.ReadAllBytes(SavePath));
        Clock.Advance(TimeSpan.FromHours(1));

        Restart(() => File.WriteAllBytes(SavePath, asAnswered));
        var login = LogIn();

        Assert.Equal(2, FacilityIn(login, FacilityType.Stadium).Number("lv"));
        Assert.True(Tycoon.Number("ver") > version);
        Assert.Equal(startupVersion, login.Number("stad_ver"));
    }

    [Fact]
    public void An_action_that_cannot_be_saved_fails_and_is_undone()
    {
        LogInToNewClub();
        Directory.CreateDirectory(SavePath + ".tmp");

        AssertRefused(1, Upgrade);

        Assert.Single(Reports);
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
}
