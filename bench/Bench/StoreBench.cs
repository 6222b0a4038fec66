/*
 * Times single set and get calls on the key-value stores, with the same key mix for each so that
 * the figures compare. Run gives each SQLite level its own emptied subfolder and ends with the
 * in-memory store as a baseline. RunOne times the first opening, has Measure fill the store,
 * disposes it and times a second opening.
 */
using System.Diagnostics;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>Set and get latency of the SQLite store at each synchronous level (median and p99).
/// Args: [sets] [folder] — the folder defaults to a temp folder (put it on the disk the game uses).</summary>
public sealed class StoreBench : IBenchmark
{
    public string Name => "store";

    public void Run(string[] args)
    {
        var sets = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5000;
        var root = args.Length > 1 ? args[1] : Directory.CreateTempSubdirectory("pinworks-storebench-").FullName;
        Console.WriteLine($"folder {root}, {sets} sets per run, 200 keys like the game's (COIN, SK0..SK99, Day0..Day29, ...)");
        foreach (var sync in new[] { SqliteSync.Normal, SqliteSync.Full })
        {
            var dir = Path.Combine(root, sync.ToString());
            // Removes the subfolder named after the level, such as Normal, with everything in it,
            // so the first opening finds no old data.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            RunOne(dir, sync, sets);
        }
        var memory = new MemoryKeyValueStore();
        Measure("memory", memory, Math.Max(sets, 20000));
    }

    static void RunOne(string dir, SqliteSync sync, int sets)
    {
        var open = Stopwatch.StartNew();
        using (var store = SqliteKeyValueStore.OpenInFolder(dir, sync))
        {
            Console.WriteLine($"{sync}: open (new file) {open.Elapsed.TotalMilliseconds:F2} ms");
            Measure($"sqlite {sync}", store, sets);
        }
        open.Restart();
        using (var store = SqliteKeyValueStore.OpenInFolder(dir, sync))
            Console.WriteLine($"{sync}: reopen with {store.Count} keys {open.Elapsed.TotalMilliseconds:F2} ms");
    }

    static void Measure(string label, IKeyValueStore store, int sets)
    {
        // The arms are tried in order: index 99 gives SK99, 100 gives Day0 and 199 gives PIN69.
        var keys = Enumerable.Range(0, 200).Select(i => i switch
        {
            0 => "COIN",
            < 100 => $"SK{i}",
            < 130 => $"Day{i - 100}",
            _ => $"PIN{i - 130}",
        }).ToArray();
        // Each key is written once untimed, so the timed sets replace existing values instead of
        // adding keys.
        for (var i = 0; i < 200; i++) store.SetInt(keys[i], -1);

        var setTimes = new double[sets];
        var tick = 1000.0 / Stopwatch.Frequency;
        for (var i = 0; i < sets; i++)
        {
            // As 200 is a multiple of 10, the string values fall on the same 20 keys in each round
            // (9, 19 up to 199).
            var key = keys[i % keys.Length];
            var t0 = Stopwatch.GetTimestamp();
            // A new value every time, so every set is a real write.
            if (i % 10 == 9) store.SetString(key, $"2026-12-{i % 28 + 1:D2}");
            else store.SetInt(key, i);
            setTimes[i] = (Stopwatch.GetTimestamp() - t0) * tick;
        }

        var gets = sets * 10;
        var getTimes = new double[gets];
        var sum = 0L;
        for (var i = 0; i < gets; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            // Summing and printing the results keeps the reads from being optimised away.
            sum += store.GetInt(keys[i % keys.Length], 0);
            getTimes[i] = (Stopwatch.GetTimestamp() - t0) * tick;
        }
        Console.WriteLine($"{label,-14} set  median {Pct(setTimes, 50),8:F4} ms  p99 {Pct(setTimes, 99),8:F4} ms  max {setTimes.Max(),8:F3} ms");
        Console.WriteLine($"{label,-14} get  median {Pct(getTimes, 50) * 1000,8:F3} us  p99 {Pct(getTimes, 99) * 1000,8:F3} us  (checksum {sum % 7})");
    }

    static double Pct(double[] values, int p)
    {
        // Sorting a copy leaves the caller's times in call order; for 5000 values the 99th
        // percentile is index 4950.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * p / 100)];
    }
}
