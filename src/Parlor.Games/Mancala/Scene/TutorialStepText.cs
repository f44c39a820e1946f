using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Shows how far the tutorial has come, and names the last press for what it does.</summary>
public sealed class TutorialStepText : Behaviour
{
    public TutorialInterfaceManager? tutorial;
    public Label? label, next;

    protected override void LateUpdate()
    {
        if (tutorial == null) return;
        int step = (int)tutorial.tutorialState;
        if (label != null) label.Text = step > 0 ? $"step {step} of 10" : "";
        if (next != null) next.Text = step == 10 ? "Finish" : "Next";
    }
}
