/*
 * Checks that a credential quoted by the SDK is kept out of the log. A fake Java plugin fails init
 * in two ways, through the listener and by throwing, and puts the key in both messages. The test
 * runs both forms of Init against it, then searches the captured log for the values.
 */
using OrvoSDK;
using Pinworks.Engine;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The SDK credentials never reach the log, even when the native SDK's own error message
/// quotes them.</summary>
public sealed class CredentialLogTests
{
    /// <summary>
    /// Distinctive values, so that a match in the log can only come from the arguments of Init.
    /// </summary>
    const string CanaryToken = "canary-token-7f3a91c2";
    const string CanaryKey = "canary-key-5be04d18";

    /// <summary>An SDK whose init fails the way the native library does: its message quotes the key.</summary>
    sealed class QuotingPlugin : JavaPeer
    {
        public override string JavaClassName => OrvoSDK.Android.Utils.OrvomediaMorrowPlugin;

        public override object? Invoke(string method, object?[] args)
        {
            if (method == "init")
            {
                var key = args.ElementAtOrDefault(1) as string;
                // Only the callback form passes a listener as third argument; for the two-argument
                // form this lookup gives null and just the exception is left.
                if (args.ElementAtOrDefault(2) is JavaProxy listener) listener.Invoke("onFailed", 1005, $"unknown app key {key}");
                throw new ArgumentException($"java.lang.IllegalArgumentException: unknown app key {key} (token {args[0]})");
            }
            return null;
        }
    }

    [Fact]
    public void An_init_failure_that_quotes_the_key_is_logged_without_it()
    {
        using var h = new BridgeHarness(installSdk: false);
        var plugin = new QuotingPlugin();
        JavaRegistry.Register(new JavaClassBinding(plugin.JavaClassName).Static("getInstance", _ => plugin));
        using var log = Log.Captured();
        var client = OrvomediaSDKMorrowPluginClient.GetOrvomediaSDKMorrowPluginClient();
        client.SetDebug(true);
        var config = OrvoConfigLoader.Load();
        string? failure = null;

        client.Init(CanaryToken, CanaryKey);
        client.Init(() => { }, (code, message) => failure = $"{code} {message}");
        h.Tick();

        var javaLines = log.Errors.Where(m => m.StartsWith("java: ")).ToArray();
        // One line for each Init call, since the plugin throws both times.
        Assert.Equal(2, javaLines.Length);
        Assert.All(javaLines, l => Assert.Contains(".init failed (ArgumentException): ", l));
        // The config's own values are searched for too, because the second Init takes its
        // credentials from there.
        foreach (var secret in new[] { CanaryToken, CanaryKey, config.orvomediaApiToken_droid, config.orvomediaAppKey_droid })
            Assert.DoesNotContain(log.Messages, m => m.Contains(secret));
        Assert.NotNull(failure);   // the game still hears the refusal
    }
}
