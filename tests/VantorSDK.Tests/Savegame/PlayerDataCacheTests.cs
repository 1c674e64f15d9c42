/*
 * Checks how the static PlayerDataCache converts stored values, falls back to defaults and
 * survives a trip through its file. Tests fill it with SetData, persist it with Save and call
 * LoadPlayerRef to refill the store from disk, so that later reads show what was written. SdkHost
 * supplies the data folder, and xunit builds a new instance of the class, and so a new host, for
 * each case.
 */
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Savegame;

public sealed class PlayerDataCacheTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Rows hold the stored value, the requested type and the expected result. Halves round to the
    /// even neighbour: 2.5 gives 2 and 3.5 gives 4. The text "2.5" is no integer, and 1e20 and NaN
    /// do not fit the target, so these yield the fallback -1. Enums are accepted by number or by
    /// name in any case.
    /// </summary>
    public static TheoryData<object?, Type, object?> Conversions => new()
    {
        { 2.5, typeof(int), 2 },
        { 3.5, typeof(int), 4 },
        { 7L, typeof(int), 7 },
        { 7L, typeof(double), 7.0 },
        { "42", typeof(int), 42 },
        { "2.5", typeof(int), -1 },
        { "true", typeof(bool), true },
        { 1L, typeof(bool), true },
        { 5L, typeof(int?), 5 },
        { 1e20, typeof(int), -1 },
        { double.NaN, typeof(long), -1L },
        { "abc", typeof(double), -1.0 },
        { 5L, typeof(AdType), AdType.Rewarded },
        { "interstitial", typeof(AdType), AdType.Interstitial },
        { null, typeof(int), -1 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void GetData_converts_stored_values_or_falls_back_to_the_default(object? stored, Type type, object? expected)
    {
        PlayerDataCache.SetData<object?>("k", stored);
        // The type is known only at run time, so the generic method is closed through reflection.
        // Single also fails the test if a second generic GetData is added.
        var method = typeof(PlayerDataCache).GetMethods()
            .Single(m => m.Name == nameof(PlayerDataCache.GetData) && m.IsGenericMethod)
            .MakeGenericMethod(type);
        // Convert.ChangeType cannot target a nullable type, so int? is unwrapped to int first.
        // Enums get a named fallback instead of -1.
        var fallback = type == typeof(AdType) ? AdType.Banner : Convert.ChangeType(-1, Nullable.GetUnderlyingType(type) ?? type);
        if (type == typeof(AdType))
            expected ??= AdType.Banner;
        Assert.Equal(expected, method.Invoke(null, ["k", fallback]));
    }

    [Fact]
    public void Missing_keys_and_non_text_values_give_the_default()
    {
        PlayerDataCache.SetData("number", 12);
        Assert.Equal(5, PlayerDataCache.GetData("missing", 5));
        // A stored number is not formatted as text: 12 gives the fallback, or null when none is
        // passed.
        Assert.Equal("fallback", PlayerDataCache.GetData("number", "fallback"));
        Assert.Null(PlayerDataCache.GetData("number"));
    }

    [Theory]
    [InlineData(SerializationFormat.Json)]
    [InlineData(SerializationFormat.CompressedJson)]
    public void Reload_brings_numbers_back_as_long_and_double(SerializationFormat format)
    {
        SaveGameUtil.SetSaveFormat(format);
        PlayerDataCache.SetData("int", 3);
        PlayerDataCache.SetData("real", 1.25);
        PlayerDataCache.SetData("text", "v1.2");
        PlayerDataCache.SetData("flag", true);
        PlayerDataCache.SetData("record", new SaveRecord { level = 9 });
        _sdk.Await(PlayerDataCache.Save());

        PlayerDataCache.LoadPlayerRef();

        // The int 3 returns from the file as a long, so code reading Data directly must not cast
        // to int. GetData converts it back.
        Assert.IsType<long>(PlayerDataCache.Data["int"]);
        Assert.IsType<double>(PlayerDataCache.Data["real"]);
        Assert.Equal("v1.2", PlayerDataCache.GetData("text"));
        Assert.True(PlayerDataCache.GetData<bool>("flag"));
        Assert.Equal(3, PlayerDataCache.GetData<int>("int"));
        Assert.Equal(9, PlayerDataCache.GetData<SaveRecord>("record")!.level);
    }

    [Fact]
    public void Save_writes_a_snapshot_of_the_moment_it_was_called()
    {
        PlayerDataCache.SetData("v", 1);
        // Deliberately not awaited yet, so the second SetData can run while the write is pending.
        // The file must still hold 1.
        var save = PlayerDataCache.Save();
        PlayerDataCache.SetData("v", 2);
        _sdk.Await(save);

        PlayerDataCache.LoadPlayerRef();
        Assert.Equal(1, PlayerDataCache.GetData<int>("v"));
    }

    [Fact]
    public void DeleteAllKey_empties_the_store_and_removes_the_file()
    {
        PlayerDataCache.SetData("v", 1);
        _sdk.Await(PlayerDataCache.Save());
        Assert.True(File.Exists(_sdk.PathOf("cache")));

        _sdk.Await(PlayerDataCache.DeleteAllKey());

        Assert.False(File.Exists(_sdk.PathOf("cache")));
        Assert.Equal(-1, PlayerDataCache.GetData("v", -1));
        // Loading with the file gone must leave the store empty and not bring old values back.
        PlayerDataCache.LoadPlayerRef();
        Assert.Empty(PlayerDataCache.Data);
    }

    [Fact]
    public void Unreadable_cache_file_starts_an_empty_store()
    {
        // Broken JSON must not throw out of the load; the store simply starts empty.
        File.WriteAllText(_sdk.PathOf("cache"), "{ not json");
        PlayerDataCache.LoadPlayerRef();
        Assert.Empty(PlayerDataCache.Data);
    }
}
