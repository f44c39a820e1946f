namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The game scene's sounds. The key click and the start, hit and error sounds play whatever "sfx" says;
/// the letters' sounds obey it.
/// </summary>
public enum HangmanCue { Click, Start, Hit, Error, Right, Wrong, Repeated, AlreadyShown, Won, Lost }
