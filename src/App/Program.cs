using Pinworks.Desktop;

namespace Pinworks.App;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupClock.MainEntered();
        if (!AppFlags.TryParse(args, out var flags, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(AppFlags.Usage);
            return 64;
        }
        if (flags.Help) { Console.WriteLine(AppFlags.Usage); return 0; }
        // The window library kills the process when there is no display: ask first.
        if (!flags.Headless && !DisplayProbe.HasDisplay(out var why))
        {
            Console.Error.WriteLine($"Pinworks: cannot open a window: {why}. Start it on a display, under xvfb-run, or with --headless.");
            return 2;
        }
        // The font atlas takes a while to build: let a worker do it while the game boots.
        if (!flags.Headless) DesktopHost.PrepareInBackground(GameBoot.ContentFolder);
        using var game = GameBoot.Start(flags);
        using var host = new DesktopHost(game.HostOptions, game.ContentRoot);
        return host.Run(game.Loop);
    }
}
