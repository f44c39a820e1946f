using Parlor.Engine;
using Parlor.Engine.Audio;

namespace Parlor.Games.Shell.Sound;

/// <summary>
/// A game's effects: one source per cue, each loaded with the cue's clip, all on the bag's object.
/// The sources are made when the bag starts, or, with <see cref="OnlyWithEffects"/>, when it starts
/// with effects on and otherwise at the first cue played after they are turned on, so no cue is lost.
/// <see cref="Play"/> passes the effects gate; <see cref="PlayAlways"/> does not. A source's own
/// <c>Play()</c> of its loaded clip sounds the same as <see cref="Play"/> here, as no cue loops.
/// </summary>
public sealed class SoundBag<TCue> : Behaviour where TCue : notnull
{
    private readonly List<TCue> order = new();
    private readonly Dictionary<TCue, string> clips = new();
    private readonly Dictionary<TCue, AudioSource> sources = new();

    /// <summary>Makes no sources at start while effects are off.</summary>
    public bool OnlyWithEffects { get; init; }

    public bool HasSources => sources.Count > 0;

    /// <summary>Adds a cue and its clip name; cues are added before the bag starts, their sources made in this order.</summary>
    public SoundBag<TCue> Cue(TCue cue, string clip)
    {
        if (!clips.ContainsKey(cue)) order.Add(cue);
        clips[cue] = clip;
        return this;
    }

    public string? ClipOf(TCue cue) => clips.GetValueOrDefault(cue);

    public AudioSource? SourceOf(TCue cue) => sources.GetValueOrDefault(cue);

    protected override void Start()
    {
        if (!OnlyWithEffects || EffectsGate.Open(Host.Settings)) MakeSources();
    }

    /// <summary>Plays the cue's clip once over whatever its source plays, when effects are on. True when it played.</summary>
    public bool Play(TCue cue, float volumeScale = 1f)
    {
        if (!EffectsGate.Open(Host.Settings)) return false;
        MakeSources();
        return EffectsGate.Play(Host, SourceOf(cue), ClipOf(cue), volumeScale);
    }

    public void PlayAlways(TCue cue, float volumeScale = 1f)
    {
        MakeSources();
        EffectsGate.PlayAlways(Host, SourceOf(cue), ClipOf(cue), volumeScale);
    }

    private void MakeSources()
    {
        if (HasSources || !IsAttached) return;
        foreach (var cue in order)
            sources[cue] = Owner.AddComponent(new AudioSource { Clip = Host.Audio.Clip(clips[cue]), PlayOnAwake = false, Loop = false, Volume = 1 });
    }
}
