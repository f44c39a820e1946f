using Parlor.Engine.Ui;

namespace Parlor.Games.MathDuel.MathGame;

/// <summary>One player's three answers: their texts and their buttons.</summary>
public sealed class Option
{
    public Label? a, b, c;
    public Button? a_bt, b_bt, c_bt;

    public Label? Text(int index) => index switch { 0 => a, 1 => b, _ => c };
    public Button? ButtonAt(int index) => index switch { 0 => a_bt, 1 => b_bt, _ => c_bt };
}
