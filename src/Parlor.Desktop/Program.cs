/*
 * Takes the program from its command line to an exit code: 2 for arguments it rejects, 1 when the
 * display, the icons or the run fails, 0 for help, version, the scene list or icons written, and
 * otherwise what the app's run returns. Requests that need no window are answered first, so they
 * work without a display. The log and the settings store are opened only after those checks, then
 * handed to the app.
 */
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
        // Asked of the operating system, so the time the runtime took before reaching Main is
        // counted too.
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

        StartUpProfile.Begin(options.Scene);

        // A path given on the command line that is not a settings file is a mistake to report,
        // not a file to read, move or replace.
        if (options.SettingsPath != null && SettingsStore.Refusal(options.SettingsPath) is string why)
        {
            Console.Error.WriteLine($"parlor: --settings {options.SettingsPath} {why}; give the path of a settings file");
            return 2;
        }
        if (DisplayProbe.Missing() is string missing)
        {
            Console.Error.WriteLine($"parlor: {missing}; {DisplayProbe.Hint}");
            return 1;
        }
        // Follows the display probe because drawing the icons opens a hidden window.
        if (options.WriteIcons != null) return IconWriter.Write(options.WriteIcons);

        using var sink = new FileLogSink(DesktopPaths.LogFile());
        var log = new Log(sink.Write, () => sink.Writing);
        log.Info($"{VersionText} starting");
        var settings = new SettingsStore(options.SettingsPath ?? SettingsStore.DefaultPath(), log, writeInBackground: true);
        try
        {
            return new DesktopApp(options, log, scenes, SoundBank.CreateLazy()).Run(settings, processStart);
        }
        catch (Exception e)
        {
            log.Error($"unhandled: {e}");
            Console.Error.WriteLine($"parlor: stopped by an unexpected error: {e.Message} (details in {DesktopPaths.LogFile()})");
            return 1;
        }
        finally
        {
            // Reached after a normal return and a caught error alike, and before the sink is
            // disposed, so the log is still open here.
            settings.Flush();
        }
    }
}
