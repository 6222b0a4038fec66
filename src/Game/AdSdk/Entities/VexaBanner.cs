namespace OrvoSDK;

/// <summary>A loaded banner.</summary>
public class VexaBanner : AdBase
{
    public string? placementId;

    public string? getPlacementId() => placementId;
    public void setPlacementId(string? v) => placementId = v;
}

/// <summary>A loaded interstitial (only its ad id).</summary>
public class VexaInterstitial : AdBase
{
}
