using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The keyboard: Escape goes back a step (board to the choice panels, they to the main menu); the
/// choice panels take number keys; in a game the arrows move a cursor over the board and Enter or
/// Space taps there, C switches the camera, R resets the view and N plays again.
/// </summary>
public sealed class CheckersKeys : Behaviour
{
    public GameController? Game;
    public BoardController? Board;
    public UiViewController? Ui;
    public CameraController? Cameras;
    public LevelChanger? Fade;
    public string HomeScene = SplashScene.HomeSceneName;

    protected override void Update()
    {
        var input = Host.Input;
        if (Game == null || Board == null || Ui == null) return;
        if (input.BackPressed) { Back(); return; }
        // While a start or a random pick is pending the panels take no input.
        if (Board.BlockRaycastImage is { ActiveSelf: true }) return;
        if (Scene.Find("AlertPopUp") is { IsDestroyed: false }) return;
        if (Ui.InfoPanel is { ActiveSelf: true }) return;

        if (Ui.WinPanel is { ActiveSelf: true })
        {
            if (input.KeyDown(Key.Enter) || input.KeyDown(Key.N)) Ui.ReplayClicked();
            return;
        }
        if (Ui.ChooseModePanel is { ActiveInHierarchy: true })
        {
            if (input.KeyDown(Key.D1)) ChooseMode(GameMode.PlayerVsAI);
            else if (input.KeyDown(Key.D2)) ChooseMode(GameMode.PlayerVsPlayer);
            return;
        }
        if (Ui.ChooseSidePanel is { ActiveInHierarchy: true })
        {
            if (input.KeyDown(Key.D1) || input.KeyDown(Key.W)) SwitchOn(Board.WhiteToggle);
            else if (input.KeyDown(Key.D2) || input.KeyDown(Key.B)) SwitchOn(Board.BlackToggle);
            else if (input.KeyDown(Key.D3) || input.KeyDown(Key.R)) Board.IsRandomColor();
            return;
        }
        if (!Game.IsGameStart) return;
        if (input.KeyDown(Key.Left)) Board.MoveCursor(-1, 0);
        if (input.KeyDown(Key.Right)) Board.MoveCursor(1, 0);
        if (input.KeyDown(Key.Up)) Board.MoveCursor(0, -1);
        if (input.KeyDown(Key.Down)) Board.MoveCursor(0, 1);
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space)) Board.TapCursor();
        if (input.KeyDown(Key.C)) Ui.ChangeCameraClicked();
        if (input.KeyDown(Key.R) && Cameras is { IsPerspectiveCamera: true }) Cameras.ResetCamera();
        if (input.KeyDown(Key.N)) Ui.ReplayClicked();
    }

    private void ChooseMode(GameMode mode)
    {
        Game!.ChooseMode(mode);
        Ui!.OpenChooseSidePanel();
    }

    private static void SwitchOn(Parlor.Engine.Ui.Toggle? toggle)
    {
        if (toggle == null) return;
        if (toggle.IsOn) toggle.SetIsOn(false, notify: false);
        toggle.IsOn = true;
    }

    /// <summary>One step back: a pop-up or the rules card closes, a game goes to the panels, the panels to the main menu.</summary>
    public void Back()
    {
        if (Scene.Find("AlertPopUp") is { IsDestroyed: false } popUp) { popUp.Destroy(); return; }
        if (Ui!.InfoPanel is { ActiveSelf: true }) { Ui.CloseInfoPanel(); return; }
        if (Game!.IsGameStart || Ui.WinPanel is { ActiveSelf: true }) { Game.BackToChoice(); return; }
        if (Board!.BlockRaycastImage is { ActiveSelf: true }) return;
        if (Ui.ChooseSidePanel is { ActiveInHierarchy: true }) { Ui.OpenChooseModePanel(); return; }
        Fade?.FadeToScene(HomeScene);
    }
}
