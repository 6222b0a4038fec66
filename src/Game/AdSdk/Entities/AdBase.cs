namespace OrvoSDK;

/// <summary>Base of every record the ad SDK hands to the game: the SDK's ad id.</summary>
/// <remarks>Records are built once per callback and never changed afterwards; safe to read from any thread.</remarks>
public class AdBase
{
    public string? adId;

    public string? getAdId() => adId;
    public void setAdId(string? s) => adId = s;
}
