using System.Runtime.InteropServices;
using Parlor.Engine.Audio;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// The window's sound device. One-shot clips become sounds with a few aliases so that the same clip
/// can overlap itself; loops stream from memory. Each clip is uploaded on first use.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 6;
    private readonly Dictionary<string, List<Sound>> sounds = new();
    private readonly Dictionary<int, (Music Music, IntPtr Memory)> loops = new();
    private int nextVoice;

    public bool Available => true;

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!sounds.TryGetValue(clip.Name, out var voices))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
            var first = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            voices = new List<Sound> { first };
            sounds[clip.Name] = voices;
        }
        var voice = voices.FirstOrDefault(v => !Raylib.IsSoundPlaying(v));
        if (voice.FrameCount == 0)
        {
            if (voices.Count < VoicesPerClip) { voice = Raylib.LoadSoundAlias(voices[0]); voices.Add(voice); }
            else voice = voices[0];
        }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public int StartLoop(AudioClip clip, float volume)
    {
        var bytes = WavEncoder.Encode(clip);
        // The stream reads from this memory while it plays, so it lives outside the managed heap.
        var memory = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
        Marshal.Copy(bytes, 0, memory, bytes.Length);
        sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(ext, (byte*)memory, bytes.Length);
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        int id = ++nextVoice;
        loops[id] = (music, memory);
        return id;
    }

    public void SetLoopVolume(int voice, float volume)
    {
        if (loops.TryGetValue(voice, out var l)) Raylib.SetMusicVolume(l.Music, volume);
    }

    public void StopLoop(int voice)
    {
        if (!loops.Remove(voice, out var l)) return;
        Raylib.StopMusicStream(l.Music);
        Raylib.UnloadMusicStream(l.Music);
        NativeMemory.Free((void*)l.Memory);
    }

    public void Update()
    {
        foreach (var (_, l) in loops) Raylib.UpdateMusicStream(l.Music);
    }

    public void Dispose()
    {
        foreach (var id in loops.Keys.ToList()) StopLoop(id);
        foreach (var voices in sounds.Values)
        {
            for (int i = 1; i < voices.Count; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        sounds.Clear();
    }
}
