using System.Collections;

namespace Parlor.Games.Chess.Computer;

/// <summary>
/// Runs a routine that waits across frames: the receiver steps <paramref name="routine"/> once per
/// frame (one MoveNext a frame) until it ends.
/// </summary>
public delegate void RoutineStarter(IEnumerator routine);
