using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>Lights the card of the side to move and names who plays which colour.</summary>
public sealed class TurnDisplay : Behaviour
{
    public ConnectFourController? Controller;
    public PlayerCardView? Blue, Red;

    private static readonly Rgba Lit = Palette.PanelLight.Lighter(0.12f);
    private static readonly Rgba Dim = Palette.Panel.WithAlpha(200);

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
        card.Face.Color = onTurn || won ? Lit : Dim;
        card.Who.Color = onTurn || won ? Palette.Text : Palette.TextDim;
        card.Status.Text = won ? "four in a row!"
            : !onTurn ? ""
            : g.VersusComputer && card.Piece == Piece.Red ? "is playing…"
            : g.VersusComputer ? "your turn" : "to play";
        card.Status.Color = won ? Palette.Gold : Palette.Text;
    }
}
