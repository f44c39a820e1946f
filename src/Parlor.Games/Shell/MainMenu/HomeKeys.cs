using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Outward;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>
/// The main menu's keys: arrows browse the strip, Enter plays, Escape asks whether to quit, R opens the
/// random panel. While the quit dialog is open, Enter quits and Escape stays.
/// </summary>
public sealed class HomeKeys : Behaviour
{
    public required ScrollView Strip { get; init; }
    public required GameStrip Panel { get; init; }
    public required QuitDialog Quit { get; init; }
    public required Action PlayCentred { get; init; }
    public required MainMenuController Menu { get; init; }
    public required RandomChoosers Choosers { get; init; }
    public required SettingsMenu.Parts Settings { get; init; }

    protected override void Update()
    {
        var input = Host.Input;
        // The topmost open layer takes the back key: the note, the rating prompt, then the settings.
        if (Settings.Note.IsOpen)
        {
            if (input.BackPressed) Settings.Note.Hide();
            return;
        }
        if (Settings.Rating.Owner.ActiveSelf)
        {
            if (input.BackPressed) Settings.Rating.Close();
            return;
        }
        if (Settings.Menu.IsOpen)
        {
            if (input.BackPressed) Settings.Menu.Close();
            return;
        }
        if (Menu.RandomOpen)
        {
            Choosers.HandleKeys(input);
            return;
        }
        if (input.BackPressed) { Quit.Toggle(); return; }
        if (Quit.IsOpen)
        {
            if (input.KeyDown(Key.Enter)) Quit.Confirm();
            return;
        }
        if (input.KeyDown(Key.Left) || input.KeyDown(Key.A)) Strip.GoToPage(Strip.NearestPage - 1);
        if (input.KeyDown(Key.Right) || input.KeyDown(Key.D)) Strip.GoToPage(Strip.NearestPage + 1);
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space)) PlayCentred();
        if (input.KeyDown(Key.R)) Menu.ToggleChoosers();
    }
}
