namespace Parlor.Games.Snakes.Rules;

/// <summary>One turn played on the rules alone: who rolled what, from where, where the roll landed and the jump taken there.</summary>
public readonly record struct SnakesTurn(int Seat, int Roll, int From, int Landed, Jump? Jump);
