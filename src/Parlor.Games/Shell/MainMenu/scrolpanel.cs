/*
 * Highlights whichever game entry stands on the strip's centre line. Start stores the centre's
 * position and puts the entries to rest; Update then casts a ray and either lights the entry it
 * hits or returns the whole strip to rest. The index and soundplay fields carry the last clicked
 * entry from frame to frame, so the click marks a change of entry. The logo list must be filled
 * before Start runs, since an empty slot throws.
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
public sealed class scrolpanel : Behaviour
{
    public List<GameObject?> logo = new(new GameObject?[9]);
    public GameObject? ortapnale;
    public Vector2 ortakonum;
    public Label? gamename;
    public AudioSource? ses;
    public string click = "";
    public GameObject? thobj;
    public string index = "";
    public bool soundplay;
    public GameObject? logos;

    public static readonly Vector3 RestScale = new(0.9f, 0.9f, 0);
    public static readonly Vector3 CentreScale = new(1.1f, 1.1f, 0);
    public static readonly Rgba RestColor = new(125, 125, 125, 255);
    public static readonly Rgba CentreColor = new(255, 255, 255, 255);

    protected override void Start()
    {
        if (ortapnale != null) ortakonum = new Vector2(ortapnale.Position.X, ortapnale.Position.Y);
        AllAtRest();
    }

    protected override void Update()
    {
        var hit = Host.Physics.Raycast(new Vector2(ortakonum.X, 0), Vector2.UnitY);
        var entry = hit?.Object;
        if (entry != null && logo.Contains(entry))
        {
            entry.LocalScale = CentreScale;
            SetLogoColor(entry, CentreColor);
            if (gamename != null) gamename.Text = DisplayName(entry.Name);
            thobj = entry;
            if (!soundplay)
            {
                EffectsGate.Play(Host, ses, click);
                index = entry.Name;
                soundplay = true;
            }
            // The entry that last clicked stays lit. When B replaces A, index still holds A, so
            // this frame puts B back to rest and clears soundplay; the next frame lights B and
            // clicks.
            if (index == entry.Name) return;
            soundplay = false;
            entry.LocalScale = RestScale;
            AllAtRest();
            if (gamename != null) gamename.Text = "";
            return;
        }
        if (thobj != null) thobj.LocalScale = RestScale;
        // A gap between entries leaves soundplay and index alone, so the same entry coming back
        // makes no second click.
        AllAtRest();
        if (gamename != null) gamename.Text = "";
    }

    /// <summary>The part of an entry's name before the first comma.</summary>
    public static string DisplayName(string entryName)
    {
        int comma = entryName.IndexOf(',');
        return comma < 0 ? entryName : entryName[..comma];
    }

    private void AllAtRest()
    {
        foreach (var e in logo)
        {
            if (e == null) throw new InvalidOperationException("the strip has an empty entry slot");
            e.LocalScale = RestScale;
            SetLogoColor(e, RestColor);
        }
    }

    private void SetLogoColor(GameObject entry, Rgba color)
    {
        // The colour goes on the child named game_logo, while the scale is set on the entry
        // itself. A missing child throws; a missing Image is passed over.
        logos = entry.Find("game_logo") ?? throw new InvalidOperationException($"entry {entry.Name} has no game_logo");
        var image = logos.GetComponent<Image>();
        if (image != null) image.Color = color;
    }
}
