using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The player-count slider: its whole-number value 1, 2 or 3 opens the board for two, three or four.</summary>
public sealed class PlayerSize : Behaviour
{
    public Slider? p_slider;

    public void ch()
    {
        if (p_slider == null) return;
        string? scene = (int)MathF.Floor(p_slider.Value) switch
        {
            1 => GameController.SceneName,
            2 => GameManager2.SceneName,
            3 => GameManager3.SceneName,
            _ => null,
        };
        if (scene != null) Host.Scenes.Load(scene);
    }
}
