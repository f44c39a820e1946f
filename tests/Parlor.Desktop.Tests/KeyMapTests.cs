using Parlor.Engine.Input;
using Raylib_cs;

namespace Parlor.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Each_engine_key_is_fed_once_from_all_its_window_keys()
    {
        Assert.Equal(KeyMap.All.Length, KeyMap.All.Select(k => k.Key).Distinct().Count());
        var enter = KeyMap.All.Single(k => k.Key == Key.Enter).Raylib;
        Assert.True(KeyMap.IsDown(enter, k => k == KeyboardKey.Enter));
        Assert.True(KeyMap.IsDown(enter, k => k == KeyboardKey.KpEnter));
        Assert.False(KeyMap.IsDown(enter, k => k == KeyboardKey.Space));
    }
}
