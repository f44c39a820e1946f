/*
 * Sorts board squares into kinds, from which the drawing picks decoration.
 */
namespace Parlor.Games.Ludo.Rules;

public enum SquareKind { Track, Star, SafeHouse, House }
