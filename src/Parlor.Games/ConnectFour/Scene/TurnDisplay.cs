using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>Names who plays which colour and what each is doing; the kit's seat lights light the card of the side to move.</summary>
public sealed class TurnDisplay : Behaviour
{
    public ConnectFourController? Controller;
    public PlayerCardView? Blue, Red;

    public static readonly Rgba Lit = Palette.PanelLight.Lighter(0.12f);
    public static readonly Rgba Dim = Palette.Panel.WithAlpha(200);

    /// <summary>The seat whose card is lit: Blue 0, Red 1, the side to move, or the winner once the game is over.</summary>
    public int LitSeat()
    {
        if (Controller is not { Field: not null } g) return SeatLights.NoSeat;
        var piece = g.GameOver ? g.Winner : g.Mover;
        return piece == Piece.Blue ? 0 : piece == Piece.Red ? 1 : SeatLights.NoSeat;
    }

    protected override void LateUpdate()
    {
        if (Controller == null || Blue == null || Red == null) return;
        Show(Blue, Controller.VersusComputer ? "You" : "Player 1");
        Show(Red, Controller.VersusComputer ? "Computer" : "Player 2");
    }

    private void Show(PlayerCardView card, string who)
    {
        var g = Controller!;
        bool started = g.Field != null;
        bool onTurn = started && !g.GameOver && g.Mover == card.Piece;
        bool won = g.GameOver && g.Winner == card.Piece;
        card.Who.Text = who;
        card.Who.Color = onTurn || won ? Palette.Text : Palette.TextDim;
        card.Status.Text = won ? "four in a row!"
            : !onTurn ? ""
            : g.VersusComputer && card.Piece == Piece.Red ? "is playing…"
            : g.VersusComputer ? "your turn" : "to play";
        card.Status.Color = won ? Palette.Gold : Palette.Text;
    }
}
