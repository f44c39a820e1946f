using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Scene;

/// <summary>A button that names the way of playing it starts.</summary>
public sealed class PlayModeButton : Behaviour
{
    public Label? Label;
    public PlayConfiguration? Configuration;

    protected override void Start() => ShowName();

    public void ShowName()
    {
        if (Label != null && Configuration != null) Label.Text = Configuration.Name;
    }
}
