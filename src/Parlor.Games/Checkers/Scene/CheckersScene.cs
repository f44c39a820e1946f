/*
 * Assembles the whole checkers scene in code. Build creates the controller, the board view and the
 * panels view first and points them at each other, then makes the board objects, the camera rig
 * and the screens that fill in their remaining fields. Requests raised by the panels view are
 * wired to the controller and the camera rig, and camera changes are wired back to the panels and
 * turn indicators. The main behaviours are attached to the Controllers object only at the end,
 * when their references are set. The scene opens on the mode panel with the game's controls
 * hidden.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The scene "CheckersMain": the 3D board on its table, the mode and colour panels, the game's
/// controls, the result panel and the rules card.
/// </summary>
public static class CheckersScene
{
    public const string Name = "CheckersMain";

    /// <summary>The fixed camera, in view space (x right, y up, z toward the player).</summary>
    public static readonly Vector3 CameraPosition = new(0, 9.3f, 7.9f);
    public static readonly Vector3 CameraTarget = new(0, -0.6f, 0.7f);

    /// <summary>
    /// The two stacks mirror each other through the middle of the board: x and z change sign, and
    /// the height is the same.
    /// </summary>
    public static readonly Vector3 StackForWhite = new(6.1f, -0.175f, -1.6f);
    public static readonly Vector3 StackForBlack = new(-6.1f, -0.175f, 1.6f);

    public static void Build(Parlor.Engine.Scene scene)
    {
        var controllers = scene.Add("Controllers");
        // The tuning and audio components are found by type through the host and not passed
        // around, so they are attached before the code that asks for them.
        controllers.AddComponent(new CheckersTuning());
        var sounds = controllers.AddComponent(new SoundBag<CheckersSound>()
            .Cue(CheckersSound.Move, SoundNames.WoodKnock).Cue(CheckersSound.Win, SoundNames.Win)
            .Cue(CheckersSound.Lose, SoundNames.Lose).Cue(CheckersSound.Click, SoundNames.Click)
            .Cue(CheckersSound.RandomPick, SoundNames.MenuTick).Cue(CheckersSound.Crown, SoundNames.Chime));
        controllers.AddComponent(new CheckersAudio { Sounds = sounds });
        var game = new CheckersController();
        var board = new BoardView
        {
            WhitePieceColor = CheckersArt.Ivory, BlackPieceColor = CheckersArt.Ebony,
            WhiteHighlight = CheckersArt.WhiteHighlight, BlackHighlight = CheckersArt.BlackHighlight,
            HighlightColor = CheckersArt.WhiteHighlight,
            BlackCrown = new CrownLook("crown_black", Rgba.FromHex(0x4A3418)),
            WhiteCrown = new CrownLook("crown_white", Palette.Gold),
            BlackStackAnchor = StackForBlack, WhiteStackAnchor = StackForWhite,
            WhiteTurnSprite = CheckersArt.WhiteDisc, BlackTurnSprite = CheckersArt.BlackDisc,
            Controller = game,
        };
        var ui = new PanelsView { Game = game };
        // The board and the panels received the controller when they were made; the controller can
        // take them only now, because the references form a circle.
        game.Board = board;
        game.Panels = ui;

        // The board and its pieces: plain objects holding their place in board units.
        // The backdrop is drawn into the board's kept picture: one opaque copy a frame instead of two layers.
        var boardRoot = scene.Add(new GameObject("Board") { Size = new Vector2(UiKit.Width, UiKit.Height) }, 0);
        boardRoot.AddComponent(new Backdrop { Spotlight = new Vector2(0, -40) });
        var pivot = boardRoot.AddComponent(new BoardPivot());
        var look = new BoardRenderer { Board = board };
        // One object for each square of an 8 by 8 board, 32 of each shade. LayOutIdleBoard takes
        // them from these lists by index, so a larger board size would run past the end.
        for (int i = 0; i < 32; i++)
        {
            board.DarkSquares.Add(Square(boardRoot, $"DarkSquare{i}", look.DarkSquare));
            board.LightSquares.Add(Square(boardRoot, $"LightSquare{i}", look.LightSquare));
        }
        for (int i = 0; i < 2 * CheckersRules.PiecesPerSide; i++)
        {
            bool black = i < CheckersRules.PiecesPerSide;
            var anchor = black ? StackForBlack : StackForWhite;
            // The place in the stack counts from 1 for both colours: i = 0 is the lowest black
            // piece, and i = PiecesPerSide is the lowest white one.
            int n = black ? i + 1 : i - CheckersRules.PiecesPerSide + 1;
            var piece = UiKit.Node(boardRoot, $"Piece{i}", 0, 0);
            // Each piece lies 0.15 above the one below: from an anchor at -0.175 the first is at
            // -0.025 and the second at 0.125.
            piece.LocalPosition = anchor with { Y = anchor.Y + 0.15f * n };
            piece.AddComponent(new PieceVisual { DrawnColor = black ? CheckersArt.Ebony : CheckersArt.Ivory });
            board.PieceObjects.Add(piece);
        }
        // Needs both square lists filled, so it comes after the loops.
        LayOutIdleBoard(board);

        var cameraObject = UiKit.Screen(scene, "CameraDrag", 5);
        // The clear image gives the pointer a surface over the whole screen while the board shows
        // through. Its low order, 5, lets the buttons and panels above take their clicks first.
        cameraObject.AddComponent(new Image { Color = Rgba.Clear });
        var drag = cameraObject.AddComponent(new DragTrigger());
        var tap = cameraObject.AddComponent(new EventTrigger());
        var canvasWorld = UiKit.Node(cameraObject, "CanvasWorld", 0, 0);
        // The width cancels out: markers at plus and minus half the canvas width end up at plus
        // and minus 94.525, 189.05 apart, whatever that width is.
        canvasWorld.LocalScale = new Vector3(189.05f / UiKit.Width, 189.05f / UiKit.Width, 1);
        var cameras = new CameraRig
        {
            Pivot = pivot, SpinSpeed = 0.25f, SpinDamping = 2.5f,
            LeftCanvasSide = UiKit.Node(canvasWorld, "LeftCanvasSide", -UiKit.Width / 2, 0),
            RightCanvasSide = UiKit.Node(canvasWorld, "RightCanvasSide", UiKit.Width / 2, 0),
        };
        cameras.Camera.Position = CameraPosition;
        cameras.Camera.Target = CameraTarget;
        var toCamera = CameraPosition - CameraTarget;
        // The angle between straight up and the line to the camera. The offset is (0, 9.9, 7.2),
        // so the tilt is atan(7.2 / 9.9), about 36 degrees.
        float tilt = MathF.Atan2(toCamera.Z, toCamera.Y);
        cameras.PerspectivePose = new PivotPose(Vector3.Zero, Quaternion.Identity);
        cameras.StandardPose = cameras.PerspectivePose;
        // The camera stays where it is for the top-down view. Turning the board about x by the
        // tilt points its upper face at the camera, and moving it to the target centres it in the
        // picture.
        cameras.TopDownPose = new PivotPose(CameraTarget, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt));
        // One surface serves both gestures: drags go to the camera rig and clicks to the board as
        // taps.
        drag.Dragged += cameras.OnDrag;
        tap.Click += e => board.TapAt(e.Position);
        board.Cameras = cameras;
        look.Cameras = cameras;
        boardRoot.AddComponent(look);
        var kept = boardRoot.AddComponent(new CachedLayer { Opaque = true });
        boardRoot.AddComponent(new BoardLayerWatch { Layer = kept, Board = board, Cameras = cameras, Look = look });

        // Made before the screens because the Home button and the keyboard code both use it to
        // leave the scene.
        var fade = LevelChanger.AddTo(scene);
        var hud = UiKit.Screen(scene, "Hud", 100);
        // A separate node inside the screen, so the game's controls can be hidden while Home, Info
        // and the sound panel stay.
        var gameHud = UiKit.Node(hud, "GameControls", 0, 0, UiKit.Width, UiKit.Height);
        CheckersPanels.BuildGameControls(gameHud, board, ui, cameras, game, look);
        UiKit.IconButton(hud, "HomeButton", Icons.Home, -590, 318, 56, onClick: () => fade.FadeToScene(SplashScene.HomeSceneName));
        UiKit.IconButton(hud, "InfoButton", CheckersArt.Info, 440, 318, 56, onClick: ui.ShowRulesCard);
        SoundPanel.AddTo(hud, 555, 318);

        var menu = UiKit.Screen(scene, "ChoiceMenu", 150);
        ui.ModePanel = CheckersPanels.ModePanel(menu, game, ui);
        ui.ColorPanel = CheckersPanels.ColorPanel(menu, board, game, ui);
        // The mode is chosen first; OpenColorPanel brings this panel up afterwards.
        ui.ColorPanel.SetActive(false);
        ui.NoAdsButton = CheckersPanels.NoAdsButton(menu, ui);

        var result = ResultPanel.Build(scene, "ResultScreen", "ResultPanel", 780, 380);
        ui.ResultScreen = result.Screen;
        var message = UiKit.Node(result.Panel, "ResultText", 0, 90, 720, 100);
        ui.ResultText = message.AddComponent(new Label { FontSize = Palette.Heading + 8, Color = Palette.Gold, Shadow = new Rgba(0, 0, 0, 110) });
        // The line is put together each time the result appears, so it reads the names and scores
        // of the game just ended.
        ui.ResultShown += () => result.Detail.Text = FinalScore(ui);
        // Menu leads back to the choice panels, not out of the scene.
        var (retry, toMenu) = result.Buttons(ui.RequestReplay, game.BackToChoice, menuText: "Menu");
        CheckersPanels.Clicks(retry);
        CheckersPanels.Clicks(toMenu);

        // While active, this clear screen catches the pointer over the choice menu (150) and the
        // game's controls (100), but the rules card (300) and the pop-ups (400) lie above it.
        // CheckersKeys checks the same object, so keys are held back too.
        var block = UiKit.Screen(scene, "InputBlocker", 250);
        block.AddComponent(new Image { Color = Rgba.Clear });
        block.SetActive(false);
        board.InputBlocker = block;

        ui.RulesCard = CheckersPanels.RulesCard(scene, ui);
        ui.PopUpLayer = UiKit.Screen(scene, "PopUpCanvas", 400);
        // These lists tell the panels view which screens belong to choosing and which to playing;
        // a new screen must join one of them to be switched along with the rest.
        ui.ChoiceScreens.Add(menu);
        ui.GameScreens.Add(gameHud);
        gameHud.SetActive(false);

        // The replay button, the result panel and the N key all go through RequestReplay, so a
        // restart is wired in this one place.
        ui.ReplayRequested += game.Restart;
        ui.CameraSwitchRequested += cameras.SwitchMode;
        cameras.EnteredPerspective += ui.ShowResetViewButton;
        cameras.EnteredTopDown += ui.HideResetViewButton;
        // Each view has its own turn indicator, so both changes must refresh it.
        cameras.EnteredPerspective += board.ShowTurnIndicator;
        cameras.EnteredTopDown += board.ShowTurnIndicator;
        // Drops the keyboard cursor, so a new game does not begin with the last one's position.
        game.GameStarted += () => board.Cursor = null;

        // Attached last so that none of these behaviours can run with a reference still missing.
        controllers.AddComponent(board);
        controllers.AddComponent(ui);
        controllers.AddComponent(game);
        controllers.AddComponent(cameras);
        controllers.AddComponent(new BoardHover { Board = board, Surface = cameraObject });
        controllers.AddComponent(new CheckersKeys { Game = game, Board = board, Panels = ui, Cameras = cameras, Fade = fade });
    }

    /// <summary>
    /// The square is left at the origin; LayOutIdleBoard moves it into place.
    /// </summary>
    private static GameObject Square(GameObject root, string name, Rgba color)
    {
        var go = UiKit.Node(root, name, 0, 0);
        go.AddComponent(new SquareVisual { Color = color });
        return go;
    }

    /// <summary>Before the first game the squares lie in their places and the pieces wait on their stacks.</summary>
    private static void LayOutIdleBoard(BoardView board)
    {
        int dark = 0, light = 0;
        for (int x = 0; x < CheckersRules.BoardSize; x++)
            for (int y = 0; y < CheckersRules.BoardSize; y++)
            {
                // An odd sum of x and y is a dark square: (0, 0) is light and (0, 1) takes the
                // first dark object. The lists are used up in order, y running fastest.
                var view = (x + y) % 2 == 1 ? board.DarkSquares[dark++] : board.LightSquares[light++];
                view.LocalPosition = BoardSpace.SquarePosition(x, y, CheckersRules.BoardSize);
            }
    }

    /// <summary>
    /// Reads the scores from the labels on the board, so it repeats what the player saw; a missing
    /// label leaves its place blank.
    /// </summary>
    private static string FinalScore(PanelsView ui) =>
        $"{ui.UserName}  {ui.UserScoreLabel?.Text}  :  {ui.OpponentScoreLabel?.Text}  {ui.OpponentName}";
}
