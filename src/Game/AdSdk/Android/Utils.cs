/*
 * Two kinds of member work together here: constants holding full Java class names, and converters
 * that copy values one by one through getters and setters called by name. Converters from Java
 * build a fresh record, so later changes to the Java object do not show in it. The converters
 * towards Java first create an object from one of the constants, then fill it. All of these names
 * are plain text, so a misspelt one compiles and shows up only at run time.
 */
using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>The native SDK's Java names, and the converters between its Java entities and the
/// bridge's records. Every converter answers null for null.</summary>
/// <remarks>Any thread; the bridge converts inside the actions it queues for the main thread.</remarks>
public static partial class Utils
{
    /// <summary>
    /// This constant hides the record type of the same name inside the class, which is why the
    /// converters write global::OrvoSDK.VexaVideo for the type. VexaNative below has the same
    /// clash; VexaBanner and VexaInterstitial do not.
    /// </summary>
    public const string VexaVideo = "com.vexanet.sdk.export.entity.VexaVideo";
    public const string OrvoInterstitialListener = "com.orvomedia.orvomediamorrowplugin.OrvoInterstitialListener";
    public const string OrvoOnWaitListener = "com.orvomedia.orvomediamorrowplugin.OrvoOnWaitListener";
    /// <summary>
    /// The Java class is called OrvoRewardVideoAdListener, with an "Ad" the constant's name lacks;
    /// the value is what counts.
    /// </summary>
    public const string OrvoRewardVideoListener = "com.orvomedia.orvomediamorrowplugin.OrvoRewardVideoAdListener";
    public const string OrvomediaMorrowPlugin = "com.orvomedia.orvomediamorrowplugin.OrvomediaSDKMorrowPlugin";
    public const string OrvoAdBannerListener = "com.orvomedia.orvomediamorrowplugin.OrvoAdBannerListener";
    public const string OrvoAdNativeListener = "com.orvomedia.orvomediamorrowplugin.OrvoAdNativeListener";
    public const string VexaNative = "com.vexanet.sdk.export.entity.VexaNative";
    public const string OrvoOnAdRevenueListener = "com.orvomedia.orvomediamorrowplugin.OrvoOnAdRevenueListener";
    public const string OrvoRewardedInterstitialAdListener = "com.orvomedia.orvomediamorrowplugin.OrvoRewardedInterstitialAdListener";
    public const string OrvoOnPrivacyInitListener = "com.orvomedia.orvomediamorrowplugin.OrvoOnPrivacyInitListener";
    public const string OrvoOnConsentShowListener = "com.orvomedia.orvomediamorrowplugin.OrvoOnConsentShowListener";
    public const string OrvoOnInitListener = "com.orvomedia.orvomediamorrowplugin.OrvoOnInitListener";

    public static global::OrvoSDK.VexaVideo? GetVexaVideo(JavaObject? o)
    {
        if (o == null) return null;
        var v = new global::OrvoSDK.VexaVideo();
        v.adId = o.Call<string>("getAdId");
        v.placementId = o.Call<string>("getPlacementId");
        v.localCacheUrl = o.Call<string>("getLocalCacheUrl");
        v.title = o.Call<string>("getTitle");
        v.iconImg = o.Call<string>("getIconImg");
        // Sizes and the video time are carried as texts, exactly as the getters return them, so a
        // caller that needs numbers must parse them.
        v.iconWidth = o.Call<string>("getIconWidth");
        v.iconHeight = o.Call<string>("getIconHeight");
        v.linkUrl = o.Call<string>("getLinkUrl");
        v.videoTime = o.Call<string>("getVideoTime");
        v.videoWidth = o.Call<string>("getVideoWidth");
        v.videoHeight = o.Call<string>("getVideoHeight");
        v.videoUrl = o.Call<string>("getVideoUrl");
        return v;
    }

    /// <summary>A new Java VexaVideo with the record's values; null when the class is missing.</summary>
    public static JavaObject? GetVexaVideoJavaObject(global::OrvoSDK.VexaVideo? v)
    {
        if (v == null) return null;
        // The bare name means the string constant here, not the record type.
        var o = JavaObject.New(VexaVideo);
        if (o == null) return null;
        // These twelve setters mirror the twelve getters of GetVexaVideo. A field added to one
        // side only would be lost on a trip from Java to the record and back.
        o.Call("setAdId", v.adId);
        o.Call("setPlacementId", v.placementId);
        o.Call("setLocalCacheUrl", v.localCacheUrl);
        o.Call("setTitle", v.title);
        o.Call("setIconImg", v.iconImg);
        o.Call("setIconWidth", v.iconWidth);
        o.Call("setIconHeight", v.iconHeight);
        o.Call("setLinkUrl", v.linkUrl);
        o.Call("setVideoTime", v.videoTime);
        o.Call("setVideoWidth", v.videoWidth);
        o.Call("setVideoHeight", v.videoHeight);
        o.Call("setVideoUrl", v.videoUrl);
        return o;
    }

    /// <summary>
    /// Only the ad id is carried over; a null object gives null rather than an empty record.
    /// </summary>
    public static VexaInterstitial? GetVexaInterstitial(JavaObject? o) =>
        o == null ? null : new VexaInterstitial { adId = o.Call<string>("getAdId") };

    public static VexaBanner? GetVexaBanner(JavaObject? o)
    {
        if (o == null) return null;
        var b = new VexaBanner();
        b.placementId = o.Call<string>("getPlacementId");
        b.adId = o.Call<string>("getAdId");
        return b;
    }

    public static global::OrvoSDK.VexaNative? GetVexaNative(JavaObject? o)
    {
        if (o == null) return null;
        var n = new global::OrvoSDK.VexaNative();
        n.adId = o.Call<string>("getAdId");
        n.desc = o.Call<string>("getDesc");
        n.iconUrl = o.Call<string>("getIconUrl");
        n.linkUrl = o.Call<string>("getLinkUrl");
        n.imageUrl = o.Call<string>("getImageUrl");
        n.placementId = o.Call<string>("getPlacementId");
        // The only number in this record: it is read as a float, and GetVexaNativeJavaObject
        // writes it back as one.
        n.rating = o.Call<float>("getRating");
        n.title = o.Call<string>("getTitle");
        return n;
    }

    /// <summary>A new Java VexaNative with the record's values (the ad id is not carried back).</summary>
    public static JavaObject? GetVexaNativeJavaObject(global::OrvoSDK.VexaNative? n)
    {
        if (n == null) return null;
        var o = JavaObject.New(VexaNative);
        if (o == null) return null;
        // Seven of the eight fields are set. A record with adId "a1" thus gives a Java object that
        // never receives "a1", and converting that object again does not bring it back.
        o.Call("setDesc", n.desc);
        o.Call("setRating", n.rating);
        o.Call("setIconUrl", n.iconUrl);
        o.Call("setPlacementId", n.placementId);
        o.Call("setTitle", n.title);
        o.Call("setImageUrl", n.imageUrl);
        o.Call("setLinkUrl", n.linkUrl);
        return o;
    }

    /// <summary>
    /// The code is copied as a plain int with no mapping, so its meaning stays the SDK's own.
    /// </summary>
    public static OrvoEvent? GetOrvoEvent(JavaObject? o)
    {
        if (o == null) return null;
        var e = new OrvoEvent();
        e.adId = o.Call<string>("getAdId");
        e.code = o.Call<int>("getCode");
        e.message = o.Call<string>("getMessage");
        return e;
    }

    public static OrvoAdRevenueEntity? GetOrvoAdRevenueEntity(JavaObject? o)
    {
        if (o == null) return null;
        var r = new OrvoAdRevenueEntity();
        r.placementId = o.Call<string>("getPlacementId");
        // The names cross over here: the "network" getter fills source, while the two "real"
        // getters fill adNetwork and adNetworkUnitId. Pairing them by similar names would credit
        // the revenue to the wrong party.
        r.source = o.Call<string>("getNetworkSourceName");
        r.adNetwork = o.Call<string>("getRealSourceName");
        r.sourceId = o.Call<string>("getSourceId");
        r.adNetworkUnitId = o.Call<string>("getRealSourceId");
        r.adFormat = o.Call<string>("getAdFormat");
        r.precisionType = o.Call<string>("getPrecisionType");
        r.currency = o.Call<string>("getCurrency");
        // Revenue arrives as a Java number object, not a primitive, so it is fetched as an object
        // first and may be null.
        var number = o.Call<JavaObject>("getRevenue");
        // A boxed 0.0125 gives 0.0125 through doubleValue, and null gives 0, so a reader of the
        // record cannot tell unknown revenue from none.
        r.revenue = number == null ? 0 : number.Call<double>("doubleValue");
        return r;
    }
}
