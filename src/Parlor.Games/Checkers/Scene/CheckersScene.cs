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

    public static readonly Vector3 StackForWhite = new(6.1f, -0.175f, -1.6f);
    public static readonly Vector3 StackForBlack = new(-6.1f, -0.175f, 1.6f);

    public static void Build(Parlor.Engine.Scene scene)
    {
        var host = scene.Host;
        var controllers = scene.Add("Controllers");
        controllers.AddComponent(new DataConfig());
        controllers.AddComponent(new AudioController
        {
            SFXAudioSource = controllers.AddComponent(new AudioSource()),
            MoveAudioClip = SoundNames.WoodKnock, WinAudioClip = SoundNames.Win, LoseAudioClip = SoundNames.Lose,
            ClickAudioClip = SoundNames.Click, RandomAudioClip = SoundNames.MenuTick, SuperCheckerAudioClip = SoundNames.Chime,
        });
        var game = new GameController();
        var board = new BoardController
        {
            _whiteCheckerMaterial = CheckersArt.Ivory, _blackCheckerMaterial = CheckersArt.Ebony,
            _shadowWhiteColor = CheckersArt.WhiteShadow, _shadowBlackColor = CheckersArt.BlackShadow,
            _shadowCheckerMaterial = CheckersArt.WhiteShadow,
            _blackCheckerSprite = new CrownSprite("crown_black", Rgba.FromHex(0x4A3418)),
            _whiteCheckerSprite = new CrownSprite("crown_white", Palette.Gold),
            _startPositionForBlack = StackForBlack, _startPositionForWhite = StackForWhite,
            CurrentColorWhiteSprite = CheckersArt.WhiteDisc, CurrentColorBlackSprite = CheckersArt.BlackDisc,
            GameControllerComponent = game,
        };
        var ui = new UiViewController { GameController = game };
        game.BoardViewCompoennt = board;
        game.UiViewComponent = ui;

        // The board and its pieces: plain objects holding their place in board units.
        // The backdrop is drawn into the board's kept picture: one opaque copy a frame instead of two layers.
        var boardRoot = scene.Add(new GameObject("Board") { Size = new Vector2(UiKit.Width, UiKit.Height) }, 0);
        boardRoot.AddComponent(new Backdrop { Spotlight = new Vector2(0, -40) });
        var pivot = boardRoot.AddComponent(new BoardPivot());
        var look = new BoardRenderer { Board = board };
        for (int i = 0; i < 32; i++)
        {
            board.BlackSquares.Add(Square(boardRoot, $"BlackSquare{i}", look.DarkSquare));
            board.WhiteSquares.Add(Square(boardRoot, $"WhiteSquare{i}", look.LightSquare));
        }
        for (int i = 0; i < 2 * Core._checkerCount; i++)
        {
            bool black = i < Core._checkerCount;
            var anchor = black ? StackForBlack : StackForWhite;
            int n = black ? i + 1 : i - Core._checkerCount + 1;
            var piece = UiKit.Node(boardRoot, $"Checker{i}", 0, 0);
            piece.LocalPosition = anchor with { Y = anchor.Y + 0.15f * n };
            piece.AddComponent(new CheckerVisual { CheckerRenderer = black ? CheckersArt.Ebony : CheckersArt.Ivory });
            board.Checkers.Add(piece);
        }
        LayOutIdleBoard(board);

        var cameraObject = UiKit.Screen(scene, "CameraDrag", 5);
        cameraObject.AddComponent(new Image { Color = Rgba.Clear });
        var drag = cameraObject.AddComponent(new DragTrigger());
        var tap = cameraObject.AddComponent(new EventTrigger());
        var canvasWorld = UiKit.Node(cameraObject, "CanvasWorld", 0, 0);
        canvasWorld.LocalScale = new Vector3(189.05f / UiKit.Width, 189.05f / UiKit.Width, 1);
        var cameras = new CameraController
        {
            Target = pivot, GameController = game, CameraDrag = drag, Speed = 0.25f, SpeedToStop = 2.5f,
            LeftCanvasSide = UiKit.Node(canvasWorld, "LeftCanvasSide", -UiKit.Width / 2, 0),
            RightCanvasSide = UiKit.Node(canvasWorld, "RightCanvasSide", UiKit.Width / 2, 0),
        };
        cameras.Camera.Position = CameraPosition;
        cameras.Camera.Target = CameraTarget;
        var toCamera = CameraPosition - CameraTarget;
        float tilt = MathF.Atan2(toCamera.Z, toCamera.Y);
        cameras.PerspectiveTransform = new PivotPose(Vector3.Zero, Quaternion.Identity);
        cameras.StandardTransform = cameras.PerspectiveTransform;
        cameras.TopDownTransform = new PivotPose(CameraTarget, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt));
        drag.Dragged += cameras.OnMouseDrag;
        tap.Click += e => board.TapAt(e.Position);
        board.CameraControllerComponent = cameras;
        look.Cameras = cameras;
        boardRoot.AddComponent(look);
        var kept = boardRoot.AddComponent(new CachedLayer { Opaque = true });
        boardRoot.AddComponent(new BoardLayerWatch { Layer = kept, Board = board, Cameras = cameras, Look = look });

        var fade = LevelChanger.AddTo(scene);
        var hud = UiKit.Screen(scene, "Hud", 100);
        var gameHud = UiKit.Node(hud, "GameControls", 0, 0, UiKit.Width, UiKit.Height);
        CheckersPanels.BuildGameControls(gameHud, board, ui, cameras, game, look);
        UiKit.IconButton(hud, "HomeButton", Icons.Home, -590, 318, 56, onClick: () => fade.FadeToScene(SplashScene.HomeSceneName));
        UiKit.IconButton(hud, "InfoButton", CheckersArt.Info, 440, 318, 56, onClick: ui.ShowInfoPanel);
        SoundPanel.AddTo(hud, 555, 318);

        var menu = UiKit.Screen(scene, "ChoiceMenu", 150);
        ui.ChooseModePanel = CheckersPanels.ModePanel(menu, game, ui);
        ui.ChooseSidePanel = CheckersPanels.SidePanel(menu, board, game, ui);
        ui.ChooseSidePanel.SetActive(false);
        ui.NoAdsImage = CheckersPanels.NoAdsButton(menu, ui);

        var result = ResultPanel.Build(scene, "WinPanel", "ResultPanel", 780, 380);
        ui.WinPanel = result.Screen;
        var message = UiKit.Node(result.Panel, "WinMessageText", 0, 90, 720, 100);
        ui.WinMessageText = message.AddComponent(new Label { FontSize = Palette.Heading + 8, Color = Palette.Gold, Shadow = new Rgba(0, 0, 0, 110) });
        ui.MessageShown += () => result.Detail.Text = FinalScore(ui);
        var (retry, toMenu) = result.Buttons(ui.ReplayClicked, game.BackToChoice, menuText: "Menu");
        CheckersPanels.Clicks(retry);
        CheckersPanels.Clicks(toMenu);

        var block = UiKit.Screen(scene, "BlockRaycastImage", 250);
        block.AddComponent(new Image { Color = Rgba.Clear });
        block.SetActive(false);
        board.BlockRaycastImage = block;

        ui.InfoPanel = CheckersPanels.InfoCard(scene, ui);
        ui.Canvas = UiKit.Screen(scene, "PopUpCanvas", 400);
        ui.UIForDisable.Add(menu);
        ui.UIForEnable.Add(gameHud);
        gameHud.SetActive(false);

        ui.ReplayRequested.AddListener(game.Restart);
        ui.ChangeCamera.AddListener(cameras.SetCameraState);
        cameras.PerspectiverCameraEvent.AddListener(ui.OnActivateResetCameraButton);
        cameras.NonPerspectiveCameraEvent.AddListener(ui.OnDeactivateResetCameraButton);
        cameras.PerspectiverCameraEvent.AddListener(board.InitCurrentTurnObjects);
        cameras.NonPerspectiveCameraEvent.AddListener(board.InitCurrentTurnObjects);
        game.StartNewGameEvent.AddListener(() => board.Cursor = null);

        controllers.AddComponent(board);
        controllers.AddComponent(ui);
        controllers.AddComponent(game);
        controllers.AddComponent(cameras);
        controllers.AddComponent(new BoardHover { Board = board, Surface = cameraObject });
        controllers.AddComponent(new CheckersKeys { Game = game, Board = board, Ui = ui, Cameras = cameras, Fade = fade });
    }

    private static GameObject Square(GameObject root, string name, Rgba color)
    {
        var go = UiKit.Node(root, name, 0, 0);
        go.AddComponent(new SquareVisual { SquareMaterial = color });
        return go;
    }

    /// <summary>Before the first game the squares lie in their places and the pieces wait on their stacks.</summary>
    private static void LayOutIdleBoard(BoardController board)
    {
        int dark = 0, light = 0;
        for (int x = 0; x < Core._boardSize; x++)
            for (int y = 0; y < Core._boardSize; y++)
            {
                var view = (x + y) % 2 == 1 ? board.BlackSquares[dark++] : board.WhiteSquares[light++];
                view.LocalPosition = BoardSpace.SquarePosition(x, y, Core._boardSize);
            }
    }

    private static string FinalScore(UiViewController ui) =>
        $"{ui.UserName}  {ui.PlayerScoreTextMesh?.text}  :  {ui.EnemyScoreTextMesh?.text}  {ui.EnemyName}";
}
