namespace OrvoKit;

// Callback types of the kit's events; which thread raises them is said on the event.

public delegate void IFacebookDidLogin();
public delegate void IFacebookFailedToLogin(string errorMsg);
public delegate void IFacebookDidLogout();
public delegate void IRCFetchConfig(int status, string errorMessage);
public delegate void IRCActivateConfig(bool changed, string errorMessage);
public delegate void IRCFetchAndActivateConfig(int status, string errorMessage);
