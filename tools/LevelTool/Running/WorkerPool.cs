using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pinworks.LevelTool;

/// <summary>Plays levels on many cores. The engine keeps one scene and one clock per process, so
/// parallel play needs processes, not threads: the pool starts this tool again as
/// "LevelTool worker" N times and hands each one job at a time (a JSON line on its input); the
/// worker answers with one JSON line per job. Jobs go to whichever worker is free, so long levels
/// do not hold up the rest.</summary>
public sealed class WorkerPool
{
    readonly string _contentRoot;
    readonly int _workers;

    public WorkerPool(string contentRoot, int workers)
    {
        _contentRoot = contentRoot;
        _workers = Math.Max(1, workers);
    }

    public static int DefaultWorkers => Math.Max(1, Environment.ProcessorCount);

    /// <summary>Runs every job and returns the answers in job order. <paramref name="onAnswer"/> sees
    /// each answer as it arrives (on a pool thread).</summary>
    public JsonObject[] Run(IReadOnlyList<JsonObject> jobs, Action<int, JsonObject>? onAnswer = null)
    {
        var answers = new JsonObject[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var threads = Enumerable.Range(0, Math.Min(_workers, Math.Max(1, jobs.Count)))
            .Select(_ => new Thread(() => Serve(jobs, queue, answers, onAnswer)) { IsBackground = true })
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return answers;
    }

    void Serve(IReadOnlyList<JsonObject> jobs, ConcurrentQueue<int> queue, JsonObject[] answers, Action<int, JsonObject>? onAnswer)
    {
        Process? process = null;
        try
        {
            while (queue.TryDequeue(out var i))
            {
                process ??= StartWorker();
                JsonObject answer;
                try
                {
                    process.StandardInput.WriteLine(jobs[i].ToJsonString());
                    process.StandardInput.Flush();
                    var line = process.StandardOutput.ReadLine();
                    answer = line == null
                        ? Failure(jobs[i], "the worker process ended: " + ReadErrors(process))
                        : JsonNode.Parse(line) as JsonObject ?? Failure(jobs[i], "the worker answered: " + line);
                }
                catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
                {
                    answer = Failure(jobs[i], "the worker failed: " + e.Message);
                }
                if (process.HasExited) { process.Dispose(); process = null; }
                answers[i] = answer;
                onAnswer?.Invoke(i, answer);
            }
        }
        finally
        {
            if (process != null)
            {
                try { process.StandardInput.Close(); process.WaitForExit(5000); } catch (IOException) { }
                if (!process.HasExited) process.Kill();
                process.Dispose();
            }
        }
    }

    /// <summary>The last lines a worker wrote to its error output (kept for failure reports).</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Process, Queue<string>> ErrorTails = new();

    static string ReadErrors(Process p)
    {
        try { p.WaitForExit(2000); } catch (Exception e) { return e.Message; }
        if (!ErrorTails.TryGetValue(p, out var tail)) return "";
        lock (tail) return string.Join(" | ", tail);
    }

    static JsonObject Failure(JsonObject job, string why) => new() { ["level"] = job["level"]?.DeepClone(), ["outcome"] = nameof(Outcome.Error), ["detail"] = why };

    Process StartWorker()
    {
        var (file, prefix) = SelfCommand();
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in prefix) info.ArgumentList.Add(a);
        info.ArgumentList.Add("worker");
        info.ArgumentList.Add("--content");
        info.ArgumentList.Add(_contentRoot);
        var p = Process.Start(info) ?? throw new InvalidOperationException("could not start a level worker");
        // Game logs go to the error output: drain it, or a chatty level fills the pipe and the worker stalls.
        var tail = new Queue<string>();
        ErrorTails.Add(p, tail);
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (tail)
            {
                tail.Enqueue(e.Data);
                while (tail.Count > 5) tail.Dequeue();
            }
        };
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>The tool's dll to start workers from, when this code runs inside another program
    /// (the content tests); null = the running tool itself.</summary>
    public static string? ToolPath { get; set; }

    /// <summary>How to start this tool again: its own executable, or "dotnet Pinworks.LevelTool.dll"
    /// when it runs through the dotnet host (as under a test runner).</summary>
    public static (string File, string[] Prefix) SelfCommand()
    {
        if (ToolPath != null) return (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", new[] { ToolPath });
        var dll = Path.Combine(AppContext.BaseDirectory, "Pinworks.LevelTool.dll");
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Pinworks.LevelTool.exe" : "Pinworks.LevelTool");
        if (File.Exists(exe)) return (exe, Array.Empty<string>());
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return (dotnet, new[] { dll });
    }
}
