namespace OrvoSDK;

/// <summary>Raised with the placement whose ad is cached, after <c>WaitAdCacheForSuccess</c>
/// (main thread, on a later frame).</summary>
public delegate void OrvoWaitBack(string placementId);

/// <summary>Raised when a consent client finished configuring its form.</summary>
public delegate void IUMPConfigurateCompletion();
