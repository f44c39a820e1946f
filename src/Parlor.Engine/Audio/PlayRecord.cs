namespace Parlor.Engine.Audio;

/// <summary>One sound that was asked to play: which clip, through which source, at what volume.
/// Volume is what the listener would hear (source volume, one-shot scale and listener volume).</summary>
public readonly record struct PlayRecord(string Clip, string Source, float Volume, bool Looping, long Frame);
