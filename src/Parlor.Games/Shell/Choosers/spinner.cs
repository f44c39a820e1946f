using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Input;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// The wheel: one button starts it, asks it to stop once it is at full speed, and calls off the
/// countdown. Speeds are per frame, as the wheel has always counted them. When it stops, the sector
/// under the pointer names the game, and after the countdown the fade opens it.
/// </summary>
public sealed class spinner : Behaviour
{
    public const string Idle = "Please press 'Spin'.";
    public const string Speeding = "Turning...";
    public const string FullSpeed = "Turning... Press '<color=red>Spin</color>' to stop.";
    public const string Slowing = "Stopping...";
    public const string Cancelled = "Stopped. Press 'Spin' to turn again.";

    /// <summary>The countdown's line: the chosen game and the whole seconds left.</summary>
    public static string Opening(string game, int seconds) =>
        "Opening '<color=red>" + game + "</color>' in " + seconds + " s. Press Close to stop.";

    public float multiplier = 1;
    public float reducer = 0.3f;
    public bool round1;
    public bool isStoped;
    public bool starting;
    public bool waiting;
    public bool no_redirected;
    public bool first_proccess;
    public float wait_time = 4;
    public float wait_time_first;
    public string scene_name = "";
    public string redirect_name = "";
    public List<Animator> spinner_items = new();
    public RichLabel? loading_text;
    public AudioSource? sounds;
    public LevelChanger? fade;

    /// <summary>The wheel that turns; this object unless the scene gives another.</summary>
    public GameObject? wheel;

    /// <summary>Set in a frame in which the back key went to the countdown, so it closes nothing else.</summary>
    public bool TookBackKey { get; private set; }

    private GameObject Wheel => wheel ?? Owner;

    /// <summary>The wheel's angle about z as the sectors read it.</summary>
    public float Angle => WheelSectors.WrapAngle(Wheel.LocalRotation);

    protected override void Start()
    {
        foreach (var item in spinner_items) item.Enabled = false;
        sounds ??= GetComponent<AudioSource>();
        wait_time_first = wait_time;
        reducer = 0.3f;
        Show(Idle);
    }

    protected override void Update()
    {
        TookBackKey = false;
        var input = Host.Input;
        if (input.KeyDown(Key.Space) && !starting && !waiting) Begin();

        if (starting)
        {
            if (multiplier > 0) Wheel.LocalRotation = WheelSectors.WrapAngle(Wheel.LocalRotation - 2 * multiplier);
            else
            {
                proccess(WheelSectors.SectorOf(Wheel.LocalRotation));
                isStoped = true;
                starting = false;
            }
            if (multiplier < 20 && !round1)
            {
                multiplier += 0.2f;
                Show(Speeding);
            }
            else
            {
                if (input.KeyHeld(Key.Space)) round1 = true;
                Show(round1 ? Slowing : FullSpeed);
            }
            if (round1 && multiplier > 0) multiplier -= reducer;
        }

        if (isStoped) Countdown(input);
    }

    private void Countdown(InputState input)
    {
        if (no_redirected)
        {
            Show(Cancelled);
            return;
        }
        if (wait_time > 0)
        {
            wait_time -= Clock.DeltaTime;
            Show(Opening(scene_name, (int)Math.Max(0, wait_time)));
            waiting = true;
            if (input.BackPressed)
            {
                no_redirected = true;
                waiting = false;
                TookBackKey = true;
            }
        }
        else if (!first_proccess)
        {
            first_proccess = true;
            fade?.FadeToScene(redirect_name);
            Host.Log.Debug("Wait time end");
        }
    }

    /// <summary>The wheel's one button: start it, ask it to stop, or call off the countdown.</summary>
    public void turn_button()
    {
        if (waiting)
        {
            no_redirected = true;
            waiting = false;
            return;
        }
        if (starting)
        {
            if (multiplier >= 20) round1 = true;
            return;
        }
        Begin();
    }

    /// <summary>Stops everything and leaves the wheel where it is.</summary>
    public void close_bt()
    {
        round1 = isStoped = starting = no_redirected = waiting = false;
        multiplier = 0;
        Show(Cancelled);
    }

    /// <summary>Records the chosen sector and plays its animation.</summary>
    public void proccess(int sector)
    {
        var s = WheelSectors.Get(sector);
        scene_name = s.Label;
        redirect_name = s.Scene;
        spinner_items[sector - 1].Enabled = true;
        EffectsGate.Play(Host, sounds, SoundNames.Chime, 0.8f);
    }

    private void Begin()
    {
        if (first_proccess) return;
        multiplier = 1;
        reducer = 0.3f;
        round1 = isStoped = no_redirected = false;
        foreach (var item in spinner_items)
        {
            item.Enabled = false;
            item.Owner.LocalScale = System.Numerics.Vector3.One;
        }
        starting = true;
        wait_time = wait_time_first;
    }

    private void Show(string text)
    {
        if (loading_text != null) loading_text.Text = text;
    }
}
