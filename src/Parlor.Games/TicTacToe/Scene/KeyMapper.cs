using Parlor.Engine.Input;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>A key and the response word it stands for.</summary>
public sealed class KeyMapper
{
    public Key _Keycode;
    public string _KeyResponse = "";
}
