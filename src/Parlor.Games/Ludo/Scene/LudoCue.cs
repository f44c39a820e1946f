/*
 * Keys for a ludo scene's sounds, each bound to one clip in LudoSounds.
 */
namespace Parlor.Games.Ludo.Scene;

public enum LudoCue { Button, Dice, Win, SafeHouse, Player }
