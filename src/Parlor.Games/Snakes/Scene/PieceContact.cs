using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Engine.Routines;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// Rides on a seat's piece: touching square "100" is its finish, celebrated on the finish banner a
/// second later.
/// </summary>
public sealed class PieceContact : Behaviour, ITriggerEnter2D
{
    public const string SquareTag = "block";
    public const string LastSquare = "100";

    public int Seat;
    public SnakesController? Board;
    public GameObject? FinishBanner;
    /// <summary>This seat's own line on <see cref="FinishBanner"/>.</summary>
    public GameObject? FinishLine;

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (Board == null || other.Owner.Tag != SquareTag || other.Owner.Name != LastSquare) return;
        if (!Board.Finish(Seat)) return;
        StartRoutine(ShowFinish());
    }

    private IEnumerator ShowFinish()
    {
        yield return new WaitForSeconds(1f);
        if (FinishBanner == null) yield break;
        foreach (var line in FinishBanner.Children) line.SetActive(line == FinishLine);
        FinishBanner.SetActive(true);
        FinishBanner.GetComponent<FinishToast>()?.Restart();
    }
}
