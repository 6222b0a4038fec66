/*
 * Gives names to the integer codes that accompany SDK messages, so that callers can compare
 * against constants. The values are neither ordered nor contiguous, so compare for equality, not
 * by range.
 */
namespace OrvoSDK;

/// <summary>Status codes the native SDK reports in its (code, message) failure callbacks.</summary>
public static class VexaStatus
{
    public const int STATUS_OK = 0;
    public const int STATUS_ERROR = 1;
    /// <summary>
    /// Negative, so a failure test written as code &gt; 0 would miss it.
    /// </summary>
    public const int STATUS_SERVER_DOWN = -1;
    public const int STATUS_NETWORK_ERROR = 1001;
    public const int STATUS_NO_INIT = 1003;
    public const int STATUS_INITING = 1004;
    /// <summary>
    /// Shares the value 0 with STATUS_OK; a switch listing both as case labels does not compile.
    /// </summary>
    public const int STATUS_INIT_SUCCESS = 0;
    public const int STATUS_INIT_FAILED = 1005;
    public const int STATUS_MAX_REDIRECT_EXCEED = 2004;
    public const int STATUS_TRACKER_LINK_ILLEGAL = 2003;
    /// <summary>
    /// Named a success yet not 0, as are 2011, 2021 and 2041, so comparing with STATUS_OK alone
    /// does not recognise these.
    /// </summary>
    public const int STATUS_AD_OPEN_SUCCESS = 2031;
    public const int STATUS_AD_OPEN_FAILED = 2032;
    public const int STATUS_AD_ALREADY_INSTALLED_AND_OPEN_SUCCESS = 2011;
    public const int STATUS_AD_ALREADY_INSTALLED_AND_OPEN_FAILED = 2012;
    public const int STATUS_AD_LINK_OPEN_SUCCESS = 2021;
    public const int STATUS_AD_LINK_OPEN_FAILED = 2022;
    public const int STATUS_GOOGLE_PLAY_NOT_AVAILABLE = 2051;
    public const int STATUS_AD_INSTALL_SUCCESS = 2041;
    public const int STATUS_AD_PLACEMENT_ID_ILLEGAL = 2001;
    public const int STATUS_AD_NOT_EXIST = 2002;
    public const int STATUS_PERMISSION_DENY = 3001;
    public const int STATUS_PERMISSION_DENY_FOREVER = 3002;
    public const int STATUS_INNER_ERROR = 1010;
    public const int STATUS_GET_AD_FAILED = 2005;
    public const int STATUS_AD_PLAY_ERROR = 2006;
    public const int STATUS_AD_NO_ADAPTER = 2007;
    public const int STATUS_AD_PLACEMENT_NOT_AVAILABLE = 2008;
    public const int STATUS_AD_PLACEMENT_CAPPING_OVER = 2009;
}
