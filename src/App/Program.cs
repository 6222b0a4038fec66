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
        if (flags.Headless)
        {
            using var plain = GameBoot.Start(flags);
            using var headless = new DesktopHost(plain.HostOptions, plain.ContentRoot);
            return headless.Run(plain.Loop);
        }
        // Opening a window and booting the game both take a while and share nothing: the font
        // atlas is built on one worker, the game boots on another, the window opens here.
        DesktopHost.PrepareInBackground(GameBoot.ContentFolder);
        using var game = GameBoot.Begin(flags);
        using var host = new DesktopHost(game.HostOptions, game.ContentRoot);
        var booting = game.FinishInBackground();
        try { host.Open(); }
        finally { booting.GetAwaiter().GetResult(); }
        return host.Run(game.Loop);
    }
}
