using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>The main menu's keys: arrows browse the strip, Enter plays, Escape asks whether to quit.</summary>
public sealed class HomeKeys : Behaviour
{
    public required ScrollView Strip { get; init; }
    public required scrolpanel Panel { get; init; }
    public required QuitDialog Quit { get; init; }
    public required Action PlayCentred { get; init; }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed) { Quit.Toggle(); return; }
        if (Quit.IsOpen) return;
        if (input.KeyDown(Key.Left) || input.KeyDown(Key.A)) Strip.GoToPage(Strip.NearestPage - 1);
        if (input.KeyDown(Key.Right) || input.KeyDown(Key.D)) Strip.GoToPage(Strip.NearestPage + 1);
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space)) PlayCentred();
    }
}
