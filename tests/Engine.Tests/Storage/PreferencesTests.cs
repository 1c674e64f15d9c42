/*
 * Checks that preferences reach the disk and survive bad input. The tests write through the static
 * Preferences class, or put a file in place by hand, and then open a fresh PreferenceStore on the
 * same folder, which can know only what the file holds. The rig must be started first, since it
 * supplies the folder and the log that the assertions read.
 */
using Rubble.Engine.Storage;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Storage;

public sealed class PreferencesTests
{
    [Fact]
    public void ValuesAreWrittenAtEverySetAndReadBackByANewStore()
    {
        using var t = TestRig.WithScenes();
        Preferences.SetInt("music", 1);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "ada");
        // No frame runs and nothing is flushed between the sets and this read, so each set must
        // have written the file by the time it returned.
        var reread = new PreferenceStore(t.Folder);
        Assert.Equal(1, reread.GetInt("music"));
        Assert.Equal(0.25f, reread.GetFloat("volume"));
        Assert.Equal("ada", reread.GetString("name"));
        Assert.Equal(7, reread.GetInt("missing", 7));
        Assert.True(reread.HasKey("music"));

        Preferences.DeleteKey("music");
        Assert.False(new PreferenceStore(t.Folder).HasKey("music"));
        Preferences.DeleteAll();
        Assert.False(new PreferenceStore(t.Folder).HasKey("name"));
    }

    [Fact]
    public void ACorruptFileIsSetAsideWithALogLine()
    {
        using var t = TestRig.WithScenes();
        File.WriteAllText(Path.Combine(t.Folder, PreferenceStore.FileName), "{ not json");
        var store = new PreferenceStore(t.Folder);
        Assert.False(store.HasKey("x"));
        Assert.True(t.Host.Log.Contains("Preferences file"));
        Assert.NotEmpty(Directory.GetFiles(t.Folder, "prefs.json.unreadable-*"));
    }

    [Fact]
    public void ANonFiniteFloatIsRefusedWithALogLineAndTheFileStaysReadable()
    {
        using var t = TestRig.WithScenes();
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetFloat("volume", float.NaN);
        Preferences.SetFloat("gain", float.PositiveInfinity);
        Preferences.SetInt("music", 1);
        var reread = new PreferenceStore(t.Folder);
        // The refused NaN leaves the earlier 0.5 in place, while "gain" had no earlier value and
        // so stays absent. The later "music" write still succeeds.
        Assert.Equal(0.5f, reread.GetFloat("volume"));
        Assert.False(reread.HasKey("gain"));
        Assert.Equal(1, reread.GetInt("music"));
        Assert.True(t.Host.Log.Contains("not a finite number"));
    }
}
