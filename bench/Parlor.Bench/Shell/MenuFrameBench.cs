using BenchmarkDotNet.Attributes;
using Parlor.Engine.Tests.Support;
using Parlor.Games;
using Parlor.Games.Sounds;

namespace Parlor.Bench.Shell;

/// <summary>The CPU cost of one main-menu frame (update and drawing into a renderer that draws nothing).</summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    private TestHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = TestHost.Create(ParlorApp.Scenes(ParlorApp.Games()), ParlorApp.HomeScene, clips: SoundBank.CreateAll());
        host.Seconds(2);
    }

    [Benchmark]
    public void MenuFrame() => host.Frames(1);
}
