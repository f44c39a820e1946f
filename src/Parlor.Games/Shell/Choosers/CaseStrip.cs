/*
 * Runs one race of the case strip, from the button press to the loading of a game's scene. Open
 * fills the strip with weighted draws and sets it running; from then on Update brakes Speed toward
 * zero and casts a ray at the marker each frame to light, tick and name the tile there. When Speed
 * reaches zero, the tile on the marker, or else the last one lit, supplies ChosenScene, and Finish
 * starts the end sound and the delayed scene change. CasePage has to fill the lists and object
 * fields before Open is called.
 */
using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// The case strip: 80 tiles drawn by weight race past the centre marker and slow down in stages; each
/// tile that passes the marker ticks, and the one that stops under it opens its game.
/// </summary>
public sealed class CaseStrip : Behaviour
{
    /// <summary>
    /// With the default spacing the last centre lies 79 * 150 = 11850 from the first. A faster
    /// start or weaker braking needs a longer strip, and PlacedTiles has room for 100.
    /// </summary>
    public const int TileCount = 80;
    public static readonly Vector3 RestScale = new(0.8f, 0.8f, 0);
    public static readonly Vector3 LitScale = new(1f, 1f, 0);
    public static readonly Rgba Grey = new(125, 125, 125, 255);
    public static readonly Rgba FadedGrey = new(125, 125, 125, 125);

    /// <summary>The strip runs. Kept per strip: a run never carries over into the next visit of the menu.</summary>
    public bool Running;
    public List<Prefab> Templates = new();
    /// <summary>The picture each template carries, for the legend.</summary>
    public List<Sprite?> TemplateLogos = new();
    public List<Image> LegendCells = new();
    public List<FoundLegend> FoundLegends = new();
    public GameObject? Strip;
    public GameObject?[] PlacedTiles = new GameObject?[100];
    public int PlacedCount;
    public float Speed = -20;
    public float Braking;
    public GameObject? Intro;
    public Button? OpenButton;
    public GameObject? Marker;
    public Vector2 MarkerLine;
    public GameObject? Lit;
    public string ChosenScene = "";
    public Label? Caption;
    public string TickedEntry = "";
    public bool Ticked;
    public bool EndSoundStarted;
    public bool EndPulsed;
    public AudioSource? Source;
    public string TickClip = "";
    public string EndClip = "";
    public int LastDraw;
    public int LastKind;

    /// <summary>Room between tile centres along the strip, as the strip's layout places its copies.</summary>
    public float Spacing = 150;

    private bool going;

    protected override void Start()
    {
        Running = false;
        EndPulsed = false;
        // Read once, so a marker moved later is not followed. Only X is used by the ray in Update.
        if (Marker != null) MarkerLine = new Vector2(Marker.Position.X, Marker.Position.Y);
        for (int k = 0; k < LegendCells.Count && k < TemplateLogos.Count; k++)
            LegendCells[k].Sprite = TemplateLogos[k];
        if (OpenButton != null) OpenButton.Interactable = true;
    }

    /// <summary>Opens the case: the strip fills and starts; the argument is not used.</summary>
    public void Open(int unused = 0)
    {
        // Filling twice would add 80 more tiles from position 0 and overrun the 100 slots of
        // PlacedTiles, so a running strip ignores further calls.
        if (Running) return;
        if (OpenButton != null) OpenButton.Interactable = false;
        Running = true;
        Strip?.Parent?.SetActive(true);
        FillStrip();
        Braking = Host.Random.Range(4500, 5500);
        Intro?.SetActive(false);
    }

    public void FillStrip()
    {
        if (Strip == null) return;
        for (int i = 0; i < TileCount; i++)
        {
            LastDraw = Host.Random.Range(0, 1000);
            LastKind = CaseKinds.KindOf(LastDraw);
            // The gold frame marks a kind that was drawn onto the strip, not the winner; it
            // appears before the race has been decided.
            if (FoundLegends.Count > 0 && LastKind < LegendCells.Count) LegendCells[LastKind].Sprite = FoundLegends[0].Pictures[LastKind];
            var copy = Templates[LastKind].Instantiate(Scene, Strip);
            // The index makes names unique, which Update needs to tell two neighbouring tiles of
            // the same game apart.
            copy.Name += i;
            copy.LocalRotation = 0;
            copy.LocalPosition = new Vector3(i * Spacing, 0, 0);
            copy.LocalScale = RestScale;
            PlacedTiles[PlacedCount++] = copy;
        }
    }

    protected override void Update()
    {
        // Once the tile is chosen the strip holds still, so its pulse shows.
        if (!Running || going) return;
        Speed = MoveTowards(Speed, 0, Braking * Clock.DeltaTime);
        // Tiles are at most 140 wide and stand 150 apart, so the ray can pass through a gap and
        // find no tile.
        var hit = Host.Physics.Raycast(new Vector2(MarkerLine.X, 0), Vector2.UnitY);
        var entry = hit?.Object;
        if (entry != null && IsTile(entry))
        {
            Light(entry);
            if (Speed == 0)
            {
                ChosenScene = entry.Tag;
                Finish();
            }
            else
            {
                // Ticking takes two frames per change of tile: the frame that meets a new name
                // only clears Ticked and greys the strip, and the next frame on a tile plays the
                // sound and stores its name.
                if (!Ticked)
                {
                    EffectsGate.Play(Host, Source, TickClip);
                    TickedEntry = entry.Name;
                    Ticked = true;
                }
                if (entry.Name != TickedEntry)
                {
                    Ticked = false;
                    entry.LocalScale = RestScale;
                    AllGrey();
                }
            }
        }
        else if (Speed == 0)
        {
            // Stopped between two tiles: the strip creeps on and the last tile on the marker wins.
            Speed = MoveTowards(Speed, -5, Braking * Clock.DeltaTime);
            // Lit outlives AllGrey, so it still names the last tile that was on the marker.
            if (Lit != null)
            {
                Light(Lit);
                ChosenScene = Lit.Tag;
                Finish();
            }
        }
        else
        {
            if (Lit != null) Lit.LocalScale = RestScale;
            AllGrey();
        }
        // The order matters: at -3900 both conditions hold and the later, gentler range wins.
        // Braking is drawn anew each frame, so the stopping point varies between runs.
        if (Speed > -7000) Braking = Host.Random.Range(3500, 4000);
        if (Speed > -4000) Braking = Host.Random.Range(1500, 3000);
    }

    /// <summary>How many tiles the strip holds.</summary>
    public int Count => PlacedCount;

    private bool IsTile(GameObject o) => Strip != null && o.Parent == Strip;

    private void Light(GameObject entry)
    {
        entry.LocalScale = LitScale;
        SetLogo(entry, Rgba.White);
        if (Caption != null) Caption.Text = GameStrip.DisplayName(entry.Name);
        Lit = entry;
    }

    private void AllGrey()
    {
        for (int i = 0; i < PlacedCount; i++)
        {
            var e = PlacedTiles[i]!;
            e.LocalScale = RestScale;
            SetLogo(e, Grey);
        }
    }

    private static void SetLogo(GameObject entry, Rgba color)
    {
        var logo = entry.Find("game_logo")?.GetComponent<Image>();
        if (logo != null) logo.Color = color;
    }

    /// <summary>
    /// The two flags let the sound and the scene change start once each. Setting going also stops
    /// Update, which would otherwise relight the tile during its pulse.
    /// </summary>
    private void Finish()
    {
        if (!EndSoundStarted)
        {
            EndSoundStarted = true;
            if (EffectsGate.Open(Host.Settings)) StartRoutine(PlayEndSound());
        }
        if (!going)
        {
            going = true;
            StartRoutine(GoToGame());
        }
    }

    public IEnumerator PlayEndSound()
    {
        yield return new WaitForSeconds(0.1f);
        Source?.PlayOneShot(Host.Audio.Clip(EndClip));
    }

    public IEnumerator GoToGame()
    {
        // The winner shrinks and fades for 0.2 s, then lights up again and stays for 2 s before
        // its scene loads.
        if (!EndPulsed && Lit != null)
        {
            EndPulsed = true;
            Lit.LocalScale = RestScale;
            SetLogo(Lit, FadedGrey);
            yield return new WaitForSeconds(0.2f);
            Lit.LocalScale = LitScale;
            SetLogo(Lit, Rgba.White);
        }
        yield return new WaitForSeconds(2f);
        Host.Scenes.Load(Routes.Front(ChosenScene));
    }

    /// <summary>
    /// Returns the target itself once it is within reach, which is why Update can test Speed == 0
    /// exactly. With a step of 80, -7500 becomes -7420, and -50 becomes 0 without overshooting.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
