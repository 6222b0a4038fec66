/*
 * Starts a separate writer program on a database, kills it after a set number of printed lines,
 * then opens the file it left and checks each printed key. The child's standard output is the
 * record of which sets had returned. The order matters: kill, drain the pipe, wait for the exit,
 * and only then open the database, so that no writer is still running.
 */
using System.Diagnostics;
using System.Reflection;

namespace Pinworks.Engine.Tests.Store;

/// <summary>A writer process killed with SIGKILL loses none of the sets that had returned.</summary>
public sealed class StoreCrashTests : IDisposable
{
    readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The path comes from assembly metadata written at build time. Single throws if the entry is
    /// missing or given twice.
    /// </summary>
    static string WriterPath => typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "StoreWriterPath").Value!;

    [Theory]
    [InlineData("normal", 300)]
    [InlineData("full", 60)]
    public void KilledWriter_LosesNoReturnedSet(string sync, int linesBeforeKill)
    {
        Assert.True(File.Exists(WriterPath), $"the writer is built beside the tests: {WriterPath}");
        var db = _dir.File("pinworks.db");
        // The dotnet command line sets DOTNET_HOST_PATH to the host in use; without it, dotnet is
        // looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(db);
        start.ArgumentList.Add(sync);

        var printed = new List<string>();
        using (var child = Process.Start(start)!)
        {
            // Redirected error output has to be read, or the child would block once that pipe
            // filled up. The text itself is dropped.
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();
            while (printed.Count < linesBeforeKill && child.StandardOutput.ReadLine() is { } line) printed.Add(line);
            // Process.Kill sends SIGKILL on Unix: no finaliser, no Dispose, no flush.
            child.Kill();
            // Lines already in the pipe were printed after their sets returned: they count too.
            while (child.StandardOutput.ReadLine() is { } line) printed.Add(line);
            // ExitCode can be read only after the process has ended. A non-zero code shows that it
            // was killed and did not finish by itself.
            child.WaitForExit();
            Assert.NotEqual(0, child.ExitCode);
        }
        Assert.True(printed.Count >= linesBeforeKill, $"the writer stopped early after {printed.Count} lines");

        using var store = SqliteKeyValueStore.Open(db);
        // The digits after a line's first letter give both expected values: 12 means the number 12
        // under that key and "value 12" under s12. The default of -1 matters for number 0, where a
        // default of 0 would hide a lost key.
        var missing = printed.Where(k => store.GetInt(k, -1) != int.Parse(k[1..])
                                         || store.GetString("s" + k[1..]) != $"value {k[1..]}").ToList();
        Assert.Empty(missing);
        // With 300 lines, LAST must be at least 299. It may be higher, since a set can be stored
        // before the kill stops its line from being printed.
        Assert.True(store.GetInt("LAST", -1) >= printed.Count - 1);
    }
}
