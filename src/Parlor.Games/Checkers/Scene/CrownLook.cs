using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>The crown drawn on crowned pieces: its name and colour.</summary>
public sealed record CrownLook(string Name, Rgba Color);
