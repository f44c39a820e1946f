using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Sound;

/// <summary>
/// The sound panel: one button for music, one for effects. Each shows the on or off icon, flips its
/// setting and writes it to the store; the music button also silences or resumes the menu music.
/// </summary>
public sealed class SoundPanelController : Behaviour
{
    public Sprite? MusicOnIcon, MusicOffIcon, EffectsOnIcon, EffectsOffIcon;
    public Image? MusicIcon, EffectsIcon;
    /// <summary>The stored values of "sound" and "sfx" as the panel last read or wrote them.</summary>
    public int MusicSetting, EffectsSetting;

    protected override void Start()
    {
        MusicSetting = Host.Settings.GetInt(SettingsKeys.Sound);
        EffectsSetting = Host.Settings.GetInt(SettingsKeys.Sfx);
        Show(MusicIcon, MusicSetting == 1 ? MusicOffIcon : MusicOnIcon);
        Show(EffectsIcon, EffectsSetting == 1 ? EffectsOffIcon : EffectsOnIcon);
    }

    public void ToggleMusic()
    {
        FlipMusicSetting();
        if (MusicSetting == 1) MenuMusicPlayer.Silence(Host);
        else MenuMusicPlayer.Resume(Host);
    }

    public void FlipMusicSetting()
    {
        MusicSetting = Flip(MusicSetting, MusicIcon, MusicOnIcon, MusicOffIcon);
        Host.Settings.SetInt(SettingsKeys.Sound, MusicSetting);
    }

    public void ToggleEffects()
    {
        EffectsSetting = Flip(EffectsSetting, EffectsIcon, EffectsOnIcon, EffectsOffIcon);
        Host.Settings.SetInt(SettingsKeys.Sfx, EffectsSetting);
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
