using Parlor.Engine.Ui;
using Parlor.Games.ConnectFour.Rules;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>The parts of a player's card that change with the turn.</summary>
public sealed record PlayerCardView(Image Face, Label Who, Label Status, Piece Piece);
