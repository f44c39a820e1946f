/*
 * Turns pointer events on a button into scale, cursor and sound changes. Start subscribes three
 * handlers to the object's EventTrigger; each checks the effects gate and then calls Hover,
 * EndHover or Click. Those three do no check of their own, so code that calls them directly
 * bypasses the gate.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>A button's pointer reactions: a slight shrink and a hand cursor on hover, a click sound. All of it
/// stays still while effects are off.</summary>
public sealed class ButtonHover : Behaviour
{
    public string HoverClip = "";
    public string ClickClip = "";
    public AudioSource? Source;
    public float HoverScale = 0.985f;
    public CursorImage? HoverCursor;

    protected override void Start()
    {
        // Source is null until this runs, and a Click before then is silent.
        Source = Owner.AddComponent(new AudioSource { Volume = 0.2f });
        // Reuses a trigger already on the object, so its other subscribers keep working.
        var trigger = Owner.GetComponent<EventTrigger>() ?? Owner.AddComponent(new EventTrigger());
        trigger.Enter += OnPointerEnter;
        trigger.Exit += OnPointerExit;
        trigger.Click += OnPointerClick;
    }

    public void OnPointerEnter(PointerEventData _) { if (EffectsOn) Hover(); }
    public void OnPointerExit(PointerEventData _) { if (EffectsOn) EndHover(); }
    public void OnPointerClick(PointerEventData _) { if (EffectsOn) Click(); }

    private bool EffectsOn => EffectsGate.Open(Host.Settings);

    public void Hover()
    {
        if (HoverCursor != null) Host.Cursor.Set(HoverCursor);
        Owner.LocalScale = new Vector3(HoverScale, HoverScale, HoverScale);
    }

    public void EndHover()
    {
        Host.Cursor.Reset();
        // Restores a scale of exactly 1, not the one from before the hover, so the button has to
        // rest at 1.
        Owner.LocalScale = Vector3.One;
    }

    public void Click() => Source?.PlayOneShot(Host.Audio.Clip(ClickClip));

    public void PlayHoverSound()
    {
        if (EffectsOn) Source?.PlayOneShot(Host.Audio.Clip(HoverClip));
    }
}
