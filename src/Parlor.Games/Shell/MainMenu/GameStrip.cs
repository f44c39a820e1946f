/*
 * Decides which game entry is centred and shows it. Start fixes the ray's x from the marker and
 * greys all entries; Update then casts the ray each frame and either lights the entry it hits or
 * puts the whole strip back to rest. Lit, TickedEntry and Caption are also read by HomeScene,
 * which uses them to tell whether a click or the play command may open a game.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>
/// The strip of games: once per frame a ray up the centre line finds the entry standing on it, which is
/// enlarged, lit and named in the caption with one click; every other entry rests small and grey.
/// </summary>
public sealed class GameStrip : Behaviour
{
    /// <summary>
    /// AllAtRest throws on a null slot, so whoever builds the strip must fill these nine or clear
    /// the list before Start runs.
    /// </summary>
    public List<GameObject?> Entries = new(new GameObject?[9]);
    public GameObject? Marker;
    public Vector2 MarkerLine;
    public Label? Caption;
    public AudioSource? Source;
    public string TickClip = "";
    public GameObject? Lit;
    public string TickedEntry = "";
    public bool Ticked;
    public GameObject? LastLogo;

    public static readonly Vector3 RestScale = new(0.9f, 0.9f, 0);
    public static readonly Vector3 CentreScale = new(1.1f, 1.1f, 0);
    public static readonly Rgba RestColor = new(125, 125, 125, 255);
    public static readonly Rgba CentreColor = new(255, 255, 255, 255);

    protected override void Start()
    {
        // Read once, so moving the marker later does not move the ray.
        if (Marker != null) MarkerLine = new Vector2(Marker.Position.X, Marker.Position.Y);
        AllAtRest();
    }

    protected override void Update()
    {
        var hit = Host.Physics.Raycast(new Vector2(MarkerLine.X, 0), Vector2.UnitY);
        var entry = hit?.Object;
        // Other colliders may cross the ray; a hit that is not in the list counts as a gap.
        if (entry != null && Entries.Contains(entry))
        {
            entry.LocalScale = CentreScale;
            SetLogoColor(entry, CentreColor);
            if (Caption != null) Caption.Text = DisplayName(entry.Name);
            Lit = entry;
            if (!Ticked)
            {
                EffectsGate.Play(Host, Source, TickClip);
                TickedEntry = entry.Name;
                Ticked = true;
            }
            if (TickedEntry == entry.Name) return;
            // Reached when the ray has moved to a new entry while the tick still belongs to the
            // old one. This frame puts everything to rest; the next one lights the new entry,
            // names it and plays its tick.
            Ticked = false;
            entry.LocalScale = RestScale;
            AllAtRest();
            if (Caption != null) Caption.Text = "";
            return;
        }
        // Lit is kept over a gap between entries; the emptied caption is the sign that nothing is
        // centred.
        if (Lit != null) Lit.LocalScale = RestScale;
        AllAtRest();
        if (Caption != null) Caption.Text = "";
    }

    /// <summary>The part of an entry's name before the first comma.</summary>
    public static string DisplayName(string entryName)
    {
        // A name without a comma is used whole; one that starts with a comma gives an empty
        // caption, which HomeScene's play command treats as nothing centred.
        int comma = entryName.IndexOf(',');
        return comma < 0 ? entryName : entryName[..comma];
    }

    private void AllAtRest()
    {
        foreach (var e in Entries)
        {
            if (e == null) throw new InvalidOperationException("the strip has an empty entry slot");
            e.LocalScale = RestScale;
            SetLogoColor(e, RestColor);
        }
    }

    private void SetLogoColor(GameObject entry, Rgba color)
    {
        LastLogo = entry.Find("game_logo") ?? throw new InvalidOperationException($"entry {entry.Name} has no game_logo");
        var image = LastLogo.GetComponent<Image>();
        if (image != null) image.Color = color;
    }
}
