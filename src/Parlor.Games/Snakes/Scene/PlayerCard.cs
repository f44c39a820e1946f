using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Snakes.Scene;

/// <summary>A player's card beside the board: the piece, the name, and the square the piece is on.</summary>
public sealed class PlayerCard : Behaviour
{
    public SnakeLadderScript? board;
    public string Colour = "";
    public Label? Square;
    public Label? Place;
    public GameObject? TurnMark;

    private int shownSteps = -1;
    private int shownPlace = -1;

    protected override void Update()
    {
        if (board == null) return;
        var slot = board.Slot(Colour);
        if (slot.Steps != shownSteps && Square != null)
        {
            shownSteps = slot.Steps;
            Square.Text = shownSteps == 0 ? "waiting to start" : $"square {shownSteps}";
        }
        int place = board.playersRank.IndexOf(Colour) + 1;
        if (place != shownPlace && Place != null)
        {
            shownPlace = place;
            Place.Text = place switch { 0 => "", 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{place}th" };
        }
        TurnMark?.SetActive(board.currenPlayerTurn == Colour && place == 0 && !board.Busy);
    }
}
