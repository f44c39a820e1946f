using Parlor.Engine.Input;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>A key and the command word it stands for.</summary>
public sealed record KeyCommand(Key Key, string Command);
