namespace Parlor.Engine.Graphics;

/// <summary>Named float and colour properties that a drawing reads (a wipe's cut-off, a glow's strength).</summary>
public sealed class Material : Component
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Rgba> colors = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name, float fallback = 0) => floats.TryGetValue(name, out var v) ? v : fallback;
    public void SetColor(string name, Rgba value) => colors[name] = value;
    public Rgba GetColor(string name, Rgba fallback) => colors.TryGetValue(name, out var v) ? v : fallback;
}
