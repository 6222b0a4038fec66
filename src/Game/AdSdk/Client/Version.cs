namespace OrvoSDK;

/// <summary>The bridge's version.</summary>
public static class Version
{
    public const string VERSION = "20240103";
}
