/*
 * Guards the agreement between two places that state the remote config values: the declarations in
 * code and the JSON document shipped beside the program. It first pins the declared names and
 * types, then requires the document to have the same keys, and last compares each shipped value
 * with its declared default. A key added, retyped or given a new default must therefore change in
 * both places and in this test.
 */
using Rubble.Platform.SdkConfiguration;
using Rubble.Platform.RemoteConfig;
using Vantor.Modules.Firebase.Scripts;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Vantor.Tests.Firebase;

public sealed class RemoteConfigContentTests
{
    [Fact]
    public void The_declarations_hold_every_key_the_sdk_reads_and_the_shipped_document_matches_them()
    {
        // ToDictionary throws on a repeated key, so a name declared twice fails here.
        var declared = RemoteConfigDefines.Create().GetAllData().ToDictionary(d => d.name);
        var expected = new Dictionary<string, RemoteDataType>
        {
            ["debug_log_level"] = RemoteDataType.Long,
            ["show_open_ad"] = RemoteDataType.Boolean,
            ["show_open_ad_first_open"] = RemoteDataType.Boolean,
            ["ad_enable_config"] = RemoteDataType.Json,
            ["fullScreen_ad_minimum_interval"] = RemoteDataType.Long,
            ["inter_not_aoa_for_resume"] = RemoteDataType.Boolean,
            ["suspended_time_for_resume"] = RemoteDataType.Long,
        };
        Assert.Equal(expected, declared.ToDictionary(d => d.Key, d => d.Value.type));

        var document = RemoteDocumentSource.Parse(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, RemoteConfigOptions.DefaultDocumentName)));
        Assert.Equal(declared.Keys.Order(), document.Keys.Order());
        foreach (var (name, data) in declared)
        {
            // Reads the shipped value through ConfigValue's typed properties, so one that does not
            // convert to its declared type is caught as well.
            var server = new ConfigValue(document[name]);
            // Defaults are held as text, so each value is turned into text to match. "True" and
            // "true" are equal because the comparison ignores case, and spaces are removed from
            // JSON so that layout does not count.
            var shipped = data.type switch
            {
                RemoteDataType.Long => server.LongValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
                RemoteDataType.Boolean => server.BooleanValue.ToString(),
                _ => System.Text.Json.JsonDocument.Parse(server.StringValue).RootElement.GetRawText().Replace(" ", "", StringComparison.Ordinal),
            };
            Assert.True(string.Equals(shipped, data.defaultValue, StringComparison.OrdinalIgnoreCase), $"{name}: shipped {shipped}, declared {data.defaultValue}");
        }
    }
}
