using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>Opens the board for a player count: from the three player buttons, or from the slider with its play button.</summary>
public sealed class PlayerCountChooser : Behaviour
{
    /// <summary>Its whole-number value 1, 2 or 3 stands for two, three or four players.</summary>
    public Slider? Slider;

    public void Open(int players) => Host.Scenes.Load(BoardScene.SceneFor(players));

    /// <summary>Opens the board of the slider's value; a value outside 1 to 3 opens nothing.</summary>
    public void OpenChosen()
    {
        if (Slider == null) return;
        int value = (int)MathF.Floor(Slider.Value);
        if (value is >= 1 and <= 3) Open(value + 1);
    }
}
