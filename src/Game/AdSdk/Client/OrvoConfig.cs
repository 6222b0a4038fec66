namespace OrvoSDK;

/// <summary>The SDK credentials per platform, a deployment setting read from content/config/OrvoConfig.json
/// by <see cref="OrvoConfigLoader"/>. The values are secrets of the build: never log them.</summary>
public sealed class OrvoConfig
{
    public string orvomediaApiToken_droid = "";
    public string orvomediaAppKey_droid = "";
    public string orvomediaApiToken_iOS = "";
    public string orvomediaAppKey_iOS = "";

    /// <summary>Whether both Android values are set (nothing else about them is ever printed).</summary>
    public bool HasAndroidCredentials =>
        !string.IsNullOrEmpty(orvomediaApiToken_droid) && !string.IsNullOrEmpty(orvomediaAppKey_droid);

    public override string ToString() => "OrvoConfig (credentials hidden)";
}
