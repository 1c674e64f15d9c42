using System.Security.Cryptography;
using System.Text;
using Vantor.Modules.Savegame;

namespace Vantor.Tests.Savegame;

/// <summary>
/// Saves large records to a few files, forever, from several threads, and prints "saved SLOT" after each save
/// returns. The parent kills it at random moments and checks what is left on disk.
/// </summary>
public static class SaveStressChild
{
    public const string Command = "save-stress";
    public const int Slots = 4;

    public static int Run(string dataDir, string format)
    {
        SaveGameUtil.SetPersistentDataPath(dataDir);
        SaveGameUtil.SetSaveFormat(Enum.Parse<SerializationFormat>(format));
        var output = Console.Out;
        var threads = Enumerable.Range(0, Slots).Select(slot => new Thread(() =>
        {
            for (var round = 0; ; round++)
            {
                SaveGameUtil.Save(Record(slot, round), FileName(slot));
                lock (output)
                {
                    output.WriteLine("saved " + slot);
                    output.Flush();
                }
            }
        }) { IsBackground = true }).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();
        return 0;
    }

    public static string FileName(int slot) => "saves/slot" + slot;

    /// <summary>A record whose checksum field tells whether its payload arrived whole.</summary>
    public static StressRecord Record(int slot, int round)
    {
        var payload = new StringBuilder();
        for (var i = 0; i < 4000; i++)
            payload.Append((char)('a' + (i * 7 + round) % 26));
        var items = Enumerable.Range(0, 2000).Select(i => i * round).ToList();
        var record = new StressRecord { slot = slot, round = round, payload = payload.ToString(), items = items };
        record.checksum = Checksum(record);
        return record;
    }

    public static string Checksum(StressRecord record) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(
            record.slot + "|" + record.round + "|" + record.payload + "|" + string.Join(",", record.items))));
}
