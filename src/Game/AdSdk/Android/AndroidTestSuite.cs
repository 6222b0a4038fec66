using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The SDK's test suite on Android: registers its broadcaster when built.</summary>
public sealed class AndroidTestSuite : ITestSuite
{
    const string Starter = "com.orvomedia.orvomediamorrowplugin.TestSuiteStarter";

    public AndroidTestSuite() => new JavaClass(Starter).CallStatic("registerBroadcaster");

    public void StartTestSuite() => new JavaClass(Starter).CallStatic("startTestSuite");
}
