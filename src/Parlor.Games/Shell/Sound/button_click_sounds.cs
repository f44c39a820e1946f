using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Sound;

/// <summary>Gives a list of buttons a click on every press; these clicks play whatever "sfx" says.</summary>
public sealed class button_click_sounds : Behaviour
{
    public List<Button> sounds_buttons = new();
    public string click = "";
    public AudioSource? source;

    protected override void Start()
    {
        source = Owner.AddComponent(new AudioSource());
        foreach (var b in sounds_buttons) b.AddListener(() => EffectsGate.PlayAlways(Host, source, click));
    }
}
