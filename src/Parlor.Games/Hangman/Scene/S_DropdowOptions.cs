using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;

namespace Parlor.Games.Hangman.Scene;

/// <summary>Fills a drop-down with the theme names; choosing one sets the game's theme.</summary>
public sealed class S_DropdowOptions : Behaviour
{
    public S_GameManager? gm;

    protected override void Awake()
    {
        if (Owner.GetComponent<Dropdown>() is not { } dropdown) return;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(WordList.ListOfTips);
        dropdown.ValueChanged += v => { if (gm != null) gm.themeIndex = v; };
    }
}
