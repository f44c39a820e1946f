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
/// countdown. Speeds are in degrees per frame, so a spin takes the same number of frames at any frame
/// rate. When it stops, the sector under the pointer names the game, and after the countdown the fade
/// opens it.
/// </summary>
public sealed class Wheel : Behaviour
{
    public const string Idle = "Please press 'Spin'.";
    public const string Speeding = "Turning...";
    public const string FullSpeed = "Turning... Press '<color=red>Spin</color>' to stop.";
    public const string Slowing = "Stopping...";
    public const string Cancelled = "Stopped. Press 'Spin' to turn again.";

    /// <summary>The countdown's line: the chosen game and the whole seconds left.</summary>
    public static string Opening(string game, int seconds) =>
        "Opening '<color=red>" + game + "</color>' in " + seconds + " s. Press Close to stop.";

    public float Speed = 1;
    public float Braking = 0.3f;
    public bool Stopping;
    public bool Stopped;
    public bool IsTurning;
    public bool IsCountingDown;
    public bool CalledOff;
    public bool Leaving;
    public float CountdownLeft = 4;
    public float CountdownSeconds;
    public string ChosenLabel = "";
    public string ChosenScene = "";
    public List<Animator> SectorPulses = new();
    public RichLabel? Status;
    public AudioSource? Source;
    public LevelChanger? Fade;

    /// <summary>The wheel that turns; this object unless the scene gives another.</summary>
    public GameObject? Disc;

    /// <summary>Set in a frame in which the back key went to the countdown, so it closes nothing else.</summary>
    public bool TookBackKey { get; private set; }

    private GameObject TurnedObject => Disc ?? Owner;

    /// <summary>The wheel's angle about z as the sectors read it.</summary>
    public float Angle => WheelSectors.WrapAngle(TurnedObject.LocalRotation);

    protected override void Start()
    {
        foreach (var item in SectorPulses) item.Enabled = false;
        Source ??= GetComponent<AudioSource>();
        CountdownSeconds = CountdownLeft;
        Braking = 0.3f;
        Show(Idle);
    }

    protected override void Update()
    {
        TookBackKey = false;
        var input = Host.Input;
        if (input.KeyDown(Key.Space) && !IsTurning && !IsCountingDown) Begin();

        if (IsTurning)
        {
            if (Speed > 0) TurnedObject.LocalRotation = WheelSectors.WrapAngle(TurnedObject.LocalRotation - 2 * Speed);
            else
            {
                Choose(WheelSectors.SectorOf(TurnedObject.LocalRotation));
                Stopped = true;
                IsTurning = false;
            }
            if (Speed < 20 && !Stopping)
            {
                Speed += 0.2f;
                Show(Speeding);
            }
            else
            {
                if (input.KeyHeld(Key.Space)) Stopping = true;
                Show(Stopping ? Slowing : FullSpeed);
            }
            if (Stopping && Speed > 0) Speed -= Braking;
        }

        if (Stopped) Countdown(input);
    }

    private void Countdown(InputState input)
    {
        if (CalledOff)
        {
            Show(Cancelled);
            return;
        }
        if (CountdownLeft > 0)
        {
            CountdownLeft -= Clock.DeltaTime;
            Show(Opening(ChosenLabel, (int)Math.Max(0, CountdownLeft)));
            IsCountingDown = true;
            if (input.BackPressed)
            {
                CalledOff = true;
                IsCountingDown = false;
                TookBackKey = true;
            }
        }
        else if (!Leaving)
        {
            Leaving = true;
            Fade?.FadeToScene(ChosenScene);
            Host.Log.Debug("Wait time end");
        }
    }

    /// <summary>The wheel's one button: start it, ask it to stop, or call off the countdown.</summary>
    public void PressSpin()
    {
        if (IsCountingDown)
        {
            CalledOff = true;
            IsCountingDown = false;
            return;
        }
        if (IsTurning)
        {
            if (Speed >= 20) Stopping = true;
            return;
        }
        Begin();
    }

    /// <summary>Stops everything and leaves the wheel where it is.</summary>
    public void StopAll()
    {
        Stopping = Stopped = IsTurning = CalledOff = IsCountingDown = false;
        Speed = 0;
        Show(Cancelled);
    }

    /// <summary>Records the chosen sector and plays its animation.</summary>
    public void Choose(int sector)
    {
        var s = WheelSectors.Get(sector);
        ChosenLabel = s.Label;
        ChosenScene = s.Scene;
        SectorPulses[sector - 1].Enabled = true;
        EffectsGate.Play(Host, Source, SoundNames.Chime, 0.8f);
    }

    private void Begin()
    {
        if (Leaving) return;
        Speed = 1;
        Braking = 0.3f;
        Stopping = Stopped = CalledOff = false;
        foreach (var item in SectorPulses)
        {
            item.Enabled = false;
            item.Owner.LocalScale = System.Numerics.Vector3.One;
        }
        IsTurning = true;
        CountdownLeft = CountdownSeconds;
    }

    private void Show(string text)
    {
        if (Status != null) Status.Text = text;
    }
}
