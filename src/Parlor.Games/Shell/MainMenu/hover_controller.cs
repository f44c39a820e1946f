/*
 * Gives a button its hover look and click sound. Start adds an audio source and hooks the three
 * delegate methods to the object's EventTrigger; they pass the event on to hover, end_hover or
 * click when the effects gate is open. The gate is asked at each event, so a changed setting
 * counts from the next one.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>A button's pointer reactions: a slight shrink and a hand cursor on hover, a click sound. All of it
/// stays still while effects are off.</summary>
public sealed class hover_controller : Behaviour
{
    public string hover_clip = "";
    public string click_clip = "";
    public AudioSource? source;
    public float hover_scale = 0.985f;
    public CursorImage? hover_cursor;

    protected override void Start()
    {
        source = Owner.AddComponent(new AudioSource { Volume = 0.2f });
        // Adds a trigger only where the object has none, so a button with one keeps it.
        var trigger = Owner.GetComponent<EventTrigger>() ?? Owner.AddComponent(new EventTrigger());
        trigger.Enter += OnPointerEnterDelegate;
        trigger.Exit += OnPointerExitDelegate;
        trigger.Click += OnPointerClickDelegate;
    }

    public void OnPointerEnterDelegate(PointerEventData _) { if (EffectsOn) hover(); }
    public void OnPointerExitDelegate(PointerEventData _) { if (EffectsOn) end_hover(); }
    public void OnPointerClickDelegate(PointerEventData _) { if (EffectsOn) click(); }

    private bool EffectsOn => EffectsGate.Open(Host.Settings);

    public void hover()
    {
        // With no hover_cursor set the pointer keeps its look, and the button still shrinks.
        if (hover_cursor != null) Host.Cursor.Set(hover_cursor);
        // Sets the scale outright instead of multiplying it, so repeated calls do not shrink the
        // button further.
        Owner.LocalScale = new Vector3(hover_scale, hover_scale, hover_scale);
    }

    public void end_hover()
    {
        Host.Cursor.Reset();
        Owner.LocalScale = Vector3.One;
    }

    public void click() => source?.PlayOneShot(Host.Audio.Clip(click_clip));

    public void schover()
    {
        if (EffectsOn) source?.PlayOneShot(Host.Audio.Clip(hover_clip));
    }
}
