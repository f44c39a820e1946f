/*
 * Keeps a running average of the samples fed in and returns either that average or the input minus
 * it, so copying the struct forks its memory.
 */
namespace Parlor.Games.Sounds;

/// <summary>A gentle 6 dB/octave filter, for softening noise or taking rumble out.</summary>
internal struct OnePole
{
    private float _coef;
    private float _state;
    private readonly bool _highPass;

    private OnePole(double cutoff, int sampleRate, bool highPass)
    {
        _coef = Coefficient(cutoff, sampleRate);
        _state = 0;
        _highPass = highPass;
    }

    public static OnePole LowPass(double cutoff, int sampleRate) => new(cutoff, sampleRate, false);

    public static OnePole HighPass(double cutoff, int sampleRate) => new(cutoff, sampleRate, true);

    /// <summary>Moves the cutoff while keeping the filter's memory, for sweeps.</summary>
    public void SetCutoff(double cutoff, int sampleRate) => _coef = Coefficient(cutoff, sampleRate);

    public float Process(float x)
    {
        // Closes a fixed share of the gap: with _coef 0.75, a step from 0 to 1 gives 0.25, then
        // 0.4375.
        _state += (1 - _coef) * (x - _state);
        return _highPass ? x - _state : _state;
    }

    public void ProcessInPlace(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    private static float Coefficient(double cutoff, int sampleRate)
    {
        // Staying under half the sample rate keeps the result between about 0.046 and 1.
        double fc = Math.Clamp(cutoff, 1, sampleRate * 0.49);
        return (float)Math.Exp(-2 * Math.PI * fc / sampleRate);
    }
}
