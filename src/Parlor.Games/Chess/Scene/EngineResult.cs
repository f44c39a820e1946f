using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Scene;

/// <summary>An engine result as queued by the worker: the request it answers and its sorted moves.</summary>
public readonly record struct EngineResult(int Version, bool AsWhite, List<ChessMove> Moves);
