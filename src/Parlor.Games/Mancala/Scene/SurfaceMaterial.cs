namespace Parlor.Games.Mancala.Scene;

/// <summary>What a stone or the board is made of; it picks the knock a stone makes.</summary>
public enum SurfaceMaterial { Wood = 0, Stone = 1, Glass = 2 }
