using System.Runtime.InteropServices;
using Parlor.Engine.Audio;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// The window's sound device. One-shot clips become sounds with a few aliases so that the same clip
/// can overlap itself; loops stream from memory. Each clip is uploaded on first use and handed over
/// as 16-bit mono samples: a one-shot straight from a buffer freed once the device has its copy, a
/// loop from one WAV image in native memory that every start of it shares.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 6;
    private readonly Dictionary<string, List<Sound>> sounds = new();
    private readonly Dictionary<int, Music> loops = new();
    private readonly Dictionary<string, (IntPtr Memory, int Length)> loopFiles = new();
    private int nextVoice;

    public bool Available => true;

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!sounds.TryGetValue(clip.Name, out var voices))
        {
            var samples = clip.Samples;
            var pcm = (short*)NativeMemory.Alloc((nuint)Math.Max(1, samples.Length), sizeof(short));
            WavEncoder.ToPcm16(samples, new Span<short>(pcm, samples.Length));
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
            var first = Raylib.LoadSoundFromWave(wave);
            NativeMemory.Free(pcm);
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
        if (!loopFiles.TryGetValue(clip.Name, out var file))
        {
            // The stream reads from this memory while it plays, so it lives outside the managed heap.
            int length = WavEncoder.Size(clip);
            var memory = (IntPtr)NativeMemory.Alloc((nuint)length);
            WavEncoder.Encode(clip, new Span<byte>((void*)memory, length));
            loopFiles[clip.Name] = file = (memory, length);
        }
        sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(ext, (byte*)file.Memory, file.Length);
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        int id = ++nextVoice;
        loops[id] = music;
        return id;
    }

    public void SetLoopVolume(int voice, float volume)
    {
        if (loops.TryGetValue(voice, out var music)) Raylib.SetMusicVolume(music, volume);
    }

    public void StopLoop(int voice)
    {
        if (!loops.Remove(voice, out var music)) return;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }

    public void Update()
    {
        foreach (var (_, music) in loops) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        foreach (var id in loops.Keys.ToList()) StopLoop(id);
        foreach (var (memory, _) in loopFiles.Values) NativeMemory.Free((void*)memory);
        loopFiles.Clear();
        foreach (var voices in sounds.Values)
        {
            for (int i = 1; i < voices.Count; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        sounds.Clear();
    }
}
