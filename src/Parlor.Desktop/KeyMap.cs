using Parlor.Engine.Input;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>The keyboard keys the engine knows, each with the window's keys that press it.</summary>
public static class KeyMap
{
    public static readonly (Key Key, KeyboardKey[] Raylib)[] All = Build();

    /// <summary>Whether any of the window's keys for <paramref name="key"/> is down.</summary>
    public static bool IsDown(KeyboardKey[] keys, Func<KeyboardKey, bool> down) => keys.Any(down);

    private static (Key, KeyboardKey[])[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // The keypad's Enter is Enter too.
        list.Add((Key.Enter, KeyboardKey.KpEnter));
        return list.GroupBy(p => p.Item1).Select(g => (g.Key, g.Select(p => p.Item2).ToArray())).ToArray();
    }
}
