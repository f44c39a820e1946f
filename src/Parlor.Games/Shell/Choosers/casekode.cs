/*
 * Runs one draw from a strip of weighted tiles: caseBtn fills the strip and sets openCase, and
 * from then on Update brakes scrolspeed frame by frame and casts a ray at the marker to find the
 * tile there. Light remembers that tile in thobj, which decides the result when the strip halts in
 * a gap. At speed zero Finish sets going, which freezes Update, and gamego then loads the scene
 * held in the tile's tag. Only the speed is worked out here; nothing in this class moves the
 * strip.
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
public sealed class casekode : Behaviour
{
    public const int Tiles = 80;
    public static readonly Vector3 RestScale = new(0.8f, 0.8f, 0);
    public static readonly Vector3 LitScale = new(1f, 1f, 0);
    public static readonly Rgba Grey = new(125, 125, 125, 255);
    public static readonly Rgba FadedGrey = new(125, 125, 125, 125);

    /// <summary>The strip runs. Kept per strip: a run never carries over into the next visit of the menu.</summary>
    public bool openCase;
    public List<Prefab> pref = new();
    /// <summary>The picture each template carries, for the legend.</summary>
    public List<Sprite?> prefSprites = new();
    public List<Image> games = new();
    public List<wscode> ws = new();
    public GameObject? sp;
    /// <summary>
    /// Filled from the front up to toplampref; the 100 slots have room for one fill of 80 tiles,
    /// not two.
    /// </summary>
    public GameObject?[] paneldekiler = new GameObject?[100];
    public int toplampref;
    public float scrolspeed = -20;
    /// <summary>
    /// Braking rate: how much scrolspeed changes per second on its way to zero.
    /// </summary>
    public float velocity;
    public GameObject? scroolpanelnormal;
    public Button? spinbutton;
    public GameObject? ortapnale;
    public Vector2 ortakonum;
    public GameObject? thobj;
    public string gamename = "";
    public Label? gamenames;
    public string index = "";
    public bool soundplay;
    public bool sonsesplay;
    public bool sonhareket;
    public AudioSource? ses;
    public string click = "";
    public string sonses = "";
    public int rand;
    public int randcase;

    /// <summary>Room between tile centres along the strip, as the strip's layout places its copies.</summary>
    public float spacing = 150;

    private bool going;

    protected override void Start()
    {
        openCase = false;
        sonhareket = false;
        // The marker's place is read once, so moving the marker later does not move the ray.
        if (ortapnale != null) ortakonum = new Vector2(ortapnale.Position.X, ortapnale.Position.Y);
        for (int k = 0; k < games.Count && k < prefSprites.Count; k++)
            games[k].Sprite = prefSprites[k];
        if (spinbutton != null) spinbutton.Interactable = true;
    }

    /// <summary>Opens the case: the strip fills and starts; the argument is not used.</summary>
    public void caseBtn(int unused = 0)
    {
        if (openCase) return;
        if (spinbutton != null) spinbutton.Interactable = false;
        openCase = true;
        sp?.Parent?.SetActive(true);
        simulateCases();
        velocity = Host.Random.Range(4500, 5500);
        scroolpanelnormal?.SetActive(false);
    }

    public void simulateCases()
    {
        if (sp == null) return;
        for (int i = 0; i < Tiles; i++)
        {
            rand = Host.Random.Range(0, 1000);
            // The kind indexes pref, games and the cases of ws[0] alike, so all three must keep
            // the same order.
            randcase = CaseKinds.KindOf(rand);
            if (ws.Count > 0 && randcase < games.Count) games[randcase].Sprite = ws[0].cases[randcase];
            var copy = pref[randcase].Instantiate(Scene, sp);
            // The number makes each name unique, which the tick test in Update needs to tell
            // neighbours of the same kind apart.
            copy.Name += i;
            copy.LocalRotation = 0;
            copy.LocalPosition = new Vector3(i * spacing, 0, 0);
            copy.LocalScale = RestScale;
            paneldekiler[toplampref++] = copy;
        }
    }

    protected override void Update()
    {
        // Once the tile is chosen the strip holds still, so its pulse shows.
        if (!openCase || going) return;
        scrolspeed = MoveTowards(scrolspeed, 0, velocity * Clock.DeltaTime);
        var hit = Host.Physics.Raycast(new Vector2(ortakonum.X, 0), Vector2.UnitY);
        var entry = hit?.Object;
        if (entry != null && IsTile(entry))
        {
            Light(entry);
            if (scrolspeed == 0)
            {
                gamename = entry.Tag;
                Finish();
            }
            else
            {
                if (!soundplay)
                {
                    EffectsGate.Play(Host, ses, click);
                    index = entry.Name;
                    soundplay = true;
                }
                // A new tile first clears the flag and is greyed, and the next frame ticks. With
                // index at tile 3, reaching tile 4 costs one silent frame; then the click plays
                // and index becomes tile 4.
                if (entry.Name != index)
                {
                    soundplay = false;
                    entry.LocalScale = RestScale;
                    AllGrey();
                }
            }
        }
        else if (scrolspeed == 0)
        {
            // Stopped between two tiles: the strip creeps on and the last tile on the marker wins.
            scrolspeed = MoveTowards(scrolspeed, -5, velocity * Clock.DeltaTime);
            // If no tile has been lit yet, this small speed keeps the strip going, and the next
            // frames brake and look again.
            if (thobj != null)
            {
                Light(thobj);
                gamename = thobj.Tag;
                Finish();
            }
        }
        else
        {
            if (thobj != null) thobj.LocalScale = RestScale;
            AllGrey();
        }
        // Both tests run in order, so the slower band wins: at -5000 the rate is drawn from 3500
        // to 4000, while at -3000 it is drawn again from 1500 to 3000. Above -7000 the rate
        // changes every frame.
        if (scrolspeed > -7000) velocity = Host.Random.Range(3500, 4000);
        if (scrolspeed > -4000) velocity = Host.Random.Range(1500, 3000);
    }

    /// <summary>How many tiles the strip holds.</summary>
    public int Count => toplampref;

    /// <summary>
    /// A hit on anything but a direct child of sp is treated as a gap between tiles.
    /// </summary>
    private bool IsTile(GameObject o) => sp != null && o.Parent == sp;

    private void Light(GameObject entry)
    {
        entry.LocalScale = LitScale;
        SetLogo(entry, Rgba.White);
        if (gamenames != null) gamenames.Text = scrolpanel.DisplayName(entry.Name);
        thobj = entry;
    }

    private void AllGrey()
    {
        for (int i = 0; i < toplampref; i++)
        {
            var e = paneldekiler[i]!;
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
    /// Both flags are only ever set, so the closing sound and the scene change start at most once
    /// per strip.
    /// </summary>
    private void Finish()
    {
        if (!sonsesplay)
        {
            sonsesplay = true;
            if (EffectsGate.Open(Host.Settings)) StartRoutine(sescal());
        }
        if (!going)
        {
            going = true;
            StartRoutine(gamego());
        }
    }

    public IEnumerator sescal()
    {
        yield return new WaitForSeconds(0.1f);
        ses?.PlayOneShot(Host.Audio.Clip(sonses));
    }

    /// <summary>
    /// Dims the tile for 0.2 s, lights it again and waits 2 s, so the scene loads about 2.2 s after
    /// the stop.
    /// </summary>
    public IEnumerator gamego()
    {
        if (!sonhareket && thobj != null)
        {
            sonhareket = true;
            thobj.LocalScale = RestScale;
            SetLogo(thobj, FadedGrey);
            yield return new WaitForSeconds(0.2f);
            thobj.LocalScale = LitScale;
            SetLogo(thobj, Rgba.White);
        }
        yield return new WaitForSeconds(2f);
        Host.Scenes.Load(Routes.Front(gamename));
    }

    /// <summary>
    /// Lands exactly on the target instead of passing it, which the tests for speed 0 rely on: with
    /// a step of 30, -100 becomes -70 and -20 becomes 0.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
