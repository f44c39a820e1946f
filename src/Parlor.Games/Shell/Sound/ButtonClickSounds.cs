using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Sound;

/// <summary>Gives a list of buttons a click on every press; these clicks play whatever "sfx" says.</summary>
public sealed class ButtonClickSounds : Behaviour
{
    public List<Button> Buttons = new();
    public string Click = "";
    public AudioSource? Source;

    protected override void Start()
    {
        Source = Owner.AddComponent(new AudioSource());
        foreach (var b in Buttons) b.AddListener(() => EffectsGate.PlayAlways(Host, Source, Click));
    }
}
