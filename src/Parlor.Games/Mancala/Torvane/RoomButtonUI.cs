using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>A button that names the way of playing it starts.</summary>
public sealed class RoomButtonUI : Behaviour
{
    public Label? textName;
    public GameConfiguration? gameConfiguration;

    protected override void Start() => Initialize();

    public void Initialize()
    {
        if (textName != null && gameConfiguration != null) textName.Text = gameConfiguration.name;
    }
}
