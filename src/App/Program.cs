namespace Pinworks.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Pinworks: the window arrives with the desktop backend.");
        return 0;
    }
}
