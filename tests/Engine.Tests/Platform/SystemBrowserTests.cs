/*
 * Follows an address from OpenURL to the external command that opens it, and checks that it
 * arrives as a single argument. One test inspects the start info, one runs a real script as the
 * opener, and one names a missing program. SystemBrowser.Command is static, so each instance saves
 * it on creation and Dispose restores it.
 */
using System.Diagnostics;

namespace Pinworks.Engine.Tests.Platform;

/// <summary>The address reaches the opener as one argument and no shell ever sees it.</summary>
public sealed class SystemBrowserTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("pinworks-browser-").FullName;
    readonly string _savedCommand = SystemBrowser.Command;

    public void Dispose()
    {
        SystemBrowser.Command = _savedCommand;
        Application.ResetToDefaults();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void StartInfo_RunsTheOpenerDirectly_WithTheAddressAsItsOnlyArgument()
    {
        var info = SystemBrowser.StartInfo("https://example.com/a;b&c|d");
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemBrowser.Command, info.FileName);
        // Entries in ArgumentList are passed one by one, whereas Arguments is a single string that
        // gets split, so it must stay empty.
        Assert.Equal(["https://example.com/a;b&c|d"], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OpenURL_WithShellMetacharacters_ReachesTheOpenerAsOneUntouchedArgument()
    {
        // A stand-in opener that records its arguments, one per line.
        var recorder = Path.Combine(_dir, "opener");
        var record = Path.Combine(_dir, "args.txt");
        var marker = Path.Combine(_dir, "pwned");
        // Writes the argument count, then each argument. The final mv makes the record appear
        // under its real name only once complete, so the polling loop cannot read half a file.
        File.WriteAllText(recorder, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}.tmp'\nmv '{record}.tmp' '{record}'\n");
        File.SetUnixFileMode(recorder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        SystemBrowser.Command = recorder;

        var url = $"https://example.com/a;touch {marker};$(touch {marker})|x&y?q=1&r=2";
        Assert.True(Application.OpenURL(url));

        // The opener runs as its own process, so the test polls for its record, for up to 20 s.
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(record) && deadline.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(20);
        var lines = File.ReadAllLines(record);
        Assert.Equal("1", lines[0]);
        // AbsoluteUri escapes the spaces as %20, so the raw string would not match.
        Assert.Equal(new Uri(url).AbsoluteUri, lines[1]);
        // The marker would exist if a shell had run either touch command in the address.
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void Open_MissingOpener_IsLogged_NotThrown()
    {
        SystemBrowser.Command = Path.Combine(_dir, "no-such-opener");
        using var log = Log.Captured();
        SystemBrowser.Open(new Uri("https://example.com"));
        Assert.Contains(log.Messages, m => m.Contains("opening https://example.com/"));
        Assert.Contains(log.Lines, l => l.Level == Log.Level.Warn && l.Message.Contains("no-such-opener"));
    }
}
