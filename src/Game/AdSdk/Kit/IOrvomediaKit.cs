namespace OrvoKit;

/// <summary>A platform kit client: social login, analytics events, remote configuration and attribution
/// events of the maker's SDK. Events come on the thread the native kit calls on.</summary>
public interface IOrvomediaKit
{
    event IFacebookDidLogin OnFacebookDidLogin;
    event IFacebookFailedToLogin OnFacebookFailedToLogin;
    event IFacebookDidLogout OnFacebookDidLogout;
    event IRCFetchConfig OnRCFetchConfig;
    event IRCActivateConfig OnRCActivateConfig;
    event IRCFetchAndActivateConfig OnRCFetchAndActivateConfig;
    void FirebaseInit();
    void FirebaseLogEvent(string eventName, IDictionary<string, object?>? parameter);
    void SetRCDefault(IDictionary<string, object?>? defaultValue);
    void RCFetch();
    void RCActivate();
    void RCFetchAndActivate();
    string RCStringValueForKey(string key);
    int RCNumberValueForKey(string key);
    void FacebookLogin();
    bool FacebookIsLogin();
    string FetchFBUserID();
    void FBLogOut();
    void AdJustLogEvent(string eventToken);
}
