using Parlor.Engine.Ui;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>The six key captions under the answers: A, S, D for player 1 and J, K, L for player 2.</summary>
public sealed class KeyCaptions
{
    public readonly Label?[] Player1Keys = new Label?[3];
    public readonly Label?[] Player2Keys = new Label?[3];

    public Label? Player1(int index) => Player1Keys[index is 0 or 1 ? index : 2];
    public Label? Player2(int index) => Player2Keys[index is 0 or 1 ? index : 2];
}
