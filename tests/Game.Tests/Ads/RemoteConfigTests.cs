/*
 * Runs the game's backend start-up against an install whose remote file each test writes, then
 * checks what reached the static `Data` fields, the stored `Prefs` and the log. A test usually
 * calls `Remote` to set values and behaviour entries, starts the game, and waits for a log line,
 * because configuration and fetch finish some frames after the start. Starting the same install
 * again plays a later app start, with stored preferences and activated values carried over.
 * `Data`, the platform and the environment variable are process-wide, so the tests that change the
 * last two restore them in a `finally` block.
 */
using Pinworks.Engine;
using Pinworks.Game.Ads;
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Ads;

/// <summary>The backend start-up in the real scene over the backend stand-in: defaults, fetched
/// values, the level-swap mode fixed once per install, holiday flags and the failure paths.</summary>
public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so installs are not shared
    /// between cases; repeated starts inside one test share this one, which the tests of later
    /// starts depend on.
    /// </summary>
    readonly BackendInstall _install = new();

    public void Dispose() => _install.Dispose();

    /// <summary>
    /// Maps a remote key to the field its value is copied into. A key without an arm throws, so a
    /// new key in the fetched-value cases needs an arm here too.
    /// </summary>
    static long Field(string key) => key switch
    {
        RemoteKeys.InterstitialResumeEnable => Data.Inter_Resume_Enable,
        RemoteKeys.InterstitialInterval => Data.Inter_Interval,
        RemoteKeys.InterstitialStartLevel => Data.Inter_Start_Level,
        RemoteKeys.InterstitialProjectLevel => Data.Inter_Project_Level,
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// Counts the log lines that contain all the given parts, by ordinal comparison. With a single
    /// part it counts every line naming it, which makes an expected 1 a stricter check.
    /// </summary>
    int LinesNaming(params string[] parts) => _install.Logged.Messages.Count(m => parts.All(p => m.Contains(p, StringComparison.Ordinal)));

    [Fact]
    public void NoRemoteFile_EveryKeyKeepsItsDefault_AndTheSwapModeIsFixedToZero()
    {
        _install.StartAndFetch();
        Assert.True(Data.IsBackendInit);
        Assert.Equal((0L, 1L, 3L, 0L), (Data.Inter_Resume_Enable, Data.Inter_Interval, Data.Inter_Start_Level, Data.Inter_Project_Level));
        Assert.True(Data.IsInterProjectLevel);
        // The fallback of -1 tells a stored 0 from a key that was never written; without it both
        // would read as 0.
        Assert.Equal(0, Prefs.GetInt(Data.INTER_PROJECT_LEVEL, -1));
        // No remote value is needed for these: the flags' defaults of 1 are enough to store them.
        Assert.Equal((1, 1, 1), (Prefs.GetInt(Data.HD001), Prefs.GetInt(Data.HD002), Prefs.GetInt(Data.HD003)));
        Assert.Equal(1, LinesNaming(_install.RemoteFile, "does not exist"));
    }

    [Fact]
    public void Defaults_AreRegisteredForTheGameAndForTheAdSdksMediation()
    {
        _install.StartAndFetch();
        var backend = _install.Backend!;
        Assert.Equal(new ConfigValue("1", ValueSource.DefaultValue), backend.GetValue(RemoteKeys.InterstitialInterval));
        Assert.Equal(new ConfigValue("3", ValueSource.DefaultValue), backend.GetValue(RemoteKeys.InterstitialStartLevel));
        // The static source means nothing is registered under the key, so the 0 seen for the swap
        // mode is the backend's built-in value and not a default of the game.
        Assert.Equal(ValueSource.StaticValue, backend.GetValue(RemoteKeys.InterstitialProjectLevel).Source);
        // Android: the three placements of the ad controller, with the ad-unit ids of config/mediation.json.
        Assert.Equal("AppLovin", backend.GetValue("source_" + Data.RewardPlacement).Text);
        Assert.Equal("7d660c987e538f6a", backend.GetValue("adunit_id_" + Data.RewardPlacement).Text);
        Assert.Equal("dc6d5f242bd0e573", backend.GetValue("adunit_id_" + Data.InterPlacement).Text);
        Assert.Equal("a6b72db0fb6d9f00", backend.GetValue("adunit_id_" + Data.BannerPlacement).Text);
        // The ad type is left unregistered for Android, whereas the iPhone placements do carry
        // one.
        Assert.Equal(ValueSource.StaticValue, backend.GetValue("adtype_" + Data.RewardPlacement).Source);
        // No SDK key configured: no app id is made up.
        Assert.Equal(ValueSource.StaticValue, backend.GetValue("app_id_" + Data.RewardPlacement).Source);
    }

    [Theory]
    [InlineData("b875ea0b6806131bae307ebab0a92bd3", "094ee996b030f2ae", "3")]   // rewarded video
    [InlineData("965264cd913b51251f1650fdf8ea232e", "127f49950a31a847", "5")]   // interstitial
    [InlineData("8c922df7f9c668f21f3ccf77655ad7d4", "9af0455ad56ebfc0", "4")]   // banner
    public void OnIPhone_TheIosPlacementsAreRegistered_WithTheirAdType(string placement, string adUnit, string adType)
    {
        // Must be set before the start, because the placements are registered during start-up for
        // the platform found then.
        Application.Platform = RuntimePlatform.IPhone;
        try
        {
            _install.StartAndFetch();
            var backend = _install.Backend!;
            Assert.Equal("AppLovin", backend.GetValue("source_" + placement).Text);
            Assert.Equal(adUnit, backend.GetValue("adunit_id_" + placement).Text);
            Assert.Equal(adType, backend.GetValue("adtype_" + placement).Text);
            // The Android placement has to be absent here, which shows that one platform's set
            // replaces the other instead of adding to it.
            Assert.Equal(ValueSource.StaticValue, backend.GetValue("source_" + Data.RewardPlacement).Source);
        }
        finally
        {
            Application.Platform = RuntimePlatform.Android;
        }
    }

    [Theory]
    [InlineData("\"dependencies\": \"sometimes\"", "\"dependencies\"")]
    [InlineData("\"fetch\": 3", "\"fetch\"")]
    [InlineData("\"fetchDelaySeconds\": -1", "\"fetchDelaySeconds\"")]
    public void BadBehaviourEntry_OneLineNamingIt_AndTheBackendBehavesNormally(string entry, string key)
    {
        // The bad entry sits in the same file as a good value. The interval arriving as 2, not its
        // default 1, proves the fetch still ran.
        _install.Remote("""{ "interstitial_interval": 2 }""", entry).StartAndFetch();
        Assert.Equal(1, LinesNaming(_install.RemoteFile, key));
        Assert.Equal(2L, Data.Inter_Interval);
    }

    [Fact]
    public void MediationSdkKey_FromTheEnvironment_IsRegistered_ButNeverLoggedOrStored()
    {
        // 22 repeats of four characters give 88, cut to 86. The result is distinctive enough that
        // finding it in a log line or file can only mean the key leaked there.
        var key = string.Concat(Enumerable.Repeat("Ab3_", 22))[..86];
        Environment.SetEnvironmentVariable(MediationSettings.EnvironmentVariable, key);
        try
        {
            _install.Remote("""{ "interstitial_interval": 2 }""").StartAndFetch();
            Assert.Equal(key, _install.Backend!.GetValue("app_id_" + Data.InterPlacement).Text);
            Assert.DoesNotContain(_install.Logged.Messages, m => m.Contains(key, StringComparison.Ordinal));
            // The extension is tested first, so database files are neither opened nor covered by
            // this check; all other files under the data folder are read as text.
            Assert.DoesNotContain(Directory.EnumerateFiles(_install.DataDir, "*", SearchOption.AllDirectories),
                f => !f.EndsWith(".db", StringComparison.Ordinal) && File.ReadAllText(f).Contains(key, StringComparison.Ordinal));
        }
        finally
        {
            // Setting null removes the variable, so later tests in the process start without a
            // key.
            Environment.SetEnvironmentVariable(MediationSettings.EnvironmentVariable, null);
        }
    }

    /// <summary>
    /// The cases mark the accepted ranges: an interval of 0 or 1001 is refused, a start level of 0
    /// is refused, and a swap mode passes at 2 but not at -1 or 3. A refused value is not clamped:
    /// 1001 gives the default 1, not the nearest limit.
    /// </summary>
    [Theory]
    [InlineData(RemoteKeys.InterstitialResumeEnable, "1", 1L, false)]
    [InlineData(RemoteKeys.InterstitialInterval, "4", 4L, false)]
    [InlineData(RemoteKeys.InterstitialInterval, "\"4\"", 4L, false)]     // backends keep text: a whole number in text is one
    [InlineData(RemoteKeys.InterstitialInterval, "0", 1L, true)]          // every offer would show
    [InlineData(RemoteKeys.InterstitialInterval, "-3", 1L, true)]
    [InlineData(RemoteKeys.InterstitialInterval, "1001", 1L, true)]
    [InlineData(RemoteKeys.InterstitialInterval, "2.5", 1L, true)]
    [InlineData(RemoteKeys.InterstitialInterval, "\"often\"", 1L, true)]
    [InlineData(RemoteKeys.InterstitialInterval, "[2]", 1L, true)]        // not a value at all: left out by the backend
    [InlineData(RemoteKeys.InterstitialStartLevel, "10", 10L, false)]
    [InlineData(RemoteKeys.InterstitialStartLevel, "0", 3L, true)]
    [InlineData(RemoteKeys.InterstitialStartLevel, "3000000000", 3L, true)] // beyond any level number
    [InlineData(RemoteKeys.InterstitialProjectLevel, "2", 2L, false)]
    [InlineData(RemoteKeys.InterstitialProjectLevel, "3", 0L, true)]
    [InlineData(RemoteKeys.InterstitialProjectLevel, "-1", 0L, true)]
    public void FetchedValue_IsCopied_OrReportedOnceAndTheDefaultStands(string key, string json, long expected, bool reported)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay as JSON.
        // The value goes in as raw JSON: `4` is written as a number and `"4"` as text.
        _install.Remote($$"""{ "{{key}}": {{json}} }""").StartAndFetch();
        Assert.Equal(expected, Field(key));
        Assert.Equal(reported ? 1 : 0, LinesNaming(_install.RemoteFile, $"\"{key}\""));
    }

    [Fact]
    public void SwapMode_IsFixedByTheFirstFetch_AndKeptWhenTheRemoteValueChanges()
    {
        _install.Remote("""{ "interstitial_project_level": 2 }""").StartAndFetch();
        Assert.Equal(2, Prefs.GetInt(Data.INTER_PROJECT_LEVEL));

        _install.Remote("""{ "interstitial_project_level": 1 }""").StartAndFetch();
        // Shows that the new value 1 did reach the backend, so the 2 below is kept by the stored
        // mode and not by a fetch that failed to deliver.
        Assert.Equal(1L, _install.Backend!.GetValue(RemoteKeys.InterstitialProjectLevel).TryGetLong(out var remote) ? remote : -1);
        Assert.Equal(2L, Data.Inter_Project_Level);
        Assert.Equal(2, Prefs.GetInt(Data.INTER_PROJECT_LEVEL));
    }

    [Fact]
    public void FreshInstall_SwapModeWaitsForTheFetch_InsteadOfTakingTheStartUpDefault()
    {
        // The delay opens a gap between configuration and fetch result, in which the mode must
        // still be open. Fixing it there would store 0 for good and shut out the fetched 1.
        _install.Remote("""{ "interstitial_project_level": 1 }""", "\"fetchDelaySeconds\": 2").Start();
        _install.RunUntilLogged("RemoteConfig configured and ready!");
        _install.Game.Host.Step(30);
        Assert.False(Data.IsInterProjectLevel);

        _install.RunUntilLogged("Remote data loaded and ready");
        Assert.True(Data.IsInterProjectLevel);
        Assert.Equal(1L, Data.Inter_Project_Level);
        Assert.Equal(1, Prefs.GetInt(Data.INTER_PROJECT_LEVEL));
    }

    /// <summary>
    /// Each fetch logs two lines, one for how the task ended and one for the fetch status. A
    /// pending fetch ends its task as successful, yet its status leaves the swap mode open for a
    /// later result; the other three fix it.
    /// </summary>
    [Theory]
    [InlineData("error", "Fetch encountered an error.", "Fetch failed for unknown reason", true)]
    [InlineData("throttled", "Fetch encountered an error.", "Fetch throttled until ", true)]
    [InlineData("canceled", "Fetch canceled.", "Fetch failed for unknown reason", true)]
    [InlineData("pending", "Fetch completed successfully!", "Latest Fetch call still pending.", false)]
    public void FailedFetch_KeepsTheDefaults_AndFixesTheSwapModeToTheStaticValue(string outcome, string taskLine, string statusLine, bool fixes)
    {
        _install.Remote("""{ "interstitial_project_level": 2, "interstitial_interval": 5 }""", $"\"fetch\": \"{outcome}\"").Start();
        _install.RunUntilLogged(statusLine);
        Assert.True(_install.Logged.Contains(taskLine));
        Assert.Equal(1L, Data.Inter_Interval);
        Assert.Equal(fixes, Data.IsInterProjectLevel);
        // The mode reads 0 in all four cases, so the flag checked above is what separates a fixed
        // 0 from one still undecided.
        Assert.Equal(0L, Data.Inter_Project_Level);
    }

    [Fact]
    public void FirstStartWithoutNetwork_FixesTheSwapModeToZero_EvenAfterALaterSuccessfulFetch()
    {
        _install.Remote("""{ "interstitial_project_level": 2 }""", "\"fetch\": \"error\"").StartAndFetch(until: "Fetch failed for unknown reason");
        Assert.Equal(0, Prefs.GetInt(Data.INTER_PROJECT_LEVEL, -1));

        // This fetch succeeds and offers 2, but the 0 stored by the failed first start wins.
        _install.Remote("""{ "interstitial_project_level": 2 }""").StartAndFetch();
        Assert.Equal(0L, Data.Inter_Project_Level);
        Assert.Equal(0, Prefs.GetInt(Data.INTER_PROJECT_LEVEL, -1));
    }

    [Fact]
    public void LaterStart_BeginsWithWhatAnEarlierRunActivated()
    {
        _install.Remote("""{ "interstitial_interval": 4 }""").StartAndFetch();

        // The failing fetch keeps 7 from arriving, so a 4 can come only from the values activated
        // by the run before.
        _install.Remote("""{ "interstitial_interval": 7 }""", "\"fetch\": \"error\"").Start();
        _install.RunUntilLogged("RemoteConfig configured and ready!");
        Assert.Equal(4L, Data.Inter_Interval);
        _install.RunUntilLogged("Fetch failed for unknown reason");
        Assert.Equal(4L, Data.Inter_Interval);
    }

    [Fact]
    public void HolidayFlags_AreStoredFromTheirDefaultOfOne_AndNeverCleared()
    {
        // Only a value of 1 stores a flag and nothing clears one: the read at start-up stores all
        // three from their defaults, and a remote 0 later changes nothing.
        _install.Remote("""{ "hd001": 0, "hd002": "yes", "hd003": 2 }""").StartAndFetch();
        Assert.Equal((1, 1, 1), (Prefs.GetInt(Data.HD001, -1), Prefs.GetInt(Data.HD002, -1), Prefs.GetInt(Data.HD003, -1)));
        Assert.Equal(1, LinesNaming(_install.RemoteFile, "\"hd002\""));

        // The first run activated a 0 for this flag, so the next start reads that instead of the
        // default 1 and stores nothing. The deleted key therefore stays missing and reads as -1.
        _install.Store.DeleteKey(Data.HD001);
        _install.Remote("""{ "hd001": 0 }""").StartAndFetch();
        Assert.Equal(-1, Prefs.GetInt(Data.HD001, -1));
    }

    [Theory]
    [InlineData("missing", DependencyStatus.UnavailableMissing)]
    [InlineData("disabled", DependencyStatus.UnavailableDisabled)]
    [InlineData("update-required", DependencyStatus.UnavailableUpdaterequired)]
    public void DependenciesUnavailable_TheGameRunsOnItsDefaults_AndSendsNoEvents(string script, DependencyStatus status)
    {
        _install.Remote("""{ "interstitial_interval": 5, "hd001": 1 }""", $"\"dependencies\": \"{script}\"").Start();
        _install.RunUntilLogged("could not resolve all backend dependencies");
        // Gives the game time to reach its start state and any stray fetch or event time to show
        // up before the checks.
        _install.Game.Host.RunSeconds(1.5f);

        Assert.Contains(_install.Logged.Errors, m => m.Contains(status.ToString(), StringComparison.Ordinal));
        Assert.False(Data.IsBackendInit);
        Assert.Equal((1L, 3L, 0L), (Data.Inter_Interval, Data.Inter_Start_Level, Data.Inter_Project_Level));
        // Unlike a failed fetch, missing dependencies leave the swap mode unfixed, so a later
        // start can still take it from a fetch. The holiday flags are not stored from their
        // defaults either.
        Assert.False(Data.IsInterProjectLevel);
        Assert.Equal(-1, Prefs.GetInt(Data.HD001, -1));
        Assert.Equal(StateList.Start, GameState.CurrentState);
        Assert.Empty(_install.Game.Sent.Events);
    }

    [Theory]
    [InlineData("{ \"values\": { \"interstitial_interval\": 5 ")]  // cut short
    [InlineData("[1, 2]")]                                         // not an object
    [InlineData("")]
    public void CorruptRemoteFile_OneLineNamingIt_AndTheDefaultsStand(string text)
    {
        // Written directly, since the text must be broken as a whole and not just hold a bad
        // value.
        File.WriteAllText(_install.RemoteFile, text);
        _install.Start();
        _install.RunUntilLogged("Fetch failed for unknown reason");
        Assert.Equal(1, LinesNaming(_install.RemoteFile));
        // An unreadable file counts as a failed fetch, not as a failed start: the backend itself
        // is up.
        Assert.True(Data.IsBackendInit);
        Assert.Equal((1L, 3L, 0L), (Data.Inter_Interval, Data.Inter_Start_Level, Data.Inter_Project_Level));
    }

    [Fact]
    public void CorruptActivatedValues_OneLine_AndTheStartBeginsFromTheDefaults()
    {
        _install.Remote("""{ "interstitial_interval": 4 }""").StartAndFetch();
        File.WriteAllText(Path.Combine(_install.DataDir, Services.Backend.LocalRemoteConfig.ActiveFileName), "{ broken");

        // With the fetch failing, 6 cannot cover up the result: the interval must be the default
        // 1, not the 4 whose stored copy was broken.
        _install.Remote("""{ "interstitial_interval": 6 }""", "\"fetch\": \"error\"").StartAndFetch(until: "Fetch failed for unknown reason");
        Assert.Equal(1L, Data.Inter_Interval);
        Assert.Equal(1, LinesNaming(Services.Backend.LocalRemoteConfig.ActiveFileName));
    }

    [Fact]
    public void BackendInit_RunsOncePerAppStart_ThroughSceneReloads()
    {
        _install.StartAndFetch();
        GameManager.Instance.reloadScene();
        _install.Game.Host.Step(5);
        GameManager.Instance.reloadScene();
        _install.Game.Host.Step(5);
        Assert.Equal(1, _install.Logged.Messages.Count(m => m == "RemoteConfig configured and ready!"));
        // Destroyed roots are left out, so this demands exactly one living backend object after
        // two reloads; a second one would repeat the start-up.
        Assert.Single(_install.Game.Host.Scene.Roots, r => r.Name == "BackendInit" && !r.IsDestroyed);
    }
}
