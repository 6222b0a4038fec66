using System.Runtime.CompilerServices;
using Pinworks.Engine;
using AndroidPlugin = OrvoSDK.Android.OrvomediaSDKMorrowPlugin;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>The test host has no native ad SDK, and the bridge says so once per process with an
/// error line. That line is said here, before any test listens to the log, and again whenever a
/// test that installed a simulated SDK puts the bridge back; otherwise it would land in whichever
/// test next boots the game scene.</summary>
static class NoNativeSdk
{
    [ModuleInitializer]
    internal static void AtLoad() => Warm();

    public static void Warm()
    {
        JavaRegistry.Clear();
        OrvoSDK.OrvomediaSDKMorrowPluginClient.ResetForTests();
        AndroidPlugin.ResetForTests();
        AndroidPlugin.GetInstance().PreInit();
    }
}
