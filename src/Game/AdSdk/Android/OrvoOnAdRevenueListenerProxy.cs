using Pinworks.Engine;

namespace OrvoSDK.Android;

/// <summary>Receives paid impressions and raises <see cref="paidEvent"/> on the SDK's thread.</summary>
public sealed class OrvoOnAdRevenueListenerProxy : JavaProxy
{
    public OrvoOnAdRevenueListenerProxy(Action<OrvoAdRevenueEntity>? callback) : base(Utils.OrvoOnAdRevenueListener)
    {
        if (callback != null) paidEvent += callback;
    }

    /// <summary>Raised on the SDK's thread for each paid impression.</summary>
    public event Action<OrvoAdRevenueEntity>? paidEvent;

    protected override object? OnInvoke(string method, JavaArgs args) => method switch
    {
        "onPaid" => Void(() => OnPaid(args.Object(0))),
        _ => Unhandled,
    };

    void OnPaid(JavaObject? revenue)
    {
        Log.Info("proxy revenue onPaid");
        var handlers = paidEvent;
        if (handlers != null)
        {
            var entity = Utils.GetOrvoAdRevenueEntity(revenue);
            if (entity != null) handlers(entity);
        }
        Log.Info("proxy revenue callback");
    }
}
