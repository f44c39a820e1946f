using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Engine.Routines;
using Parlor.Games.Snakes.Rules;
using Parlor.Games.Snakes.Scene;

namespace Parlor.Games.Snakes.snake;

/// <summary>
/// A piece's contact script: every square the piece touches becomes its square, and touching square
/// "100" is its finish, celebrated a second later.
/// </summary>
public abstract class PlayerPieceScript : Behaviour, ITriggerEnter2D
{
    public const string BlockTag = "block";
    public const string LastSquare = "100";

    public SnakeLadderScript? board;
    public GameObject? winscreen;
    /// <summary>This player's own line on <see cref="winscreen"/>.</summary>
    public GameObject? win;

    public abstract string Colour { get; }

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (board == null || other.Owner.Tag != BlockTag) return;
        board.SetAtBlock(Colour, other.Owner.Name);
        if (other.Owner.Name != LastSquare) return;
        if (!board.RegisterFinish(Colour)) return;
        StartRoutine(ShowWin());
    }

    private IEnumerator ShowWin()
    {
        yield return new WaitForSeconds(1f);
        if (winscreen == null) yield break;
        foreach (var line in winscreen.Children) line.SetActive(line == win);
        winscreen.SetActive(true);
        winscreen.GetComponent<WinToast>()?.Restart();
    }
}
