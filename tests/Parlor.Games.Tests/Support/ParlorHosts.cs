using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Tests.TicTacToe;

namespace Parlor.Games.Tests.Support;

/// <summary>The whole collection on a headless host, started in one scene with the settings a test gives it.</summary>
public static class ParlorHosts
{
    /// <summary>A host of the whole collection with every sound, not yet in any scene.</summary>
    public static GameHost NewHost(SettingsStore settings, Log log, int seed = 1) =>
        ParlorApp.CreateHost(new GameHostOptions { Catalog = ParlorApp.Scenes(ParlorApp.Games()), Seed = seed, Settings = settings, Log = log }, Board.Sounds);

    /// <param name="beforeStart">Anything else to set on the host before the scene starts (what a menu would leave for it).</param>
    public static TestHost Open(string scene, int seed = 1, Action<SettingsStore>? settings = null, Action<GameHost>? beforeStart = null)
    {
        var log = new Log();
        var store = SettingsStore.InMemory(log);
        settings?.Invoke(store);
        var host = NewHost(store, log, seed);
        beforeStart?.Invoke(host);
        host.Start(scene);
        return new TestHost(host).Frames(1);
    }
}
