/*
 * Builds the node tree of the chess board scene and connects it to one ChessController, which
 * holds the game itself. Build makes the 3D view and the flat board first, then the controller
 * that points at their nodes, then hands the controller back to the views, the side panel and the
 * result panel. Both looks exist from the start, and a GameStarted handler switches between them
 * and swaps the functions that turn a pointer position into a board point or a piece. Board
 * positions are in squares from the board's centre, x to the right and y up, and the holder node
 * scales them to pixels. The controller is attached to its node last, once its references and
 * handlers are in place.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The board scene "cgBoard": the board with its squares and pieces (flat, or in 3D), the captured
/// pieces beside it, the panel with the turn, the computer's progress, the move log and the
/// controls, and the result panel.
/// </summary>
public static class ChessBoardScene
{
    public const string Name = "cgBoard";
    /// <summary>
    /// Scale of the flat board: eight squares of 76 make a side of 608. Nodes under the holder are
    /// sized in squares and take this scale from it.
    /// </summary>
    public const float SquarePixels = 76;
    public static readonly Vector2 BoardCentre = new(-150, -10);
    public const float FrameWidth = 24;

    /// <summary>Where the stacks of captured pieces start, in squares from the board's centre.</summary>
    public static readonly Vector3 WhiteTakenFlat = new(4.72f, -3.4f, 0);
    /// <summary>
    /// The flat board ends at x = 4, so white's stack at 4.72 stands just outside it and this one
    /// 0.6 of a square further right.
    /// </summary>
    public static readonly Vector3 BlackTakenFlat = new(5.32f, -3.4f, 0);
    /// <summary>
    /// White's flat position mirrored to the left of the board.
    /// </summary>
    public static readonly Vector3 BlackTaken3D = new(-4.72f, -3.4f, 0);

    public static readonly Rgba LightSquare = Rgba.FromHex(0xEFD9B4);
    public static readonly Rgba DarkSquare = Rgba.FromHex(0xB07A4F);
    /// <summary>
    /// MarkLastMove takes a square showing exactly this colour for an old mark and clears it, so
    /// another kind of mark in the same colour would be wiped too.
    /// </summary>
    public static readonly Rgba RecentMove = Rgba.FromHex(0xF2D648);
    public static readonly Rgba LegalMove = Rgba.FromHex(0x3C8C5A);

    public static void Build(Parlor.Engine.Scene scene)
    {
        var host = scene.Host;
        // Each look's kept picture carries the backdrop under it and fills the window, so one copy
        // without blending a frame paints the ground and the board together.
        // The still part of the 3D view is kept as one picture; what moves is drawn over it each frame.
        var view3d = UiKit.Screen(scene, "View3D", -5);
        var still = UiKit.Node(view3d, "Still3D", 0, 0, UiKit.Width, UiKit.Height);
        still.AddComponent(new Backdrop());
        var solid = still.AddComponent(new Board3DView { Part = Board3DView.Parts.Still });
        var stillLayer = still.AddComponent(new CachedLayer { Opaque = true });
        var moving = UiKit.Node(view3d, "Moving3D", 0, 0, UiKit.Width, UiKit.Height);
        var movingView = moving.AddComponent(new Board3DView { Part = Board3DView.Parts.Moving });
        // The signature is handed over as a delegate, not worked out here, since solid gets its
        // Board only further down.
        still.AddComponent(new PictureRedraw { Signature = solid.StillSignature, Layer = stillLayer });

        var canvas = UiKit.Screen(scene, "BoardCanvas");
        var board2d = UiKit.Node(canvas, "Board2D", BoardCentre.X, BoardCentre.Y, UiKit.Width, UiKit.Height);
        // The pivot is the board's centre as a fraction of the window. The node's left edge then
        // falls at BoardCentre.X - (Width / 2 + BoardCentre.X) = -Width / 2, the window's own
        // edge, and likewise vertically. The node is thus placed by the board's centre yet covers
        // the window, as its opaque picture needs.
        board2d.Pivot = new Vector2((UiKit.Width / 2 + BoardCentre.X) / UiKit.Width, (UiKit.Height / 2 + BoardCentre.Y) / UiKit.Height);
        // The negated centre undoes the parent's offset, so the backdrop stays centred in the
        // window wherever the board is put.
        var ground = UiKit.Node(board2d, "Ground", -BoardCentre.X, -BoardCentre.Y, UiKit.Width, UiKit.Height);
        ground.AddComponent(new Backdrop());
        var frameObject = UiKit.Node(board2d, "Frame", 0, 0, 900, 716);
        var frame = frameObject.AddComponent(new BoardFrame());
        var layer = board2d.AddComponent(new CachedLayer { Opaque = true });
        var surface = UiKit.Node(board2d, "BoardSurface", 0, 0, SquarePixels * 8, SquarePixels * 8);
        // Clear, so it shows nothing. OnBoardSurface accepts a press only when the hit test
        // returns this node or none, which keeps presses on buttons away from the pieces.
        surface.AddComponent(new Image { Color = Rgba.Clear });
        var holder = UiKit.Node(board2d, "BoardHolder", 0, 0, 8, 8);
        holder.LocalScale = new Vector3(SquarePixels, SquarePixels, 1);
        var squares = UiKit.Node(holder, "Squares", 0, 0, 8, 8);
        var pieces = UiKit.Node(holder, "Pieces", 0, 0, 8, 8);
        var cursor = holder.AddComponent(new BoardCursor());
        // This board is made only to read the square names and is not the one played on.
        var names = new ChessBoard(null, 8, 8, true, null).SquareNames;
        for (int i = 0; i < 64; i++)
        {
            int row = i / 8, col = i % 8;
            // Index 0 is the top left square and indexes run row by row, as the keyboard cursor
            // also counts. Index 52 is row 6, column 4, so it lands at (0.5, -2.5).
            var sq = UiKit.Node(squares, names[i], col - 3.5f, 3.5f - row, 1, 1);
            bool light = (row + col) % 2 == 0;
            sq.AddComponent(new BoardSquare
            {
                SquareName = names[i], Index = i, StartColor = light ? LightSquare : DarkSquare,
                Color = light ? LightSquare : DarkSquare, RecentMoveColor = RecentMove, LegalMoveColor = LegalMove,
            });
        }

        var controller = scene.Add("ChessController");
        var b = new ChessController
        {
            SquareHolder = squares,
            PieceHolder = pieces,
            FlipTarget = holder,
            PieceTemplate = PieceTemplate,
            BoardSurface = surface,
            WhiteTakenLocation = WhiteTakenFlat,
            BlackTakenLocation = BlackTakenFlat,
            Source = controller.AddComponent(new AudioSource()),
        };
        // The controller needs the nodes made above, so the views are built first and get their
        // Board only now.
        frame.Board = b;
        cursor.Board = b;
        solid.Board = b;
        movingView.Board = b;
        // In 3D the signature stays 0, so moves do not count as changes to the flat picture that
        // is not being shown.
        board2d.AddComponent(new PictureRedraw { Signature = () => b.DisplayAs3D ? 0 : b.StillSignature(), Layer = layer });

        // Held and sliding pieces are drawn over the kept picture, in the board's own frame.
        var movingFlat = UiKit.Node(canvas, "Moving2D", BoardCentre.X, BoardCentre.Y, 8, 8);
        movingFlat.AddComponent(new MovingPieces2D { Board = b, Holder = holder });
        BuildPanel(canvas, b);

        var hud = UiKit.Screen(scene, "Hud", 300);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: b.MainMenu);
        UiKit.IconButton(hud, "HomeButton", Icons.Home, -522, 318, 56, onClick: b.Home);
        SoundPanel.AddTo(hud, 555, 318);

        ResultScreen(scene, b);
        b.Fade = LevelChanger.AddTo(scene);
        hud.AddComponent(new ChessMusicSwitch { FromMenu = true, Music = OwnMusic(scene) });

        // The look is read afresh each time this event is raised, so whatever differs between flat
        // and 3D has to be set in both directions here.
        b.GameStarted += () =>
        {
            bool as3d = b.DisplayAs3D;
            // Only one look is drawn: an empty kept picture still costs a whole copy each frame.
            layer.Enabled = !as3d;
            ground.SetActive(!as3d);
            view3d.SetActive(as3d);
            // In 3D presses are accepted over the same 900 by 716 area as the frame, and on the
            // flat board only over its 608 by 608 squares.
            surface.Size = as3d ? new Vector2(900, 716) : new Vector2(SquarePixels * 8, SquarePixels * 8);
            // Seen in perspective the board's near corner comes close to the panel, leaving room for one
            // stack beside it: in 3D black's captured pieces stand on the other side of the board.
            b.WhiteTakenLocation = WhiteTakenFlat;
            b.BlackTakenLocation = as3d ? BlackTaken3D : BlackTakenFlat;
            // Runs after both locations are set, so the stacks follow the look just chosen.
            b.RestackTaken();
            if (as3d)
            {
                b.PointerToBoard = p => solid.PointerToBoard(p);
                // HandlePointer asks this first and falls back on the square under the pointer
                // when it gives null.
                b.PieceUnderPointer = solid.PieceUnderPointer;
            }
            else
            {
                // The inverse of the holder's matrix takes the pointer into squares and includes a
                // flip, because FlipBoard turns this same node. Unflipped and at scale 1, a point
                // 38 right of and 190 below the centre gives (0.5, -2.5), which is index 52. A
                // matrix without an inverse gives null, and a release is then handled as off the
                // board.
                b.PointerToBoard = p => Matrix3x2.Invert(holder.WorldMatrix, out var inv) ? Vector2.Transform(p, inv) : null;
                b.PieceUnderPointer = null;
            }
            layer.Invalidate();
        };
        controller.AddComponent(b);
    }

    /// <summary>Music for a board opened without its menu (whose settings object would carry the tune).</summary>
    private static GameObject OwnMusic(Parlor.Engine.Scene scene)
    {
        var music = scene.Add("ChessMusic");
        var src = music.AddComponent(new AudioSource { Clip = scene.Host.Audio.Clip(SoundNames.GameMusic), Loop = true, Volume = 0.4f });
        music.AddComponent(new OwnMusicStarter { Source = src });
        return music;
    }

    private sealed class OwnMusicStarter : Behaviour
    {
        public required AudioSource Source { get; init; }

        protected override void Start()
        {
            // The choice waits for Start. If a menu controller is found, this object removes
            // itself, so that two tunes do not play together.
            if (ChessMenuController.Of(Host) == null) Source.Play();
            else Owner.Destroy();
        }
    }

    /// <summary>
    /// Each piece carries both looks, under FlatHolder and SolidHolder. Sizes are in squares, since
    /// pieces live under the scaled holder.
    /// </summary>
    public static readonly Prefab PieceTemplate = new("Piece", () =>
    {
        var go = new GameObject("Piece") { Size = Vector2.One };
        var piece = go.AddComponent(new ChessPiece());
        var flat = new GameObject("2D") { Size = Vector2.One };
        go.AddChild(flat);
        var flatModel = new GameObject("WhitePawn") { Size = new Vector2(0.96f, 0.96f) };
        flat.AddChild(flatModel);
        flatModel.AddComponent(new PieceModel { Flat = true });
        var solid = new GameObject("3D") { Size = Vector2.One };
        go.AddChild(solid);
        var solidModel = new GameObject("WhitePawn") { Size = Vector2.One };
        solid.AddChild(solidModel);
        solidModel.AddComponent(new PieceModel { Flat = false });
        piece.FlatHolder = flat;
        piece.SolidHolder = solid;
        return go;
    });

    private static void BuildPanel(GameObject canvas, ChessController b)
    {
        // The panel changes only with a move, a notice, the log or a button pointed at: it is kept as a
        // picture, with room around it for its shadow.
        var picture = UiKit.Node(canvas, "SidePanelPicture", 462, -34, 376, 640);
        picture.AddComponent(new WatchedLayer());
        var panel = UiKit.Panel(picture, "SidePanel", 0, 0, 336, 600, Palette.Panel, 24);
        var turn = UiKit.Node(panel, "Turn", 0, 262, 300, 56);
        turn.AddComponent(new Image { Color = new Rgba(255, 255, 255, 20), CornerRadius = 16 });
        var disc = UiKit.Node(turn, "TurnDisc", -122, 0, 30, 30);
        var discImage = disc.AddComponent(new Image { Color = PieceArt.WhiteFill, CornerRadius = 15 });
        var turnText = UiKit.Text(turn, "TurnText", "", 18, 0, 236, 40, Palette.Body, Palette.Text);

        // The computer's progress grows every frame while it thinks: drawn over the kept panel, not in it.
        var thinking = UiKit.Node(canvas, "Thinking", 462, -34 + 218, 300, 24);
        var track = UiKit.Node(thinking, "Track", 0, 0, 300, 10);
        track.AddComponent(new Image { Color = new Rgba(255, 255, 255, 30), CornerRadius = 5 });
        var bar = UiKit.Node(thinking, "EngineProgressBar", -150, 0, 300, 10);
        // With the pivot at the left end, on the track's left edge at -150, the bar grows to the
        // right as DrainEngine sets its X scale to the progress.
        bar.Pivot = new Vector2(0, 0.5f);
        bar.AddComponent(new Image { Color = Palette.Gold, CornerRadius = 5 });
        bar.LocalScale = new Vector3(0, 1, 1);
        b.EngineProgressBar = bar;
        thinking.SetActive(false);

                var logView = UiKit.Node(panel, "MoveLogView", 0, 52, 300, 296);
        logView.AddComponent(new Image { Color = new Rgba(0, 0, 0, 60), CornerRadius = 12 });
        var scroll = logView.AddComponent(new ScrollView { Horizontal = false, Vertical = true });
        var content = UiKit.Node(logView, "MoveLog", 0, 148, 300, 40);
        // The pivot is the top edge, placed at 148, half the view's height of 296. The log
        // therefore grows downwards as WriteLog adds 15 for each move.
        content.Pivot = new Vector2(0.5f, 1);
        var log = content.AddComponent(new MoveLogText { View = scroll });
        scroll.Content = content;
        b.MoveLog = log;

        var style = UiKit.Button(logView, "LogStyle", "e2-e4", 104, 126, 76, 30, ButtonStyle.Quiet with { FontSize = Palette.Small - 5, Radius = 10 }, b.ToggleNotation);
        var styleLabel = UiKit.LabelOf(style)!;
        var notice = UiKit.Text(panel, "Notice", "", 0, -112, 310, 30, Palette.Small - 2, Palette.Gold);
        string[] labels = ["Undo", "Hint", "Flip", "New game", "Copy", "Paste"];
        // Matched to labels by position, so both arrays must keep the same order and length.
        Action[] actions = [b.RevertLastMove, b.SuggestMove, b.FlipBoard, b.ResetBoard, b.CopyToClipboard, b.PasteFromClipboard];
        for (int i = 0; i < labels.Length; i++)
        {
            // Two columns, with a new row 60 lower after every second button, by integer division:
            // "New game" (i = 3) lands at (76, -210).
            float x = i % 2 == 0 ? -76 : 76, y = -150 - (i / 2) * 60;
            UiKit.Button(panel, labels[i].Replace(" ", ""), labels[i], x, y, 144, 52, ButtonStyle.Secondary with { FontSize = Palette.Small + 2 }, actions[i]);
        }
        panel.AddComponent(new BoardHud { Board = b, Turn = turnText, Disc = discImage, Notice = notice, Style = styleLabel });
    }

    private static void ResultScreen(Parlor.Engine.Scene scene, ChessController b)
    {
        var result = ResultPanel.Build(scene, "GameOverPanel", "Panel");
        b.GameOverPanel = result.Screen;
        b.WhiteWinsBanner = result.Banner("p1", "White wins!", PieceArt.WhiteFill);
        b.BlackWinsBanner = result.Banner("p2", "Black wins!", Palette.Gold);
        b.DrawBanner = result.Banner("draw", "It's a draw", Palette.Text);
        b.GameOverBanner = result.Banner("GameOver", "Game over", Palette.Red.Lighter(0.2f));
        var restart = result.Screen.AddComponent(new PlayAgain());
        result.Buttons(restart.Restart, b.MainMenu);
        // EndGame sets the code: 1 when white wins, 2 when black wins, 3 otherwise. It also sets
        // EndReason before it starts the routine that shows the result.
        b.Ending.OnShow = code =>
        {
            bool vsComputer = b.Mode is ChessController.BoardMode.PlayerVsEngine or ChessController.BoardMode.EngineVsPlayer;
            // The pattern groups as code is (1 or 2), so a draw and games without exactly one
            // human keep their banner text.
            if (vsComputer && code is 1 or 2)
            {
                // The winner's colour decides the wording: with code 2 and a human playing only
                // white, black's banner reads "The computer wins".
                bool humanWon = code == 1 ? b.HumanPlaysWhite : b.HumanPlaysBlack;
                var banner = (code == 1 ? b.WhiteWinsBanner : b.BlackWinsBanner)?.GetComponent<Label>();
                if (banner != null) banner.Text = humanWon ? "You win!" : "The computer wins";
            }
            result.Detail.Text = b.EndReason;
        };
    }
}
