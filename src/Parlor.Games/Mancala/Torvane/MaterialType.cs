namespace Parlor.Games.Mancala.Torvane;

/// <summary>What a stone or the board is made of; it picks the knock a stone makes.</summary>
public enum MaterialType { WOOD = 0, STONE = 1, GLASS = 2 }
