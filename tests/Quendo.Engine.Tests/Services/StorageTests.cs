/*
 * Checks that preferences survive restarts, damaged files and failed writes, and that AtomicFile
 * replaces a file wholly or not at all. Changes are written by Settle, by Save or when the host
 * ends, which Restart brings about before it starts a new host on the same folder. Damage is done
 * in Restart's callback, while no host runs, so the old host's last save cannot overwrite it.
 */
using Quendo.Engine.Storage;

namespace Quendo.Engine.Tests.Services;

public sealed class StorageTests : ServiceTest
{
    private string PreferencesFile => Path.Combine(Folder, PreferenceSystem.FileName);

    [Fact]
    public void Preferences_save_themselves_after_the_frame_and_at_the_end()
    {
        Preferences.SetString("device", "שלום \"7\"");
        Preferences.SetInt("gone", 1);
        Settle();
        Assert.Contains("device", File.ReadAllText(PreferencesFile));

        // No frame runs after these two changes, so only the save at the end of the host can carry
        // them over.
        Preferences.SetInt("volume", -3);
        Preferences.DeleteKey("gone");
        Restart();

        Assert.Equal("שלום \"7\"", Preferences.GetString("device"));
        Assert.Equal(-3, Preferences.GetInt("volume"));
        Assert.False(Preferences.HasKey("gone"));
        // A stored value of another type counts as missing and gives the default.
        Assert.Equal(9, Preferences.GetInt("device", 9));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"device\": \"ab")]
    [InlineData("[1]")]
    public void A_damaged_preferences_file_is_set_aside(string content)
    {
        Restart(() => File.WriteAllText(PreferencesFile, content));

        Assert.False(Preferences.HasKey("device"));
        Assert.Equal(content, File.ReadAllText(PreferencesFile + ".damaged"));
    }

    [Theory]
    [InlineData("", "{\"device\": \"ab")]
    [InlineData(".copy", "\0\0\0")]
    public void The_preferences_outlive_damage_to_their_file_or_to_its_copy(string victim, string damage)
    {
        Preferences.SetString("device", "7f3a");
        Settle();

        Restart(() => File.WriteAllText(PreferencesFile + victim, damage));
        Assert.Equal("7f3a", Preferences.GetString("device"));
        Settle();

        Assert.Equal(File.ReadAllText(PreferencesFile), File.ReadAllText(PreferencesFile + ".copy"));
        // This round damages the other file, so the value can come only from the one repaired
        // after the first round. With an empty victim, the copy first restores the main file, then
        // the main file has to serve alone.
        Restart(() => File.WriteAllText(PreferencesFile + (victim == "" ? ".copy" : ""), damage));
        Assert.Equal("7f3a", Preferences.GetString("device"));
    }

    [Fact]
    public void A_failed_save_is_reported_and_made_up_for_later()
    {
        // A folder in the file's place makes the write fail. The change stays pending, and
        // Restart's shutdown writes it once the folder is gone.
        Directory.CreateDirectory(PreferencesFile);
        Preferences.SetInt("level", 4);
        Assert.False(Preferences.Save());

        Directory.Delete(PreferencesFile);
        Restart();

        Assert.Equal(4, Preferences.GetInt("level"));
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_nothing_else()
    {
        var path = Path.Combine(Folder, "new", "file");
        AtomicFile.WriteAllText(path, "old");

        Assert.Throws<IOException>(() =>
            AtomicFile.Write(
                path,
                stream =>
                {
                    stream.Write("ne"u8);
                    throw new IOException("Disk full");
                }
            )
        );

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.Combine(Folder, "new")));
        Assert.True(
            OperatingSystem.IsWindows()
                || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)
        );
    }
}
