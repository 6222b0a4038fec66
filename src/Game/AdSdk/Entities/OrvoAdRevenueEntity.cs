/*
 * Holds one revenue report as text fields plus a double amount, and can build itself from JSON
 * text. FromJson gives null when the text as a whole is unusable, but a partly filled record when
 * only single keys are missing or mistyped, so callers must check both the record and its fields.
 * The get and set methods work on the same public fields. The inherited adId is neither filled by
 * FromJson nor printed by ToString.
 */
using System.Globalization;
using System.Text.Json;

namespace OrvoSDK;

/// <summary>One paid impression, reported to a revenue listener registered with the client.</summary>
public class OrvoAdRevenueEntity : AdBase
{
    public string? placementId;
    public string? source;
    public string? adNetwork;
    public string? sourceId;
    public string? adNetworkUnitId;
    public string? adFormat;
    public string? precisionType;
    public string? currency;
    /// <summary>
    /// Zero is ambiguous after FromJson: it can be a reported amount of 0 or a missing or
    /// non-number key.
    /// </summary>
    public double revenue;

    public string? getPlacementId() => placementId;
    public void setPlacementId(string? v) => placementId = v;
    public string? getSource() => source;
    public void setSource(string? v) => source = v;
    public string? getAdNetwork() => adNetwork;
    public void setAdNetwork(string? v) => adNetwork = v;
    public string? getSourceId() => sourceId;
    public void setSourceId(string? v) => sourceId = v;
    // The getter's spelling is the SDK's own.
    public string? getAdNetwrokUnitId() => adNetworkUnitId;
    public void setAdNetworkUnitId(string? v) => adNetworkUnitId = v;
    public string? getAdFormat() => adFormat;
    public void setAdFormat(string? v) => adFormat = v;
    public string? getPrecisionType() => precisionType;
    public void setPrecisionType(string? v) => precisionType = v;
    public string? getCurrency() => currency;
    public void setCurrency(string? v) => currency = v;
    public double getRevenue() => revenue;
    public void setRevenue(double v) => revenue = v;

    /// <summary>Reads the JSON object form (the nine field names as keys); missing or mistyped keys
    /// leave the field at none or 0. Null for text that is not a JSON object.</summary>
    public static OrvoAdRevenueEntity? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // Text such as "[1]" parses without an exception, so the kind is checked here;
            // TryGetProperty on a non-object would throw InvalidOperationException, which the
            // catch below does not handle.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var r = doc.RootElement;
            // Key matching is case-sensitive and nothing is converted: "sourceId": 12 gives null,
            // not "12".
            string? Text(string key) => r.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
            return new OrvoAdRevenueEntity
            {
                placementId = Text("placementId"),
                source = Text("source"),
                adNetwork = Text("adNetwork"),
                sourceId = Text("sourceId"),
                adNetworkUnitId = Text("adNetworkUnitId"),
                adFormat = Text("adFormat"),
                precisionType = Text("precisionType"),
                currency = Text("currency"),
                revenue = r.TryGetProperty("revenue", out var rev) && rev.ValueKind == JsonValueKind.Number ? rev.GetDouble() : 0,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The invariant culture keeps a dot as the decimal mark on every device, so 0.0125 prints as
    /// "revenue:0.0125"; null texts print as nothing.
    /// </summary>
    public override string ToString() =>
        "[OrvoAdRevenueEntity ] placementId:" + placementId + ",source:" + source + ",adNetwork:" + adNetwork +
        ",sourceId:" + sourceId + ",adNetworkUnitId:" + adNetworkUnitId + ",adFormat:" + adFormat +
        ",precisionType:" + precisionType + "," +
        string.Format(CultureInfo.InvariantCulture, "currency:{0},revenue:{1}", currency, revenue.ToString("R", CultureInfo.InvariantCulture));
}
