/*
 * Times saving and loading of progress records through SaveFilePackage, with and without its
 * cipher flag. Setup creates the records and writes both trap files into a temporary folder, since
 * the load benchmarks need them there; Cleanup deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Rubble.Game.Content.Progress;
using Rubble.Game.Progress;
using Rubble.Game.Progress.Saving;

namespace Rubble.Bench.Progress;

/// <summary>
/// The game's progress files, which the save control writes and reads on the main thread: the trap table
/// (39 records) and the achievements (12 records and the level), plain and enciphered.
/// </summary>
[MemoryDiagnoser]
public class ProgressSaveBenchmark
{
    private TrapData _traps = null!;
    private AchievementData _achievements = null!;
    private string _folder = "";
    private string _trapPath = "";
    private string _cipherPath = "";
    private string _achievementPath = "";

    public static int Run(string[] args)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun);
        BenchmarkRunner.Run<ProgressSaveBenchmark>(config, args);
        return 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        _traps = TrapContent.Create();
        _achievements = AchievementContent.Create();
        _folder = Directory.CreateTempSubdirectory("rubble-bench-progress-").FullName;
        // The folder and the file constant are joined as plain strings, so the separator has to
        // come from the constant, as it does from the literal on the next line.
        _trapPath = _folder + SaveGameControl.TrapFile;
        _cipherPath = _folder + "/TrapCiphered.json";
        _achievementPath = _folder + SaveGameControl.AchievementFile;
        // BenchmarkDotNet by default runs each benchmark in its own process with its own setup, so
        // the load benchmarks cannot count on a save benchmark having run first. The achievements
        // are not written here because no benchmark loads them.
        SaveFilePackage.Save(_traps, _trapPath, false, null);
        SaveFilePackage.Save(_traps, _cipherPath, true, null);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SaveTrapTable() => SaveFilePackage.Save(_traps, _trapPath, false, null);

    [Benchmark]
    public void SaveTrapTableEnciphered() => SaveFilePackage.Save(_traps, _cipherPath, true, null);

    [Benchmark]
    public void SaveAchievements() => SaveFilePackage.Save(_achievements, _achievementPath, false, null);

    [Benchmark]
    public int LoadTrapTable()
    {
        var count = 0;
        // The count comes out through the callback, so it stays 0 unless the callback runs before
        // Load returns. A null record would throw here, as the exclamation mark only silences the
        // compiler.
        SaveFilePackage.Load<TrapDataTemp>(_trapPath, false, (record, _, _) => count = record!.trapInfos.Count);
        return count;
    }

    [Benchmark]
    public int LoadTrapTableEnciphered()
    {
        var count = 0;
        SaveFilePackage.Load<TrapDataTemp>(_cipherPath, true, (record, _, _) => count = record!.trapInfos.Count);
        return count;
    }
}
