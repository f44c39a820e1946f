using Parlor.Engine;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Tests.TicTacToe;

namespace Parlor.Games.Tests.Support;

/// <summary>The whole collection on a headless host, started in one scene with the settings a test gives it.</summary>
public static class ParlorHosts
{
    public static TestHost Open(string scene, int seed = 1, Action<SettingsStore>? settings = null)
    {
        var log = new Log();
        var store = SettingsStore.InMemory(log);
        settings?.Invoke(store);
        var host = ParlorApp.CreateHost(new GameHostOptions { Catalog = ParlorApp.Scenes(ParlorApp.Games()), Seed = seed, Settings = store, Log = log }, Board.Sounds);
        host.Start(scene);
        return new TestHost(host).Frames(1);
    }
}
