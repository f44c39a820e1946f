using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Shows how far the tutorial has come, and names the last press for what it does.</summary>
public sealed class TutorialStepText : Behaviour
{
    public TutorialScreen? Tutorial;
    public Label? StepLabel, NextLabel;

    protected override void LateUpdate()
    {
        if (Tutorial == null) return;
        int step = (int)Tutorial.Step;
        if (StepLabel != null) StepLabel.Text = step > 0 ? $"step {step} of 10" : "";
        if (NextLabel != null) NextLabel.Text = Tutorial.Step == TutorialStep.Done ? "Finish" : "Next";
    }
}
