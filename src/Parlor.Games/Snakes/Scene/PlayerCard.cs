using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Snakes.Scene;

/// <summary>A player's card beside the board: the square the piece is on, its place once finished, and the
/// frame lit while it moves. The "to roll" mark is the board's <see cref="Shell.Kit.SeatLights"/>.</summary>
public sealed class PlayerCard : Behaviour
{
    public SnakesController? Board;
    public int Seat;
    public Label? Square;
    public Label? Place;

    public GameObject? Frame;

    private int shownSteps = -1;
    private int shownPlace = -1;
    private bool shownFrame;

    protected override void Update()
    {
        if (Board == null) return;
        var race = Board.Race;
        int steps = race.Square(Seat);
        int place = race.PlaceOf(Seat);
        bool frame = Frame?.ActiveSelf == true;
        bool changed = steps != shownSteps || place != shownPlace || frame != shownFrame;
        if (steps != shownSteps && Square != null)
            Square.Text = steps == 0 ? "waiting to start" : $"square {steps}";
        if (place != shownPlace && Place != null)
            Place.Text = place switch { 0 => "", 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{place}th" };
        (shownSteps, shownPlace, shownFrame) = (steps, place, frame);
        // The card sits in a kept picture, which must hear of every change of its text or lights.
        if (changed) CachedLayer.Touch(this);
    }
}
