using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Sound;

/// <summary>
/// The sound panel: one button for music, one for effects. Each shows the on or off icon, flips its
/// setting and writes it to the store; the music button also silences or resumes the menu music.
/// </summary>
public sealed class in_game_sound_controller : Behaviour
{
    public Sprite? open, close, opensfx, closesfx;
    public Image? sound_icon, sfx_icon;
    public int sound_close, sfx_close;

    protected override void Start()
    {
        sound_close = Host.Settings.GetInt(SettingsKeys.Sound);
        sfx_close = Host.Settings.GetInt(SettingsKeys.Sfx);
        Show(sound_icon, sound_close == 1 ? close : open);
        Show(sfx_icon, sfx_close == 1 ? closesfx : opensfx);
    }

    public void sound_oc()
    {
        soundackapa();
        if (sound_close == 1) music_redirect.Silence(Host);
        else music_redirect.Resume(Host);
    }

    public void soundackapa()
    {
        sound_close = Flip(sound_close, sound_icon, open, close);
        Host.Settings.SetInt(SettingsKeys.Sound, sound_close);
    }

    public void sfx_oc()
    {
        sfx_close = Flip(sfx_close, sfx_icon, opensfx, closesfx);
        Host.Settings.SetInt(SettingsKeys.Sfx, sfx_close);
    }

    private static int Flip(int value, Image? icon, Sprite? on, Sprite? off)
    {
        if (value == 1)
        {
            Show(icon, on);
            return 0;
        }
        Show(icon, off);
        return 1;
    }

    private static void Show(Image? icon, Sprite? sprite)
    {
        if (icon != null) icon.Sprite = sprite;
    }
}
