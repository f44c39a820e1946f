using Parlor.Engine.Ui;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>One player's three answers: their texts, their buttons, and the captions of the keys under them.</summary>
public sealed class PlayerAnswers
{
    public readonly Label?[] Texts = new Label?[3];
    public readonly Button?[] Buttons = new Button?[3];
    public readonly Label?[] Captions = new Label?[3];

    public Label? Text(int index) => Texts[Place(index)];
    public Button? ButtonAt(int index) => Buttons[Place(index)];
    public Label? Caption(int index) => Captions[Place(index)];

    private static int Place(int index) => index is 0 or 1 ? index : 2;
}
