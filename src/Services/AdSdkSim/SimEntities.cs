/*
 * Builds the entity objects that the simulated SDK passes to the game's listeners, and supplies
 * the advertisements they describe. SimCatalogue picks a SimAd, and the factory methods copy its
 * fields into a JavaBean whose property names decide which getters and setters the game can call.
 * Values that no SimAd holds, such as sizes and addresses, are fixed or derived from its id.
 */
namespace Pinworks.Services.AdSdkSim;

/// <summary>Builds the SDK's Java entities.</summary>
internal static class SimEntities
{
    /// <summary>
    /// Every property is declared even though it starts as null, because JavaBean.Invoke answers
    /// getX and setX only for names it already holds; an undeclared one ends in NoSuchMethod.
    /// </summary>
    public static JavaBean NewVexaVideo() => new(SimNames.VexaVideo,
        ("AdId", null), ("PlacementId", null), ("LocalCacheUrl", null), ("Title", null), ("IconImg", null),
        ("IconWidth", null), ("IconHeight", null), ("LinkUrl", null), ("VideoTime", null), ("VideoWidth", null),
        ("VideoHeight", null), ("VideoUrl", null));

    /// <summary>
    /// Rating starts as 0f, not null, so a getter call on a fresh entity yields a float.
    /// </summary>
    public static JavaBean NewVexaNative() => new(SimNames.VexaNative,
        ("AdId", null), ("Desc", null), ("IconUrl", null), ("LinkUrl", null), ("ImageUrl", null),
        ("PlacementId", null), ("Rating", 0f), ("Title", null));

    public static JavaBean Video(SimAd ad, string placementId, double seconds)
    {
        var v = NewVexaVideo();
        v["AdId"] = ad.Id;
        v["PlacementId"] = placementId;
        v["LocalCacheUrl"] = $"/sdcard/sim-cache/{ad.Id}.mp4";
        v["Title"] = ad.Title;
        v["IconImg"] = $"https://ads.example.invalid/{ad.Id}/icon.png";
        // Sizes and duration are strings in this entity, so a number put here would change the
        // type the getter returns.
        v["IconWidth"] = "128";
        v["IconHeight"] = "128";
        v["LinkUrl"] = $"https://ads.example.invalid/{ad.Id}";
        // The invariant culture keeps a point as the decimal separator on any machine: 12.5
        // seconds becomes "12.5", never "12,5".
        v["VideoTime"] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        v["VideoWidth"] = "1080";
        v["VideoHeight"] = "1920";
        v["VideoUrl"] = $"https://ads.example.invalid/{ad.Id}/video.mp4";
        return v;
    }

    public static JavaBean Interstitial(SimAd ad) => new(SimNames.VexaInterstitial, ("AdId", ad.Id));

    public static JavaBean Banner(SimAd ad, string placementId) =>
        new(SimNames.VexaBanner, ("PlacementId", placementId), ("AdId", ad.Id));

    public static JavaBean Native(SimAd ad, string placementId)
    {
        var n = NewVexaNative();
        n["AdId"] = ad.Id;
        n["Desc"] = ad.Body;
        n["IconUrl"] = $"https://ads.example.invalid/{ad.Id}/icon.png";
        n["LinkUrl"] = $"https://ads.example.invalid/{ad.Id}";
        n["ImageUrl"] = $"https://ads.example.invalid/{ad.Id}/cover.png";
        n["PlacementId"] = placementId;
        n["Rating"] = 4.5f;
        n["Title"] = ad.Title;
        return n;
    }

    /// <summary>
    /// Code is stored as an int; LoadNative passes 0 with "ok" for success and the SimError's code
    /// for a failure.
    /// </summary>
    public static JavaBean Event(int code, string message) =>
        new(SimNames.OrvoEvent, ("AdId", null), ("Code", code), ("Message", message));

    /// <summary>
    /// The amount is wrapped in a JavaNumber, so the receiver gets a peer and must call
    /// doubleValue, floatValue or intValue on it. RealSourceId follows the placement: "p1" gives
    /// "sim-unit-p1".
    /// </summary>
    public static JavaBean Revenue(string placementId, string adFormat, double revenue, string currency) =>
        new(SimNames.RevenueEntity,
            ("PlacementId", placementId), ("NetworkSourceName", "sdk-sim"), ("RealSourceName", "SimNetwork"),
            ("SourceId", "sim-source-1"), ("RealSourceId", "sim-unit-" + placementId), ("AdFormat", adFormat),
            ("PrecisionType", "estimated"), ("Currency", currency), ("Revenue", new JavaNumber(revenue)));
}

/// <summary>One made-up advertisement of the simulator's catalogue.</summary>
internal sealed record SimAd(string Id, string Title, string Body);

internal static class SimCatalogue
{
    static readonly SimAd[] Ads =
    [
        new("sim-marble-rush", "Marble Rush", "Roll, bounce and race through 200 tracks."),
        new("sim-tiny-farm", "Tiny Farm Tycoon", "Grow a farm the size of a teacup."),
        new("sim-word-garden", "Word Garden", "Plant letters, pick words, relax."),
        new("sim-sky-knit", "Sky Knit", "Knit the clouds back together before the storm."),
    ];

    /// <summary>
    /// Next excludes its upper bound, so with four ads the index runs from 0 to 3. The same shared
    /// SimAd may be picked for several placements.
    /// </summary>
    public static SimAd Pick(Random random) => Ads[random.Next(Ads.Length)];
}
