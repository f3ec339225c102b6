namespace Quendo.Desktop.Tests;

/// <summary>A game whose saved world cannot be read, as the player meets it in the window.</summary>
public sealed class RefusedWorldTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_damaged_save_is_told_in_the_window_left_as_it_was_and_the_game_closes_when_asked()
    {
        var save = Path.Combine(Directory.CreateDirectory(Path.Combine(_folder, "server")).FullName, "world.json");
        byte[] damaged = [.. "{\"dice\":{\"state\":7},\"clubs\":[{\"id\":\"10"u8];
        File.WriteAllBytes(save, damaged);
        using var display = new VirtualDisplay();
        using var game = new WindowPlayer(display, _folder);
        game.Window.WaitForWindow();

        game.WaitFor("Quit");
        game.Screenshot("refused-world");
        game.Click("Quit");

        Assert.Equal(0, game.Window.WaitForExit());
        Assert.Equal(damaged, File.ReadAllBytes(save));
        Assert.Equal(damaged, File.ReadAllBytes(save + ".damaged-1"));
        Assert.False(File.Exists(Path.Combine(_folder, "server", "world.changes")));
    }
}
