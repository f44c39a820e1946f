/*
 * Keeps the ludo turn caption in step with the match. Update asks TextFor for the line every frame
 * and writes the label only when the text differs.
 */
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The line under the die that says what the player whose turn it is may do.</summary>
public sealed class TurnCaption : Behaviour
{
    public LudoController? Game;
    public Label? Label;

    protected override void Update()
    {
        if (Game == null || Label == null) return;
        string text = TextFor(Game);
        if (Label.Text != text) Label.Text = text;
    }

    public static string TextFor(LudoController g)
    {
        if (g.Match.TurnColour is not LudoColour c) return "";
        string who = ColourWords.Caption(c);
        // The order of these tests decides the line: movement blanks it, then a die ready to roll
        // comes before a piece on offer.
        if (g.AnyMoving) return "";
        if (g.DieButton is { Interactable: true }) return $"{who}: roll the die";
        if (g.Sides[c].Pieces.Any(p => p.Offered)) return $"{who}: pick a piece";
        // Reached only with no piece on offer; a roll that still has a legal choice falls through
        // to an empty line.
        if (g.Match.Roll > 0 && !g.Sides[c].Pieces.Any(p => g.Match.CanChoose(c, p.Index))) return "No move this time";
        return "";
    }
}
