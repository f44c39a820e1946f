using Parlor.Engine.Ui;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>One player's three answers: their texts and their buttons.</summary>
public sealed class AnswerButtons
{
    public readonly Label?[] Texts = new Label?[3];
    public readonly Button?[] Buttons = new Button?[3];

    public Label? Text(int index) => Texts[index is 0 or 1 ? index : 2];
    public Button? ButtonAt(int index) => Buttons[index is 0 or 1 ? index : 2];
}
