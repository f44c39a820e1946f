/*
 * Lays out two icon buttons side by side and wires them to a controller, which picks the icons to
 * match the stored settings when it starts.
 */
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Shell.Sound;

/// <summary>Builds the sound panel that the main menu and every game scene carry: music and effects toggles.</summary>
public static class SoundPanel
{
    public static SoundPanelController AddTo(GameObject parent, float x, float y, float size = 56)
    {
        // At size 56 the panel is 126 wide and the buttons sit at -35 and 35, 14 apart.
        var panel = UiKit.Node(parent, "SoundPanel", x, y, size * 2 + 14, size);
        var controller = panel.AddComponent(new SoundPanelController
        {
            MusicOnIcon = Icons.MusicOn, MusicOffIcon = Icons.MusicOff, EffectsOnIcon = Icons.SfxOn, EffectsOffIcon = Icons.SfxOff,
        });
        var music = UiKit.IconButton(panel, "MusicButton", Icons.MusicOn, -(size + 14) / 2, 0, size, onClick: controller.ToggleMusic);
        var sfx = UiKit.IconButton(panel, "SfxButton", Icons.SfxOn, (size + 14) / 2, 0, size, onClick: controller.ToggleEffects);
        // Toggling swaps the sprite on this child image; a button without an "icon" child would
        // throw here.
        controller.MusicIcon = music.Owner.Find("icon")!.GetComponent<Image>();
        controller.EffectsIcon = sfx.Owner.Find("icon")!.GetComponent<Image>();
        return controller;
    }
}
