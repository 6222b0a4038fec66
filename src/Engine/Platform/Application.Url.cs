namespace Pinworks.Engine;

public static partial class Application
{
    static Action<Uri> _urlOpener = SystemBrowser.Open;

    /// <summary>What opens an accepted address. The default logs it and hands it to the system browser
    /// (<see cref="SystemBrowser"/>); the desktop host or tests may replace it. Main thread.</summary>
    public static Action<Uri> UrlOpener
    {
        get => _urlOpener;
        set => _urlOpener = value ?? SystemBrowser.Open;
    }

    /// <summary>Opens a web page. Only absolute http and https addresses with a host are accepted;
    /// anything else (file:, javascript:, intent:, relative paths, garbage) is refused with a log line
    /// and nothing runs. Answers whether the address was accepted. Main thread.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            Log.Warn($"OpenURL refused '{Printable(url)}': only absolute http or https addresses are opened");
            return false;
        }
        try
        {
            _urlOpener(uri);
        }
        catch (Exception e)
        {
            Log.Error($"OpenURL could not open {uri.AbsoluteUri}: {e.Message}");
        }
        return true;
    }

    static void ResetUrlOpener() => _urlOpener = SystemBrowser.Open;

    /// <summary>The text with control characters escaped, so a refused address cannot forge log lines.</summary>
    static string Printable(string? text)
    {
        if (text == null) return "(null)";
        var shown = text.Length > 200 ? text[..200] + "…" : text;
        return string.Concat(shown.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
    }
}
