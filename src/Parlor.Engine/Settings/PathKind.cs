namespace Parlor.Engine.Settings;

/// <summary>
/// What a path names, after following symbolic links. Only a regular file may be read, moved aside or
/// replaced: opening a named pipe waits for a writer, and moving a device node aside would take it
/// away from the whole system.
/// </summary>
public enum PathKind { Missing, RegularFile, Directory, NamedPipe, Device, Socket, Unreadable }
