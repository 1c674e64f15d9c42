/*
 * Times the stages of a save one by one and then the whole save to disk in two formats. Setup
 * builds one record, serializes it once and points SaveGameUtil at a temporary folder; the
 * benchmarks share that state and only read it. Cleanup removes the folder.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Vantor.Modules.Savegame;
using Vantor.Scripts.Utilities;

namespace Rubble.Bench.Sdk;

/// <summary>
/// The SDK save path for one progress-sized record: the main-thread snapshot (deep copy), serialization,
/// compression, and the whole worker-side save through a temporary file, in both formats.
/// </summary>
[MemoryDiagnoser]
public class SaveStorageBenchmark
{
    public sealed class WeaponProgress
    {
        public string name = "";
        public int rewardedViews;
        public bool unlocked;
        public List<float> cooldowns = [];
    }

    public sealed class ProgressRecord
    {
        public int level;
        public double experience;
        public List<WeaponProgress> weapons = [];
        public Dictionary<string, int> achievements = [];
    }

    private ProgressRecord _record = null!;
    private string _json = "";
    private string _folder = "";

    public static int Run(string[] args)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun);
        BenchmarkRunner.Run<SaveStorageBenchmark>(config, args);
        return 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        _record = new ProgressRecord { level = 12, experience = 4521.5 };
        // The remainders vary the data while keeping it the same in each run: weapon 6 gets 6 % 4
        // = 2 views and is unlocked because 6 % 3 is 0. 14 of the 40 weapons are unlocked.
        for (var i = 0; i < 40; i++)
            _record.weapons.Add(new WeaponProgress { name = "Weapon" + i, rewardedViews = i % 4, unlocked = i % 3 == 0, cooldowns = [1, 2.5f, 4] });
        for (var i = 0; i < 30; i++)
            _record.achievements["achievement_" + i] = i * 10;
        // Made once here so that Compress measures the compression alone, without the
        // serialization before it.
        _json = SaveJson.Serialize(_record, typeof(ProgressRecord));
        _folder = Directory.CreateTempSubdirectory("rubble-bench-sdk-").FullName;
        // Has to come before the file benchmarks, which pass only the relative name
        // "saves/progress".
        SaveGameUtil.SetPersistentDataPath(_folder);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public ProgressRecord? DeepCopy() => DeepCopyCompiled.DeepCopy(_record);

    [Benchmark]
    public string Serialize() => SaveJson.Serialize(_record, typeof(ProgressRecord));

    [Benchmark]
    public byte[] Compress() => Compressor.Compress(_json);

    [Benchmark]
    public void SaveJsonFile()
    {
        // The format is static state shared with SaveCompressedFile, so each of the two sets its
        // own before saving and neither depends on which ran last.
        SaveGameUtil.SetSaveFormat(SerializationFormat.Json);
        SaveGameUtil.Save(_record, "saves/progress");
    }

    [Benchmark]
    public void SaveCompressedFile()
    {
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        SaveGameUtil.Save(_record, "saves/progress");
    }
}
