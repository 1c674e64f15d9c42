/*
 * Checks save files from outside the library: gzip and python3 read a compressed save, and a child
 * process running SaveStressChild is killed while it writes. The crash test gives the child this
 * host's data folder, gathers the slots it reports on standard output, kills it, then loads
 * whatever is left through SaveGameUtil in this process. The save format is set in both processes,
 * because a file only loads under the format it was written with.
 */
using System.Diagnostics;
using System.Text.Json;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Savegame;

public sealed class InteropAndCrashTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    [SkippableFact]
    public void Compressed_save_reads_back_with_standard_gzip_and_a_json_parser()
    {
        Skip.IfNot(File.Exists("/usr/bin/gzip") || File.Exists("/bin/gzip"), "gzip is not installed");
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        SaveGameUtil.Save(new SaveRecord { level = 12, name = "gzip", scores = [1, 2] }, "saves/interop");

        var gzip = Process.Start(new ProcessStartInfo("gzip", ["-d", "-c", _sdk.PathOf("saves/interop")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Drains the pipe before waiting. If the order were swapped, gzip could block on a full
        // pipe while this thread waits for its exit.
        var text = gzip.StandardOutput.ReadToEnd();
        gzip.WaitForExit();
        Assert.Equal(0, gzip.ExitCode);

        using var document = JsonDocument.Parse(text);
        Assert.Equal(12, document.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("gzip", document.RootElement.GetProperty("name").GetString());

        if (File.Exists("/usr/bin/python3"))
        {
            var python = Process.Start(new ProcessStartInfo("python3",
                ["-c", "import json,sys; d=json.load(sys.stdin); sys.exit(0 if d['scores']==[1,2] else 3)"])
            {
                RedirectStandardInput = true,
            })!;
            python.StandardInput.Write(text);
            // json.load reads until end of input, so python would not exit while this stream
            // stayed open.
            python.StandardInput.Close();
            python.WaitForExit();
            Assert.Equal(0, python.ExitCode);
        }
    }

    /// <summary>
    /// Kills a process that saves large records in a loop, several times, at random moments: every save file is
    /// either absent (never written yet) or one complete record, and a file the child reported saved never
    /// disappears again.
    /// </summary>
    [Theory]
    [InlineData(SerializationFormat.Json)]
    [InlineData(SerializationFormat.CompressedJson)]
    public void Killing_the_process_mid_save_leaves_only_complete_files(SerializationFormat format)
    {
        // A fixed seed per format repeats the same delays, though how far the child has got at
        // each kill still depends on scheduling.
        var random = new Random(1234 + (int)format);
        // Grows over the six runs, so a slot reported in the first run must still have its file
        // after the last.
        var reported = new HashSet<int>();
        var kills = 0;
        for (var run = 0; run < 6; run++)
        {
            using var child = StartChild(format);
            var sawSave = new ManualResetEventSlim();
            var saved = new HashSet<int>();
            child.OutputDataReceived += (_, e) =>
            {
                // Data is null once the stream ends, and the pattern drops that call. For "saved
                // 3", line[6..] skips the six characters of the prefix and leaves "3". The handler
                // runs on another thread, hence the lock on the set.
                if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    lock (saved)
                        saved.Add(int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture));
                    sawSave.Set();
                }
            };
            child.BeginOutputReadLine();
            // Waiting for a first save keeps process start-up out of the random delay, so the kill
            // lands while the save loops are running.
            Assert.True(sawSave.Wait(TimeSpan.FromSeconds(30)), "the child never reported a save");
            Thread.Sleep(random.Next(5, 120));
            child.Kill(entireProcessTree: true);
            // The overload without a timeout also waits for the redirected output to be handled,
            // so every line received is in the set before it is merged.
            child.WaitForExit();
            kills++;
            lock (saved)
                reported.UnionWith(saved);

            SaveGameUtil.SetSaveFormat(format);
            for (var slot = 0; slot < SaveStressChild.Slots; slot++)
            {
                var path = _sdk.PathOf(SaveStressChild.FileName(slot));
                if (!File.Exists(path))
                {
                    // A missing file is acceptable only while no run has reported that slot as
                    // saved.
                    Assert.DoesNotContain(slot, reported);
                    continue;
                }
                var record = SaveGameUtil.Load<StressRecord>(SaveStressChild.FileName(slot));
                Assert.True(record is not null, $"slot {slot} holds an unreadable file after kill {kills}");
                Assert.Equal(slot, record.slot);
                // Recomputes the hash over slot, round, payload and items, so a file that parses
                // but mixes two saves still fails.
                Assert.Equal(SaveStressChild.Checksum(record), record.checksum);
            }
        }
        Assert.NotEmpty(reported);
    }

    /// <summary>
    /// Starts the assembly that holds SaveStressChild under dotnet. The format travels as its enum
    /// name, which SaveStressChild.Run parses back, and standard output must be redirected for
    /// BeginOutputReadLine to work.
    /// </summary>
    private Process StartChild(SerializationFormat format)
    {
        var assembly = typeof(SaveStressChild).Assembly.Location;
        var info = new ProcessStartInfo("dotnet", ["exec", assembly, SaveStressChild.Command, _sdk.DataDir, format.ToString()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(info)!;
    }
}
