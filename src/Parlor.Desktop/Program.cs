using Parlor.Engine.Settings;
using Parlor.Engine.Services;
using Parlor.Games;
using Parlor.Games.Sounds;

namespace Parlor.Desktop;

public static class Program
{
    public const string VersionText = "parlor 0.1.0";

    public static int Main(string[] args)
    {
        var processStart = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"parlor: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (options.Version) { Console.WriteLine(VersionText); return 0; }

        var scenes = ParlorApp.Scenes(ParlorApp.Games());
        if (options.ListScenes)
        {
            foreach (var name in scenes.Names) Console.WriteLine(name);
            return 0;
        }
        if (options.Scene != null && !scenes.Contains(options.Scene))
        {
            Console.Error.WriteLine($"parlor: unknown scene \"{options.Scene}\"; known scenes: {string.Join(", ", scenes.Names.Select(n => $"\"{n}\""))}");
            return 2;
        }

        using var sink = new FileLogSink(DesktopPaths.LogFile());
        var log = new Log(sink.Write);
        log.Info($"{VersionText} starting");
        var settings = new SettingsStore(options.SettingsPath ?? SettingsStore.DefaultPath(), log);
        try
        {
            return new DesktopApp(options, log, scenes, SoundBank.CreateAll()).Run(settings, processStart);
        }
        catch (Exception e)
        {
            log.Error($"unhandled: {e}");
            Console.Error.WriteLine($"parlor: stopped by an unexpected error: {e.Message} (details in {DesktopPaths.LogFile()})");
            return 1;
        }
    }
}
