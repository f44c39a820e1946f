/*
 * Keys that SnakesSounds pairs with clips and SnakesController plays.
 */
namespace Parlor.Games.Snakes.Scene;

public enum SnakesCue { Button, Dice, Snake, Player, Ladder, Win }
