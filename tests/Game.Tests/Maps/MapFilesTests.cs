/*
 * Pins down how maps are stored on disk: the JSON text byte for byte, which names may become file
 * names, and how reading and writing behave when something is wrong. Tests write through
 * MapFiles.Write or put files straight into the map folder, then compare the results with the
 * disk, the returned maps and the log. Each test that touches the disk creates its own host first,
 * because the map folder lies under that host's data path. Failures are reported as false, null or
 * a log entry, not as exceptions.
 */
using System.Text;
using Rubble.Engine.Logging;
using Rubble.Game.Maps;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>Map files: the exact bytes, whole writes, names that stay in the folder, and files that are not maps.</summary>
public sealed class MapFilesTests
{
    [Fact]
    public void A_two_building_map_is_one_compact_utf8_object_without_bom_with_members_in_order()
    {
        using var host = MapHost.Create();
        var map = new Map("Été city", 2) { cityType = 2, backGroundImage = 1 };
        map.buildingPositions[0] = new BuildingPos(4, 7);
        map.buildingPositions[1] = new BuildingPos(0, 3);

        Assert.True(MapFiles.Write(map));

        var bytes = File.ReadAllBytes(Path.Combine(MapHost.MapFolder(host), "Été city.txt"));
        // The accented letters must appear as plain UTF-8, two bytes each, and not as escape
        // sequences. Member order and the absence of spaces matter too, since the comparison is on
        // bytes.
        const string expected = "{\"name\":\"Été city\",\"cityType\":2,\"backGroundImage\":1,\"buildingPositions\":"
                                + "[{\"positionId\":4,\"buildingId\":7},{\"positionId\":0,\"buildingId\":3}]}";
        // Passing false leaves out the byte order mark, so a file that began with one would be
        // three bytes too long and fail.
        Assert.Equal(new UTF8Encoding(false).GetBytes(expected), bytes);
        var back = Assert.Single(MapFiles.ReadAll());
        Assert.Equal((2, 1, 2), (back.cityType, back.backGroundImage, back.buildingPositions.Length));
        Assert.Equal((4, 7), (back.buildingPositions[0].positionId, back.buildingPositions[0].buildingId));
    }

    [Fact]
    public void An_empty_map_writes_an_empty_array_and_the_folder_is_made_when_listing()
    {
        using var host = MapHost.Create();
        // Listing comes before any write, so the folder does not exist yet. The call has to create
        // it and return an empty list.
        Assert.Empty(MapFiles.ReadAll());
        Assert.True(Directory.Exists(MapHost.MapFolder(host)));
        Assert.True(Log.Contains("Path " + host.PersistentDataPath + "/Map Editor/"));

        Assert.True(MapFiles.Write(new Map("Empty", 0)));
        Assert.Equal("{\"name\":\"Empty\",\"cityType\":0,\"backGroundImage\":0,\"buildingPositions\":[]}",
            File.ReadAllText(Path.Combine(MapHost.MapFolder(host), "Empty.txt")));
    }

    /// <summary>
    /// Covers blank names, path parts, separators, characters that Windows forbids, control
    /// characters, reserved device names with and without an extension, a trailing dot and excess
    /// length. The last name has 65 characters, one more than the longest accepted by the next
    /// theory.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("c:drive")]
    [InlineData("what?")]
    [InlineData("star*")]
    [InlineData("tab\there")]
    [InlineData("nul\0byte")]
    [InlineData("CON")]
    [InlineData("lpt1.txt")]
    [InlineData("trailing.")]
    [InlineData("1234567890123456789012345678901234567890123456789012345678901234X")]
    public void A_name_that_cannot_be_a_plain_file_name_is_refused_and_writes_nothing_anywhere(string name)
    {
        using var host = MapHost.Create();
        // Counts folders as well as files, so a refused name may not even cause the map folder to
        // be created.
        var before = Directory.GetFileSystemEntries(host.PersistentDataPath, "*", SearchOption.AllDirectories).Length;

        // The same refusal must show at all three levels: the name check, the path lookup and the
        // write itself.
        Assert.False(MapName.IsUsable(name));
        Assert.Null(MapFiles.PathFor(name));
        Assert.False(MapFiles.Write(new Map(name, 0)));

        Assert.Equal(before, Directory.GetFileSystemEntries(host.PersistentDataPath, "*", SearchOption.AllDirectories).Length);
        // From the map folder "../escape" would land in the data folder, which the count covers.
        // From the data folder it would land one level higher, which is checked here.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(host.PersistentDataPath)!, "escape*"));
    }

    [Theory]
    [InlineData("My City")]
    [InlineData("été-2")]
    [InlineData("a.b")]
    [InlineData("1234567890123456789012345678901234567890123456789012345678901234")]
    public void Ordinary_names_are_usable(string name) => Assert.True(MapName.IsUsable(name));

    /// <summary>
    /// One bad file must not stop the listing. Three usable files lie among seven broken ones, and
    /// each broken file must be named in a warning.
    /// </summary>
    [Fact]
    public void Files_that_are_not_maps_are_skipped_with_a_warning_and_the_others_still_list()
    {
        using var host = MapHost.Create();
        var folder = MapHost.MapFolder(host);
        Directory.CreateDirectory(folder);
        // Has an unknown member and no building list, and is still a valid map: extras are ignored
        // and missing members get defaults.
        File.WriteAllText(Path.Combine(folder, "good.txt"), "{\"name\":\"Listed name\",\"cityType\":1,\"extra\":5}");
        File.WriteAllText(Path.Combine(folder, "case.txt"), "{\"name\":\"listed NAME\"}");
        File.WriteAllText(Path.Combine(folder, "garbage.txt"), "not json at all");
        File.WriteAllText(Path.Combine(folder, "types.txt"), "{\"name\":\"x\",\"cityType\":\"two\"}");
        File.WriteAllText(Path.Combine(folder, "fraction.txt"), "{\"name\":\"y\",\"cityType\":1.5}");
        File.WriteAllText(Path.Combine(folder, "array.txt"), "[1,2,3]");
        File.WriteAllText(Path.Combine(folder, "null.txt"), "null");
        // The file name is harmless but the name inside is not, so the name read from the content
        // is checked as well.
        File.WriteAllText(Path.Combine(folder, "escape.txt"), "{\"name\":\"../../outside\"}");
        // The filler alone is 1024 * 1024 characters, so with the JSON around it the file is just
        // over one mebibyte.
        File.WriteAllText(Path.Combine(folder, "huge.txt"), "{\"name\":\"huge\",\"x\":\"" + new string('a', 1024 * 1024) + "\"}");
        // The null entry is dropped and the entry without a building id is kept, which leaves one
        // building position and not two.
        File.WriteAllText(Path.Combine(folder, "holes.txt"), "{\"name\":\"holes\",\"buildingPositions\":[null,{\"positionId\":1}]}");
        // Holds valid JSON but has the wrong extension, so it must not appear in the list.
        File.WriteAllText(Path.Combine(folder, "notes.md"), "{\"name\":\"not a txt\"}");

        var maps = MapFiles.ReadAll();

        // By file name (case.txt, good.txt, holes.txt); names come from the files, and case makes them differ.
        Assert.Equal(["listed NAME", "Listed name", "holes"], maps.Select(m => m.name).ToArray());
        Assert.Equal(1, maps[1].cityType);
        Assert.Single(maps[2].buildingPositions);
        foreach (var skipped in new[] { "garbage.txt", "types.txt", "fraction.txt", "array.txt", "null.txt", "escape.txt", "huge.txt" })
            Assert.True(Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(skipped)), $"no warning for {skipped}");
    }

    [Fact]
    public void A_failed_write_is_an_error_and_never_reported_as_saved_and_the_old_file_stays()
    {
        using var host = MapHost.Create();
        Assert.True(MapFiles.Write(new Map("Kept", 0)));
        var folder = MapHost.MapFolder(host);
        // A folder where the file must go makes the final rename fail.
        Directory.CreateDirectory(Path.Combine(folder, "Blocked.txt"));

        // The write has to report false here, and the error must name the map, so that a caller
        // cannot mistake it for a save.
        Assert.False(MapFiles.Write(new Map("Blocked", 1)));

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Blocked' was not saved"));
        // GetFiles leaves out the blocking folder, so the single result shows both that the
        // earlier map survived and that the failed write left no temporary file.
        Assert.Equal(["Kept.txt"], Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).ToArray());
    }
}
