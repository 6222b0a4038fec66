/*
 * Declares the callback signatures for reward videos, rewarded interstitials, interstitials,
 * banners and native ads. Units have separate delegate types even where the parameters match, so a
 * delegate instance of one cannot be assigned to another's event, though one method can be
 * subscribed to both.
 */
namespace OrvoSDK;

// Callback types of the ad units' events. Which thread raises each event is said on the event.

public delegate void OrvoRewardVideoAdEventNone();
public delegate void OrvoRewardVideoAdEventIntAndString(int code, string message);
/// <summary>
/// The record may be null, so handlers must check it before reading fields.
/// </summary>
public delegate void OrvoRewardVideoAdEventOneVexa(VexaVideo? video);
/// <summary>
/// The amount arrives as text; parse it before calculating.
/// </summary>
public delegate void OrvoRewardVideoAdEventOneString(string virtualAmount);

public delegate void OrvoRewardedInterstitialAdEventNone();
public delegate void OrvoRewardedInterstitialAdEventIntAndString(int code, string message);
public delegate void OrvoRewardedInterstitialAdEventOneVexa(VexaVideo? video);
public delegate void OrvoRewardedInterstitialAdEventOneString(string virtualAmount);

public delegate void OrvoInterstitialEventNone();
public delegate void OrvoInterstitialEventTwo(int code, string message);
public delegate void OrvoInterstitialEventOne(VexaInterstitial? ad);

public delegate void OrvoBannerEventNone();
public delegate void OrvoBannerEventIntAndString(int code, string message);
public delegate void OrvoBannerEventVexa(VexaBanner? banner);

public delegate void OrvoNativeEventNone();
public delegate void OrvoNativeEventIntAndString(int code, string message);
/// <summary>
/// Either argument may be null, independently of the other.
/// </summary>
public delegate void OrvoNativeEventandVexa(OrvoEvent? result, VexaNative? native);
