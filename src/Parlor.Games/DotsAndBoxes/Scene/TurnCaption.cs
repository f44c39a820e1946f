/*
 * Rewrites the caption on every late update from the controller's turn, or from its end state once
 * the game is over.
 */
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>Names the player on turn under the grid, in that player's colour.</summary>
public sealed class TurnCaption : Behaviour
{
    public DotsAndBoxesController? Controller;
    public Label? Caption;

    /// <summary>
    /// Built once, in the order of GridArt.Names, so Turn indexes it directly.
    /// </summary>
    private static readonly string[] Texts = GridArt.Names.Select(n => $"{n} to play").ToArray();

    protected override void LateUpdate()
    {
        if (Controller == null || Caption == null) return;
        int p = Controller.Turn;
        Caption.Text = Controller.IsOver ? "Every box is taken" : Texts[p];
        Caption.Color = Controller.IsOver ? Palette.Gold : GridArt.Colors[p].Lighter(0.25f);
    }
}
