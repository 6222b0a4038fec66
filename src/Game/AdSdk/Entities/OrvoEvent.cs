namespace OrvoSDK;

/// <summary>The result of a native-ad request: a <see cref="VexaStatus"/> code (0 = success) and a message.</summary>
public class OrvoEvent : AdBase
{
    public int code;
    public string? message;

    public int getCode() => code;
    public void setCode(int v) => code = v;
    public string? getMessage() => message;
    public void setMessage(string? v) => message = v;
}
