/*
 * Names the two phases of a game; Prepare, being zero, is the default.
 */
namespace Parlor.Games.Hangman.Scene;

public enum GameState
{
    Prepare = 0,
    Playing = 1,
}
