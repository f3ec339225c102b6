namespace Quendo.LocalServer.Tests;

/// <summary>The version watch hands on the club's saved form as writing the club anew gives it.</summary>
public sealed class VersionWatchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(99)]
    [InlineData(int.MaxValue - 1)]
    public void A_raised_version_stands_in_the_form_handed_on_as_a_new_writing_has_it(int version)
    {
        var world = new World { Dice = new() { State = 7 } };
        var club = world.PrepareClub();
        club.Version = version;
        club.DeviceHash = "\"version\":1";
        var watch = new VersionWatch(club);

        club.Name = "Canal Rovers";
        watch.BumpIfChanged();
        watch.BumpIfChanged();

        Assert.Equal(version + 1, club.Version);
        Assert.Equal(DataFiles.SerializeShared(club).ToArray(), watch.Seen);
    }
}
