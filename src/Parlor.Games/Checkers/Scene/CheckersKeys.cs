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
    public CheckersController? Game;
    public BoardView? Board;
    public PanelsView? Panels;
    public CameraRig? Cameras;
    public LevelChanger? Fade;
    public string HomeScene = SplashScene.HomeSceneName;

    protected override void Update()
    {
        var input = Host.Input;
        if (Game == null || Board == null || Panels == null) return;
        if (input.BackPressed) { Back(); return; }
        // While a start or a random pick is pending the panels take no input.
        if (Board.InputBlocker is { ActiveSelf: true }) return;
        if (Scene.Find(MessagePopUp.ObjectName) is { IsDestroyed: false }) return;
        if (Panels.RulesCard is { ActiveSelf: true }) return;

        if (Panels.ResultScreen is { ActiveSelf: true })
        {
            if (input.KeyDown(Key.Enter) || input.KeyDown(Key.N)) Panels.RequestReplay();
            return;
        }
        if (Panels.ModePanel is { ActiveInHierarchy: true })
        {
            if (input.KeyDown(Key.D1)) ChooseMode(GameMode.PlayerVsAI);
            else if (input.KeyDown(Key.D2)) ChooseMode(GameMode.PlayerVsPlayer);
            return;
        }
        if (Panels.ColorPanel is { ActiveInHierarchy: true })
        {
            if (input.KeyDown(Key.D1) || input.KeyDown(Key.W)) SwitchOn(Board.WhiteToggle);
            else if (input.KeyDown(Key.D2) || input.KeyDown(Key.B)) SwitchOn(Board.BlackToggle);
            else if (input.KeyDown(Key.D3) || input.KeyDown(Key.R)) Board.PickRandomColor();
            return;
        }
        if (!Game.IsGameRunning) return;
        if (input.KeyDown(Key.Left)) Board.MoveCursor(-1, 0);
        if (input.KeyDown(Key.Right)) Board.MoveCursor(1, 0);
        if (input.KeyDown(Key.Up)) Board.MoveCursor(0, -1);
        if (input.KeyDown(Key.Down)) Board.MoveCursor(0, 1);
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space)) Board.TapCursor();
        if (input.KeyDown(Key.C)) Panels.RequestCameraSwitch();
        if (input.KeyDown(Key.R) && Cameras is { IsPerspective: true }) Cameras.ResetView();
        if (input.KeyDown(Key.N)) Panels.RequestReplay();
    }

    private void ChooseMode(GameMode mode)
    {
        Game!.ChooseMode(mode);
        Panels!.OpenColorPanel();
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
        if (Scene.Find(MessagePopUp.ObjectName) is { IsDestroyed: false } popUp) { popUp.Destroy(); return; }
        if (Panels!.RulesCard is { ActiveSelf: true }) { Panels.CloseRulesCard(); return; }
        if (Game!.IsGameRunning || Panels.ResultScreen is { ActiveSelf: true }) { Game.BackToChoice(); return; }
        if (Board!.InputBlocker is { ActiveSelf: true }) return;
        if (Panels.ColorPanel is { ActiveInHierarchy: true }) { Panels.OpenModePanel(); return; }
        Fade?.FadeToScene(HomeScene);
    }
}
