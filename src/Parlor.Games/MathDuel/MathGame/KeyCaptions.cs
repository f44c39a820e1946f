using Parlor.Engine.Ui;

namespace Parlor.Games.MathDuel.MathGame;

/// <summary>The six key captions under the answers: A, S, D for player 1 and J, K, L for player 2.</summary>
public sealed class KeyCaptions
{
    public Label? a, s, d, j, k, l;

    public Label? Player1(int index) => index switch { 0 => a, 1 => s, _ => d };
    public Label? Player2(int index) => index switch { 0 => j, 1 => k, _ => l };
}
