namespace Parlor.Games.Hangman.Rules;

/// <summary>The one-player verdict on a score out of ten.</summary>
public enum ScoreBand { Bad, SoSo, Good, VeryNice, Flawless }
