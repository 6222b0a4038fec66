namespace Pinworks.Game.Ads;

/// <summary>One named parameter of an analytics event; integers and texts are used.</summary>
public class TempParameter
{
    public string name;
    public object? value;

    public TempParameter(string name, object? value)
    {
        this.name = name;
        this.value = value;
    }
}
