using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Shell.Sound;

/// <summary>Builds the sound panel that the main menu and every game scene carry: music and effects toggles.</summary>
public static class SoundPanel
{
    public static in_game_sound_controller AddTo(GameObject parent, float x, float y, float size = 56)
    {
        var panel = UiKit.Node(parent, "SoundPanel", x, y, size * 2 + 14, size);
        var controller = panel.AddComponent(new in_game_sound_controller
        {
            open = Icons.MusicOn, close = Icons.MusicOff, opensfx = Icons.SfxOn, closesfx = Icons.SfxOff,
        });
        var music = UiKit.IconButton(panel, "MusicButton", Icons.MusicOn, -(size + 14) / 2, 0, size, onClick: controller.sound_oc);
        var sfx = UiKit.IconButton(panel, "SfxButton", Icons.SfxOn, (size + 14) / 2, 0, size, onClick: controller.sfx_oc);
        controller.sound_icon = music.Owner.Find("icon")!.GetComponent<Image>();
        controller.sfx_icon = sfx.Owner.Find("icon")!.GetComponent<Image>();
        return controller;
    }
}
