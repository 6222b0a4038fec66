/*
 * Checks the conversion between the C# ad records and the SDK's Java entities. Videos and natives
 * go to Java and back, revenue is read from a Java bean or from JSON, and the text forms are
 * compared character by character because they are fixed output.
 */
using OrvoSDK;
using OrvoSDK.Android;
using Pinworks.Engine;
using Pinworks.Services.AdSdkSim;

namespace Pinworks.Game.Tests.AdSdk;

/// <summary>Records to and from the SDK's Java entities, and their text forms.</summary>
public sealed class EntityConversionTests : IDisposable
{
    readonly BridgeHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Native_keepsItsRating_throughJavaAndBack_butNotItsAdId()
    {
        var native = new VexaNative { adId = "A", placementId = "N1", title = "T", rating = 4.5f, desc = "D", iconUrl = "I", imageUrl = "M", linkUrl = "L" };
        var back = Utils.GetVexaNative(Utils.GetVexaNativeJavaObject(native))!;
        Assert.Equal(4.5f, back.rating);
        Assert.Equal(("N1", "T", "D", "I", "M", "L"), (back.placementId, back.title, back.desc, back.iconUrl, back.imageUrl, back.linkUrl));
        // The ad id "A" set above is lost on the way: the native conversion does not carry it,
        // unlike the video conversion.
        Assert.Null(back.adId);
    }

    [Fact]
    public void Video_roundTripsEveryField()
    {
        var video = new VexaVideo
        {
            adId = "a", placementId = "p", title = "t", iconImg = "i", iconWidth = "1", iconHeight = "2", linkUrl = "l",
            videoUrl = "v", videoTime = "15", videoWidth = "3", videoHeight = "4", localCacheUrl = "c",
        };
        var back = Utils.GetVexaVideo(Utils.GetVexaVideoJavaObject(video))!;
        Assert.Equal(video.toString(), back.toString());
        // The text form leaves out adId and localCacheUrl, so comparing the texts would miss a
        // loss in these two.
        Assert.Equal(("a", "c"), (back.adId, back.localCacheUrl));
    }

    [Fact]
    public void Converters_answerNullForNull()
    {
        Assert.Null(Utils.GetVexaVideo(null));
        Assert.Null(Utils.GetVexaVideoJavaObject(null));
        Assert.Null(Utils.GetVexaNative(null));
        Assert.Null(Utils.GetVexaNativeJavaObject(null));
        Assert.Null(Utils.GetVexaBanner(null));
        Assert.Null(Utils.GetVexaInterstitial(null));
        Assert.Null(Utils.GetOrvoEvent(null));
        Assert.Null(Utils.GetOrvoAdRevenueEntity(null));
    }

    [Fact]
    public void Revenue_readsTheNumberObject_andPrintsItShortest()
    {
        // Revenue is a Java number object here, not a plain double, so the converter has to unwrap
        // it.
        var java = JavaObject.Wrap(new JavaBean("x.Revenue",
            ("PlacementId", "P"), ("NetworkSourceName", "S"), ("RealSourceName", "N"), ("SourceId", "SI"),
            ("RealSourceId", "U"), ("AdFormat", "F"), ("PrecisionType", "E"), ("Currency", "USD"), ("Revenue", new JavaNumber(0.0123))));
        var r = Utils.GetOrvoAdRevenueEntity(java)!;
        Assert.Equal(0.0123, r.revenue);
        // Shows how the names map: NetworkSourceName becomes source, RealSourceName becomes
        // adNetwork and RealSourceId becomes adNetworkUnitId.
        Assert.Equal("[OrvoAdRevenueEntity ] placementId:P,source:S,adNetwork:N,sourceId:SI,adNetworkUnitId:U,adFormat:F,precisionType:E,currency:USD,revenue:0.0123", r.ToString());
        Assert.Equal("U", r.getAdNetwrokUnitId());
    }

    [Fact]
    public void Revenue_fromJson_missingKeysStayEmpty()
    {
        var r = OrvoAdRevenueEntity.FromJson("{\"placementId\":\"P\",\"revenue\":0.5,\"currency\":\"EUR\"}")!;
        Assert.Equal(("P", 0.5, "EUR"), (r.placementId, r.revenue, r.currency));
        Assert.Null(r.adFormat);
        // Valid JSON that is not an object and text that does not parse both give null, so callers
        // must check the result and need not catch.
        Assert.Null(OrvoAdRevenueEntity.FromJson("[1]"));
        Assert.Null(OrvoAdRevenueEntity.FromJson("{broken"));
    }

    [Fact]
    public void TextForms_ofEmptyRecords_areTheLabelsAlone()
    {
        // Null fields print as nothing after their label, not as the word null.
        Assert.Equal("VexaVideo [ placementId = ,title = ,iconImg = ,iconWidth = ,iconHeight = ,linkUrl = ,videoUrl = ,videoTime = ,videoWidth = ,videoHeight =  ]",
            new VexaVideo().toString());
        // The leading space belongs to the format, and the rating, description and icon are not
        // part of it.
        Assert.Equal(" VexaNative [ placementId = ,title = ,imageUrl = ,linkUrl =  ]", new VexaNative().toString());
    }

    [Fact]
    public void StatusCodes_sharedZero()
    {
        // Both names stand for 0, so the code alone cannot tell a successful init from another
        // success.
        Assert.Equal(VexaStatus.STATUS_OK, VexaStatus.STATUS_INIT_SUCCESS);
        Assert.Equal(-1, VexaStatus.STATUS_SERVER_DOWN);
        Assert.Equal(2009, VexaStatus.STATUS_AD_PLACEMENT_CAPPING_OVER);
    }
}
