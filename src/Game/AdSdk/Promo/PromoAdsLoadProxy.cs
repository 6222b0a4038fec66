using OrvoSDK.Android;
using Pinworks.Engine;

/// <summary>The SDK's listener of one promotion load: each callback is called at once, on the SDK's
/// thread, when it is set.</summary>
public sealed class PromoAdsLoadProxy : JavaProxy
{
    public PromoAdsLoadProxy() : base(Utils.PromoAdsLoadListener) { }

    public Action? OnLoadSuccess;
    public Action? OnAdsCached;
    public Action<int, string>? Failed;

    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "loadSuccess" => Void(() => OnLoadSuccess?.Invoke()),
        "adsCached" => Void(() => OnAdsCached?.Invoke()),
        "failed" => Void(() => Failed?.Invoke(args.Int(0), args.String(1) ?? "")),
        _ => Unhandled,
    };

    public override string ToString() => "PromoAdsLoadProxy";
}
