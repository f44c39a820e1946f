/*
 * Builds the widgets a player uses during a game and hands each one to the object that later
 * drives it: turn indicators to the board view, labels and buttons to the panels view, the drag
 * hint to the camera rig. Buttons, the turn indicators and the hint hang from the game's screen,
 * while names and scores hang from the board's root and are placed in board units. The pieces must
 * exist before BuildGameControls runs, because the labels find that root through the first piece.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Checkers.Scene;

public static partial class CheckersPanels
{
    /// <summary>
    /// Shares its x with StackForBlack but lies 3 units farther from the player (z -1.4 against
    /// 1.6), which keeps the name and score clear of that stack.
    /// </summary>
    public static readonly Vector3 UserLabelPoint = new(-6.1f, -0.1f, -1.4f);
    public static readonly Vector3 OpponentLabelPoint = new(6.1f, -0.1f, 3.2f);

    /// <summary>The game's own controls: back to the panels, the turn indicators, the camera, reset view and replay.</summary>
    public static void BuildGameControls(GameObject hud, BoardView board, PanelsView ui, CameraRig cameras,
        CheckersController game, BoardRenderer look)
    {
        var back = UiKit.IconButton(hud, "BackButton", Icons.Back, -522, 318, 56, onClick: game.BackToChoice);
        ui.BackButtonImage = back.Owner.GetComponent<Image>();
        // Only the picture is switched off here; the button object itself stays active.
        if (ui.BackButtonImage != null) ui.BackButtonImage.Enabled = false;

        var perspective = UiKit.Panel(hud, "TurnPerspective", 0, 318, 190, 60, Palette.Panel, 30);
        UiKit.Text(perspective, "Caption", "Turn", -30, 0, 90, 40, Palette.Body, Palette.Text);
        var disc = UiKit.Node(perspective, "TurnDisc", 52, 0, 46, 46);
        board.TurnDisc = disc.AddComponent(new Image { Sprite = CheckersArt.WhiteDisc, RaycastTarget = false });
        board.PerspectiveTurnIndicator = perspective;

        var topDown = UiKit.Node(hud, "TurnTopDown", 0, 0);
        board.WhiteTurnDisc = TurnDisc(topDown, "WhiteTurn", cameras, UserLabelPoint, new Vector2(0, 78));
        board.BlackTurnDisc = TurnDisc(topDown, "BlackTurn", cameras, OpponentLabelPoint, new Vector2(0, 78));
        board.TopDownTurnIndicator = topDown;
        // The board view holds both indicators and picks between them in ShowTurnIndicator, which
        // the scene runs on each camera change.
        topDown.SetActive(false);

        ui.UserNameLabel = Label(board, look, "UserName", UserLabelPoint, 0.62f, Palette.Text);
        ui.UserScoreLabel = Label(board, look, "UserScore", UserLabelPoint, 1.25f, Palette.Gold);
        ui.UserScoreLabel.Under = ui.UserNameLabel;
        ui.OpponentNameLabel = Label(board, look, "OpponentName", OpponentLabelPoint, 0.62f, Palette.Text);
        ui.OpponentScoreLabel = Label(board, look, "OpponentScore", OpponentLabelPoint, 1.25f, Palette.Gold);
        ui.OpponentScoreLabel.Under = ui.OpponentNameLabel;
        // These labels are children of the board root, so hiding the game's screen does not reach
        // them and they need hiding by themselves.
        foreach (var l in new[] { ui.UserNameLabel, ui.UserScoreLabel, ui.OpponentNameLabel, ui.OpponentScoreLabel })
            l.Owner.SetActive(false);
        // The list is read when a game starts, not now, so a label added to it later is shown as
        // well.
        game.GameStarted += () =>
        {
            foreach (var l in look.Labels) l.Owner.SetActive(true);
        };

        var camera = UiKit.Button(hud, "CameraButton", "Camera", 520, -170, 220, 58, ButtonStyle.Secondary, ui.RequestCameraSwitch);
        Icon(Clicks(camera), CheckersArt.Camera);
        var reset = UiKit.Button(hud, "ResetCameraButton", "Reset view", 520, -238, 220, 58, ButtonStyle.Secondary, cameras.ResetView);
        Icon(Clicks(reset), CheckersArt.ResetView);
        // The whole button object is kept because the scene shows it on entering the perspective
        // view and hides it in the top-down one.
        ui.ResetViewButton = reset.Owner;
        var replay = UiKit.Button(hud, "ReplayButton", "New game", 520, -306, 220, 58, ButtonStyle.Primary, ui.RequestReplay);
        Icon(Clicks(replay), Icons.Retry, Palette.Ink);

        var hint = UiKit.Node(hud, "DragHint", -40, -336, 420, 40);
        var icon = UiKit.Node(hint, "Icon", -180, 0, 34, 34);
        icon.AddComponent(new Image { Sprite = CheckersArt.Rotate, Color = Palette.TextDim, RaycastTarget = false });
        UiKit.Text(hint, "Text", "Drag the table to turn the board", 20, 0, 360, 30, Palette.Small, Palette.TextDim);
        cameras.DragHint = hint;
    }

    /// <summary>
    /// FollowBoardPoint rewrites the position after every frame's updates, so the 0, 0 given here
    /// does not last; an offset of (0, 78) puts the disc 78 canvas units above the projected point.
    /// </summary>
    private static Image TurnDisc(GameObject parent, string name, CameraRig cameras, Vector3 at, Vector2 offset)
    {
        var go = UiKit.Node(parent, name, 0, 0, 52, 52);
        go.AddComponent(new FollowBoardPoint { Cameras = cameras, BoardPoint = at, Offset = offset });
        return go.AddComponent(new Image { Sprite = CheckersArt.WhiteDisc, RaycastTarget = false });
    }

    private static BoardLabel Label(BoardView board, BoardRenderer look, string name, Vector3 at, float size, Rgba color)
    {
        // An empty piece list would throw here.
        var root = board.PieceObjects[0].Parent!;
        var go = UiKit.Node(root, name, 0, 0);
        go.LocalPosition = at;
        var label = go.AddComponent(new BoardLabel { Size = size, Color = color });
        look.Labels.Add(label);
        return label;
    }

    /// <summary>
    /// Makes room by moving the caption 18 units right, then centres the icon 30 units in from the
    /// left edge: on a button 220 wide that is x = -110 + 30 = -80. The button must have a label.
    /// </summary>
    private static void Icon(Button button, Sprite sprite, Rgba? color = null)
    {
        var label = UiKit.LabelOf(button)!.Owner;
        label.LocalPosition += new Vector3(18, 0, 0);
        var icon = UiKit.Node(button.Owner, "Icon", -button.Owner.Size.X / 2 + 30, 0, 30, 30);
        icon.AddComponent(new Image { Sprite = sprite, Color = color ?? Palette.Text, RaycastTarget = false });
    }
}
