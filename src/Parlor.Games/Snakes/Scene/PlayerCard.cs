using Parlor.Engine;
using Parlor.Engine.Graphics;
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

    public GameObject? Frame;

    private int shownSteps = -1;
    private int shownPlace = -1;
    private bool shownMark, shownFrame;

    protected override void Update()
    {
        if (board == null) return;
        var slot = board.Slot(Colour);
        int place = board.playersRank.IndexOf(Colour) + 1;
        bool mark = board.currenPlayerTurn == Colour && place == 0 && !board.Busy;
        bool frame = Frame?.ActiveSelf == true;
        bool changed = slot.Steps != shownSteps || place != shownPlace || mark != shownMark || frame != shownFrame;
        TurnMark?.SetActive(mark);
        if (slot.Steps != shownSteps && Square != null)
            Square.Text = slot.Steps == 0 ? "waiting to start" : $"square {slot.Steps}";
        if (place != shownPlace && Place != null)
            Place.Text = place switch { 0 => "", 1 => "1st", 2 => "2nd", 3 => "3rd", _ => $"{place}th" };
        (shownSteps, shownPlace, shownMark, shownFrame) = (slot.Steps, place, mark, frame);
        // The card sits in a kept picture, which must hear of every change of its text or lights.
        if (changed) CachedLayer.Touch(this);
    }
}
