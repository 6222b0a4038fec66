/*
 * Turns the command-line arguments into an immutable record that starts from the default settings.
 * TryParse walks the arguments once, left to right, swapping the record for a changed copy at each
 * flag, and stops at the first error through Fail. Its local functions share the work: Value takes
 * a flag's argument and moves the loop index on, and Int checks a number and its lower bound. A
 * flag given twice keeps the later value.
 */
using System.Globalization;

namespace Pinworks.App;

/// <summary>The command line, parsed in one place. Unknown flags and bad values are errors
/// (the app prints the usage and exits 64).</summary>
public sealed record AppFlags
{
    public string? DataDir { get; init; }
    /// <summary>
    /// Null makes GameBoot open the game scene; a path that does not load ends in the showcase.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Null leaves the stored current level alone. A number is written to the store by GameBoot,
    /// which also raises the highest level reached if that is lower.
    /// </summary>
    public int? Level { get; init; }
    /// <summary>Development: play this level template whatever the current level is.</summary>
    public int? Template { get; init; }
    /// <summary>
    /// Stays 0 when the flag is absent, since the parser accepts only 1 or more.
    /// </summary>
    public int Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Editor { get; init; }
    public string? Lang { get; init; }
    public bool Headless { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Frames per second to aim at; 0 = uncapped.</summary>
    public int Fps { get; init; } = 60;
    /// <summary>
    /// NoAa overrides this in GameBoot; with neither set, GameBoot turns on FXAA.
    /// </summary>
    public bool Msaa { get; init; }
    /// <summary>The simulated ad SDK answers "no fill" for every unit: no ad cards.</summary>
    public bool NoAds { get; init; }
    /// <summary>No edge smoothing at all (neither FXAA nor multisampling).</summary>
    public bool NoAa { get; init; }
    /// <summary>Debug lines in the log too (start-up timings among them).</summary>
    public bool Verbose { get; init; }
    /// <summary>
    /// Only recorded here: parsing goes on, so a bad flag after it still makes TryParse fail.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>The remote-configuration file fetches read (default: remote-config.json in the data folder).</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>
    /// Nothing ties this text to the switch in TryParse, so a new or changed flag must be edited in
    /// both places.
    /// </summary>
    public const string Usage = """
        usage: Pinworks.App [flags]
          --data-dir DIR     store, logs and analytics go here (default: the user's data folder)
          --scene PATH       open this scene asset (under content/, without .json) instead of
                             the game scene; "showcase" opens the engine showcase
          --level N          make level N current before the game starts
          --template N       play the level file levels/LvN whatever the current level is
                             (for levels not in the level order yet)
          --frames N         quit after N frames
          --screenshot PATH  write the last frame as PNG (with --frames)
          --editor           run as in the development environment
          --lang CODE        display language (en, zh, ko, vi, th, es, pt, ja, fr, ru …)
          --headless         no window: frames run at a fixed 1/60 s
          --size WxH         window size (default 540x960)
          --fps N            target frame rate (0 = uncapped; default 60)
          --no-ads           the simulated ad SDK fills no ad (rewarded buttons stay masked)
          --msaa             4x multisampling instead of the FXAA pass (slower on software GL)
          --no-aa            no edge smoothing at all
          --verbose          write debug lines to the log too (start-up timings among them)
          --remote-config FILE  remote values and backend behaviour (default: remote-config.json
                             in the data folder)
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says which flag and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppFlags flags, out string error)
    {
        // After a failure this still holds the flags read before the bad one, so use it only when
        // the result is true.
        flags = new AppFlags();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            // Kept before Value moves the index, so an error names the flag and not its argument.
            var a = args[i];
            string? Value()
            {
                // An argument starting with two dashes counts as the next flag and is not
                // consumed: "--scene --editor" reports a missing path. A single dash passes, so
                // "--level -3" gets as far as the range check in Int.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            // A null from Value fails to parse, so a missing number and a malformed one give the
            // same error. The invariant culture keeps the result independent of the machine's
            // language.
            bool Int(string? v, int min, out int n) => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out n) && n >= min;
            switch (a)
            {
                case "--data-dir": { var v = Value(); if (string.IsNullOrWhiteSpace(v)) return Fail(a, "needs a folder", out error); flags = flags with { DataDir = v }; break; }
                case "--scene": { var v = Value(); if (string.IsNullOrWhiteSpace(v)) return Fail(a, "needs an asset path", out error); flags = flags with { Scene = v }; break; }
                case "--screenshot": { var v = Value(); if (string.IsNullOrWhiteSpace(v)) return Fail(a, "needs a file path", out error); flags = flags with { Screenshot = v }; break; }
                case "--remote-config": { var v = Value(); if (string.IsNullOrWhiteSpace(v)) return Fail(a, "needs a file path", out error); flags = flags with { RemoteConfig = v }; break; }
                case "--lang": { var v = Value(); if (string.IsNullOrWhiteSpace(v)) return Fail(a, "needs a language code", out error); flags = flags with { Lang = v }; break; }
                case "--template": { var v = Value(); if (!Int(v, 1, out var n)) return Fail(a, "needs a level file number of 1 or more", out error); flags = flags with { Template = n }; break; }
                case "--level": { var v = Value(); if (!Int(v, 1, out var n)) return Fail(a, "needs a level number of 1 or more", out error); flags = flags with { Level = n }; break; }
                case "--frames": { var v = Value(); if (!Int(v, 1, out var n)) return Fail(a, "needs a frame count of 1 or more", out error); flags = flags with { Frames = n }; break; }
                // The lower bound is 0 here, not 1, because 0 is the uncapped setting.
                case "--fps": { var v = Value(); if (!Int(v, 0, out var n)) return Fail(a, "needs a frame rate (0 = uncapped)", out error); flags = flags with { Fps = n }; break; }
                case "--size":
                {
                    var v = Value();
                    // "540x960" gives two parts, while "540" gives one and "1x2x3" three, which
                    // are refused. A missing value becomes an empty array and meets the same
                    // error.
                    var parts = v?.Split('x', 'X') ?? Array.Empty<string>();
                    if (parts.Length != 2 || !Int(parts[0], 100, out var w) || !Int(parts[1], 100, out var h)) return Fail(a, "needs WIDTHxHEIGHT, each at least 100", out error);
                    // Set together once both numbers have passed, so a bad height never leaves a
                    // new width behind.
                    flags = flags with { Width = w, Height = h };
                    break;
                }
                case "--editor": flags = flags with { Editor = true }; break;
                case "--headless": flags = flags with { Headless = true }; break;
                case "--msaa": flags = flags with { Msaa = true }; break;
                case "--no-ads": flags = flags with { NoAds = true }; break;
                case "--no-aa": flags = flags with { NoAa = true }; break;
                case "--verbose": flags = flags with { Verbose = true }; break;
                case "--help" or "-h": flags = flags with { Help = true }; break;
                // Stray words end here too, such as the second half of a path with an unquoted
                // space.
                default: return Fail(a, "is not a known flag", out error);
            }
        }
        return true;
    }

    static bool Fail(string flag, string why, out string error)
    {
        // Returning false as well as setting the message lets each case report and leave in one
        // statement.
        error = $"Pinworks: {flag} {why}";
        return false;
    }
}
