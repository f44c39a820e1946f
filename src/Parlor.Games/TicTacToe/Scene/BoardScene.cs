/*
 * Assembles the board scene from the chosen settings: a backdrop screen with desk mats and score
 * cards, a scaled stage holding the scrolling paper, and a HUD in front. Build creates the objects
 * first and hands them to one TicTacToeController, which holds the references and supplies the
 * handlers for the buttons. Two kinds of unit meet here: the backdrop and HUD use canvas units,
 * while all that hangs under the stage uses the board's own units, 2.6 times larger. CellTemplate
 * describes a single cell as a prefab, which the controller's sheet receives along with its size.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The board scene "Game": the paper in its draggable view, the score cards, the turn, the result panel.</summary>
public static class BoardScene
{
    public const string Name = "Game";
    public const string HomeScene = SplashScene.HomeSceneName;

    /// <summary>The board sizes, each with its own desk mat.</summary>
    public static readonly int[] Sizes = [3, 5, 10];

    public static void Build(Parlor.Engine.Scene scene)
    {
        // Read once per build: layout, captions and rule text are all fixed from these values, so
        // a later change to the settings does not alter them.
        var info = TicTacToeController.ChosenSettings(scene.Host);
        // Rows alone picks the look, and any size but 5 or 10 gets the 3 x 3 one.
        var look = BoardLook.For(info.Rows);

        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        // The mats, the score cards and the captions are drawn into the backdrop's kept picture: they change
        // only when a turn passes or a line scores. None of them lies under the board's view.
        var ground = UiKit.Backdrop(backdrop);
        ground.AddComponent(new WatchedLayer());
        var still = UiKit.Node(ground, "Still", 0, 0, UiKit.Width, UiKit.Height);

        var canvas = UiKit.Screen(scene, "BoardCanvas");
        var group = canvas.AddComponent(new CanvasGroup());
        var mats = Sizes.ToDictionary(n => n, n => Mat(ground, n));

        // StageAt cancels the sideways offset of the 10 x 10 view: 43.3 units left times 2.6 is
        // 112.58 canvas units, so the stage moves that far right. The other sizes leave it at
        // zero.
        var stage = UiKit.Node(canvas, "Stage", look.StageAt.X, look.StageAt.Y);
        stage.LocalScale = new Vector3(BoardLook.StageScale, BoardLook.StageScale, 1);
        var view = UiKit.Node(stage, "View", 0, 0, BoardLook.SmallViewSize.X, BoardLook.SmallViewSize.Y);
        var scroll = view.AddComponent(new ScrollView { Horizontal = true, Vertical = true, Elasticity = 0.08f });
        var viewLayer = view.AddComponent(new CachedLayer());
        var content = UiKit.Node(view, "Content", 0, 0);
        scroll.Content = content;
        var paper = UiKit.Node(content, "Paper", 0, 0);
        // This margin and the sheet's ContentMargin below must stay equal, and BoardLook.TenCell
        // is derived from the same constant. PixelsPerUnit combines view and stage scale, 1 x 2.6
        // on 3 x 3 and about 1.11 on 10 x 10.
        var sheet = paper.AddComponent(new PaperSheet { Margin = BoardLook.PaperMargin, PixelsPerUnit = look.PixelsPerUnit, GridPixels = look.GridPixels });
        paper.AddComponent(new CachedLayer());

        var controllerObject = UiKit.Node(canvas, "Controller", 0, 0);
        var strokes = controllerObject.AddComponent(new LineStrokes { Width = look.StrokeWidth, Layer = view });

        // The nested Sheet braces set members on the sheet the controller already owns; they do
        // not create one.
        var controller = new TicTacToeController
        {
            Sheet =
            {
                CellTemplate = CellTemplate(look),
                CellSize = new Vector2(look.Cell, look.Cell),
                Content = content,
                View = scroll,
                ContentFitted = sheet.Fit,
                ContentMargin = BoardLook.PaperMargin,
            },
            BoardGroup = group,
            Font = new PenFont(),
            Strokes = strokes,
        };
        foreach (var (size, mat) in mats) controller.Sheet.Mats[size] = mat;

        var scores = UiKit.Node(still, "ScoreBoard", 0, 30);
        controller.Sheet.ScoreBoard = scores;
        (controller.XCaption, controller.XScoreLabel) = ScoreCard(scores, "P1", -420, Marks.X, info.AgainstComputer ? "(X) YOUR SCORE" : "(X) PLAYER 1 SCORE");
        (controller.OCaption, controller.OScoreLabel) = ScoreCard(scores, "P2", 420, Marks.O, info.AgainstComputer ? "(O) COMPUTER SCORE" : "(O) PLAYER 2 SCORE");
        var round = UiKit.Panel(scores, "TurnPanel", 0, -320, 210, 54, Palette.Paper, 27);
        UiKit.Text(round, "TurnCaption", "Turn", -40, 0, 100, 40, Palette.Body, Palette.Ink);
        // Starts on a blue X because X moves first.
        controller.TurnMark = UiKit.Text(round, "TurnMark", "X", 50, 2, 60, 48, 40, Palette.MarkX);
        controller.TurnPanel = round;

        // On 3 x 3 the first line ends the match whatever FirstLineWins says, so the size is
        // tested as well as the setting.
        string rule = info.Rows == 3 || info.FirstLineWins ? "the first line wins" : "every line scores · full board ends";
        UiKit.Text(still, "BoardTitle", $"{info.Rows} × {info.Cols}  ·  {rule}", 365, -340, 520, 28, Palette.Small - 2, Palette.TextDim, TextAlign.Right);
        // Ten rows of about 48.1 units need 481, but the view is 441 high: its margin of 8 and
        // nine rows fill it, leaving the last row to be dragged in.
        if (info.Rows == 10)
            UiKit.Text(still, "DragHint", "Drag the paper to see all of it", look.ViewCentre.X, -340, 420, 26, Palette.Small - 2, Palette.TextDim);

        // Fade and the result fields are still unset here; they are filled in further down, before
        // Build returns.
        controllerObject.AddComponent(controller);
        // LastChange is a delegate so that the layer reads the current time of change on each
        // update, not the value at build.
        view.AddComponent(new BoardLayer { Layer = viewLayer, Content = content, LastChange = () => controller.LastBoardChange });

        var hud = UiKit.Screen(scene, "Hud", 300);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: controller.Back);
        // The lambda looks up Fade when clicked, since it is assigned only after this button is
        // made.
        UiKit.IconButton(hud, "HomeButton", Icons.Home, -522, 318, 56, onClick: () => controller.Fade?.FadeToScene(HomeScene));
        SoundPanel.AddTo(hud, 555, 318);

        ResultScreen(scene, controller, info);
        controller.Fade = LevelChanger.AddTo(scene);

        var keys = scene.Add("KeyCommands");
        keys.AddComponent(new KeyCommandReader { Commands = { new KeyCommand(Key.Escape, TicTacToeController.BackCommand) } });
    }

    /// <summary>A cell: a clear face that takes clicks, its label, and its place on the board.</summary>
    public static Prefab CellTemplate(BoardLook look) => new("Cell", () =>
    {
        // The pivot is raised by the lift so strokes between anchors, moved by StrokeLiftY, cross
        // the middle of the faces. On 3 x 3 the lift is 20 / 2.6, about 7.7 units, giving a pivot
        // height near 0.63. The text is moved down by the same amount to stay centred on the face.
        float w = look.Cell, lift = look.AnchorLift;
        var cell = new GameObject("Cell") { Size = new Vector2(w, w), Pivot = new Vector2(0.5f, 0.5f + lift / w) };
        cell.AddComponent(new Image { Color = Rgba.Clear });
        var button = cell.AddComponent(new Button());
        var view = cell.AddComponent(new CellView());
        var text = new GameObject("Text") { Size = new Vector2(w, w), LocalPosition = new Vector3(0, -lift, 0) };
        cell.AddChild(text);
        view.Label = text.AddComponent(new Label { FontSize = w * 0.6f, Color = Palette.Ink });
        // ShowMark switches this button off once the cell is marked, which also ends the hover
        // light.
        view.Button = button;
        return cell;
    });

    private static GameObject Mat(GameObject ground, int size)
    {
        // Uses the look of its own size, not the chosen one, as a mat is made for each entry in
        // Sizes.
        var look = BoardLook.For(size);
        var mat = UiKit.Node(ground, $"base{size}", look.ViewCentre.X, look.ViewCentre.Y, look.MatSize.X, look.MatSize.Y);
        mat.AddComponent(new DeskMat());
        // Starts hidden, so a mat shows only after something activates it.
        mat.SetActive(false);
        return mat;
    }

    private static (Label Caption, Label Number) ScoreCard(GameObject parent, string name, float x, char mark, string caption)
    {
        var card = UiKit.Panel(parent, $"{name}Card", x, 0, 200, 236, Palette.Paper, 20);
        var glyph = UiKit.Node(card, $"{name}Mark", 0, 74, 70, 70);
        // The mark's character code doubles as the seed, 88 for X and 79 for O, so the two glyphs
        // get different seeds.
        glyph.AddComponent(new PenGlyph { Mark = mark, Color = mark == Marks.X ? Palette.MarkX : Palette.MarkO, Seed = mark });
        var text = UiKit.Text(card, name == "P1" ? "XCaption" : "OCaption", caption, 0, 10, 184, 30, 19, Palette.Ink);
        // The number is a child of the caption's object, so the animator added there scales both
        // together, and its position is relative to the caption.
        var number = UiKit.Text(text.Owner, name == "P1" ? "XScore" : "OScore", "0", 0, -68, 160, 80, 70,
            mark == Marks.X ? Palette.MarkX : Palette.MarkO);
        text.Owner.AddComponent(ScoreAnimator());
        return (text, number);
    }

    /// <summary>The caption's pop when its player scores.</summary>
    private static Animator ScoreAnimator()
    {
        const float length = 0.45f;
        var a = new Animator();
        a.AddState(new AnimationClip("idle", 0, (o, _) => o.LocalScale = Vector3.One), isDefault: true);
        a.AddState(new AnimationClip("score", length, (o, t) =>
        {
            // Half a sine wave: the scale is 1 at the start, 1.22 at 0.225 seconds and 1 again at
            // 0.45. The clamp keeps a late frame from running into the negative half and shrinking
            // the caption.
            float s = 1 + 0.22f * MathF.Sin(MathF.PI * Math.Clamp(t / length, 0, 1));
            o.LocalScale = new Vector3(s, s, 1);
        }));
        a.AfterEnd("score", "idle");
        return a;
    }

    private static void ResultScreen(Parlor.Engine.Scene scene, TicTacToeController controller, MatchSettings info)
    {
        var result = ResultPanel.Build(scene);
        controller.ResultScreen = result.Screen;
        controller.XWinsBanner = result.Banner("p1", info.AgainstComputer ? "You win!" : "Player 1 wins!", Palette.MarkX.Lighter(0.35f));
        // Shown text for two human players; against the computer, WinnerCodes.For turns O's win
        // into ComputerWins, which has its own banner.
        controller.OWinsBanner = result.Banner("p2", "Player 2 wins!", Palette.Gold);
        controller.DrawBanner = result.Banner("draw", "It's a draw", Palette.Text);
        controller.ComputerWinsBanner = result.Banner("gameover", "Game over", Palette.Red.Lighter(0.2f), "The computer wins this one");
        controller.FinalScore = result.Detail;
        result.Buttons(controller.Retry, controller.Back);
    }
}
