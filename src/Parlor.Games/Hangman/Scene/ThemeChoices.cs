using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;

namespace Parlor.Games.Hangman.Scene;

/// <summary>Fills a drop-down with the theme names; choosing one sets the match's theme.</summary>
public sealed class ThemeChoices : Behaviour
{
    public HangmanController? Controller;

    protected override void Awake()
    {
        if (Owner.GetComponent<Dropdown>() is not { } dropdown) return;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(WordList.ThemeNames);
        dropdown.ValueChanged += v => { if (Controller != null) Controller.Match.Theme = v; };
    }
}
