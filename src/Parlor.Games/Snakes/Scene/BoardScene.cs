using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Snakes.Rules;
using Parlor.Games.Snakes.snake;
using Parlor.Games.Sounds;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The board scene "Snake Ladder": the painted board with its hundred squares, the pieces, the die and
/// the player cards on the right, the finish banner, the result screens and the leave dialog.
/// </summary>
public static class BoardScene
{
    public const string Name = SnakeLadderScript.BoardScene;
    public const float Square = 62;
    public static readonly Vector2 BoardCentre = new(-200, -26);
    private const float PanelX = 372;
    private static readonly Rgba Ivory = Rgba.FromHex(0xFFFCF3);

    public static void Build(Parlor.Engine.Scene scene)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);

        // The board never changes, so it is painted into the backdrop's kept picture: one copy a frame
        // for both instead of a second blended layer.
        var world = UiKit.Screen(scene, "BoardCanvas");
        var board = UiKit.Node(ground, "Board", BoardCentre.X, BoardCentre.Y, Square * 10 + 50, Square * 10 + 50);
        board.AddComponent(new BoardArt { SquareSize = Square });

        var script = new SnakeLadderScript();
        Squares(board, script);
        SnakesAndLadders(board, script);
        StartPad(world);

        var bite = UiKit.Node(world, "snakeBiteEffect", 0, 0, 80, 80);
        bite.AddComponent(new SnakeBite());
        bite.SetActive(false);
        script.snakeBiteEffect = bite;

        var toast = WinBanner(scene);
        Pieces(world, script, toast);

        var hud = UiKit.Screen(scene, "Hud", 10);
        SidePanel(hud, script);
        UiKit.IconButton(hud, "ExitButton", Icons.Back, -590, 318, 56, onClick: script.ExitMethod);
        SoundPanel.AddTo(hud, 555, 318);

        ResultScreens(scene, script);
        script.confirmScreen = ConfirmScreen(scene, script);
        script.fade = LevelChanger.AddTo(scene);

        var soundObject = scene.Add("SoundManager");
        script.sounds = soundObject.AddComponent(new SoundManagerScript());
        var musicObject = scene.Add("Music");
        var music = musicObject.AddComponent(new AudioSource { Clip = scene.Host.Audio.Clip(SoundNames.GameMusic), Loop = true, Volume = 0.4f });
        musicObject.AddComponent(new snakemusiccont { music = music });

        scene.Add("SnakeLadder").AddComponent(script);
    }

    private static void Squares(GameObject board, SnakeLadderScript script)
    {
        for (int k = 1; k <= 100; k++)
        {
            var c = BoardGeometry.Centre(k) * Square;
            var square = UiKit.Node(board, k.ToString(), c.X, c.Y, Square, Square);
            square.Tag = PlayerPieceScript.BlockTag;
            square.AddComponent(new BoxCollider2D());
            script.blockNumber.Add(square);
        }
    }

    private static void SnakesAndLadders(GameObject board, SnakeLadderScript script)
    {
        foreach (var snake in Jumps.Snakes)
        {
            var points = BoardGeometry.SnakePath(snake);
            var holder = UiKit.Node(board, $"snakePath_{snake.From}", 0, 0);
            script.snakePaths[snake.From] = points
                .Select((pt, i) => UiKit.Node(holder, $"{i}", pt.X * Square, pt.Y * Square))
                .ToArray();
        }
        foreach (var ladder in Jumps.Ladders)
        {
            var top = BoardGeometry.Centre(ladder.To) * Square;
            script.ladderTops[ladder.From] = UiKit.Node(board, $"ladderTop_{ladder.From}", top.X, top.Y);
        }
    }

    /// <summary>The pieces wait on a little mat beside square 1 before their first move.</summary>
    private static void StartPad(GameObject world)
    {
        var pad = UiKit.Node(world, "StartPad", BoardCentre.X - Square * 5 - 58, BoardCentre.Y - Square * 4.5f + 8, 74, 88);
        pad.AddComponent(new Image { Color = new Rgba(255, 255, 255, 26), CornerRadius = 16, RaycastTarget = false });
        UiKit.Text(pad, "Caption", "start", 0, 56, 80, 22, Palette.Small - 4, Palette.TextDim);
    }

    private static readonly Vector3[] Offsets =
    [
        new(-13, 11, 0), new(13, 11, 0), new(-13, -11, 0), new(13, -11, 0),
    ];

    private static void Pieces(GameObject world, SnakeLadderScript script, GameObject toast)
    {
        var layer = UiKit.Node(world, "Pieces", 0, 0);
        var padCentre = new Vector3(BoardCentre.X - Square * 5 - 58, BoardCentre.Y - Square * 4.5f + 8, 0);
        PlayerPieceScript[] scripts = [new RedPlayerScript(), new GreenPlayerScript(), new BluePlayerScript(), new YellowPlayerScript()];
        for (int i = 0; i < 4; i++)
        {
            var colour = PlayerColour.Order[i];
            var slot = script.Slot(colour);
            slot.Offset = Offsets[i];
            slot.StartPosition = padCentre + new Vector3(Offsets[i].X * 1.25f, Offsets[i].Y * 1.6f, 0);
            var piece = UiKit.Node(layer, $"{colour.ToLowerInvariant()}Player", slot.StartPosition.X, slot.StartPosition.Y, 31, 31);
            piece.AddComponent(new Image { Sprite = PieceArt.For(colour), RaycastTarget = false });
            // The contact box stays on the square's centre line whatever the piece's place on the square, so
            // a climb past square 100 (61 to 99 runs beside it) never touches it.
            piece.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(22, 22), Offset = new Vector2(-Offsets[i].X, -Offsets[i].Y) });
            var contact = scripts[i];
            contact.board = script;
            contact.winscreen = toast;
            contact.win = toast.Find(colour + "win") ?? toast.Find(colour.ToLowerInvariant() + "win");
            piece.AddComponent(contact);
            slot.Player = piece;
            piece.SetActive(i < 2);
        }
    }

    /// <summary>The ribbon that says who reached square 100; one line per player, lit by its piece.</summary>
    private static GameObject WinBanner(Parlor.Engine.Scene scene)
    {
        var screen = UiKit.Screen(scene, "WinBanner", 150);
        var ribbon = UiKit.Node(screen, "winscreen", BoardCentre.X, 40, 520, 110);
        ribbon.AddComponent(new Shadow { Radius = 24 });
        ribbon.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 24, RaycastTarget = false });
        ribbon.AddComponent(new WinToast());
        // The names follow the board's own objects: Redwin, Greenwin, bluewin, Yellowwin.
        foreach (var (colour, name) in new[] { (PlayerColour.Red, "Redwin"), (PlayerColour.Green, "Greenwin"), (PlayerColour.Blue, "bluewin"), (PlayerColour.Yellow, "Yellowwin") })
        {
            var line = UiKit.Node(ribbon, name, 0, 0, 500, 100);
            UiKit.Text(line, "Text", $"{colour} reaches 100!", 0, 12, 480, 60, Palette.Heading + 4, PieceArt.ColourOf(colour).Lighter(0.15f)).Shadow = new Rgba(0, 0, 0, 120);
            UiKit.Text(line, "Sub", "home at the top of the board", 0, -30, 480, 30, Palette.Small, Palette.TextDim);
            line.SetActive(false);
        }
        ribbon.SetActive(false);
        return ribbon;
    }

    private static void SidePanel(GameObject hud, SnakeLadderScript script)
    {
        var panel = UiKit.Panel(hud, "SidePanel", PanelX, -20, 470, 620, Palette.Panel, 28);
        // The cards change only when a square or a turn does, so the panel is a kept picture; the die and
        // the arrow move every frame and stand outside it.
        panel.AddComponent(new CachedLayer());
        var logo = UiKit.Node(panel, "Logo", -168, 250, 70, 70);
        logo.AddComponent(new Image { Sprite = SnakesGame.Logo, RaycastTarget = false });
        UiKit.Text(panel, "Title", "Snakes & Ladders", 40, 252, 340, 56, Palette.Heading, Palette.Gold).Shadow = new Rgba(0, 0, 0, 90);

        int players = SnakesShared.Of(hud.Scene!.Host).howManyPlayers;
        var colours = PlayerColour.InPlay(players);
        float top = 160;
        for (int i = 0; i < colours.Count; i++)
            Card(panel, script, colours[i], top - i * 76, players == 1);

        float dieY = -200;
        var dieButton = UiKit.Node(hud, "RollDice", PanelX, dieY, 150, 150);
        var halo = dieButton.AddComponent(new Image { Sprite = DieHalo, Color = PlayerColour.TurnTint(PlayerColour.Red) });
        var button = dieButton.AddComponent(new Button { TargetGraphic = halo });
        button.AddListener(script.RollDiceMethod);
        script.RollDice = halo;
        script.diceRollButton = button;
        var idle = UiKit.Node(dieButton, "IdleDie", 0, 0, 92, 92);
        idle.AddComponent(new Image { Sprite = DieFaces.Face(6, Ivory, Palette.Ink), RaycastTarget = false });
        for (int v = 1; v <= 6; v++)
        {
            var face = UiKit.Node(dieButton, $"dice{v}Animation", 0, 0, 104, 104);
            face.AddComponent(new Image { Sprite = DieFaces.Face(v, Ivory, Palette.Ink), RaycastTarget = false });
            face.AddComponent(new DieTumble());
            face.SetActive(false);
            script.diceAnimations[v - 1] = face;
        }
        dieButton.AddComponent(new HideWhileRolling { board = script, idle = idle });

        var arrow = UiKit.Node(hud, "arrowTurn", PanelX - 128, dieY + 6, 56, 56);
        arrow.LocalRotation = 90;
        var arrowImage = arrow.AddComponent(new Image { Sprite = TurnArrow.Shape, RaycastTarget = false });
        arrow.AddComponent(new TurnArrow { Rest = dieY + 6 });
        script.arrowTurn = arrow;
        script.arrowTurnImage = arrowImage;
        UiKit.Text(panel, "RollHint", "click the die or press Space", 0, -282, 420, 26, Palette.Small - 2, Palette.TextDim);
    }

    private static void Card(GameObject panel, SnakeLadderScript script, string colour, float y, bool againstComputer)
    {
        var card = UiKit.Panel(panel, $"{colour}Card", 0, y, 400, 64, Palette.PanelLight, 18, shadow: false);
        var token = UiKit.Node(card, "Token", -164, 0, 40, 40);
        token.AddComponent(new Image { Sprite = PieceArt.For(colour), RaycastTarget = false });
        string name = againstComputer ? colour == PlayerColour.Red ? "You" : "Computer" : colour;
        UiKit.Text(card, "Name", name, -38, 10, 200, 32, Palette.Body, Palette.Text, TextAlign.Left);
        var square = UiKit.Text(card, "Square", "", -38, -16, 200, 24, Palette.Small - 2, Palette.TextDim, TextAlign.Left);
        var place = UiKit.Text(card, "Place", "", 150, 0, 80, 36, Palette.Heading - 6, Palette.Gold);
        var mark = UiKit.Node(card, "TurnMark", 92, 0, 86, 30);
        mark.AddComponent(new Image { Color = PieceArt.ColourOf(colour).Darker(0.15f), CornerRadius = 15, RaycastTarget = false });
        UiKit.Text(mark, "Text", "to roll", 0, 0, 80, 24, Palette.Small - 4, Rgba.White);
        var frame = UiKit.Node(card, $"{colour.ToLowerInvariant()}PlayerFrameUI", 0, 0, 400, 64);
        frame.AddComponent(new FrameGlow { Color = PieceArt.ColourOf(colour).Lighter(0.2f) });
        frame.SetActive(false);
        script.Slot(colour).FrameUI = frame;
        card.AddComponent(new PlayerCard { board = script, Colour = colour, Square = square, Place = place, TurnMark = mark, Frame = frame });
    }

    /// <summary>The die button's face: a soft halo in the turn's colour behind the die.</summary>
    private static readonly Sprite DieHalo = Sprite.From("snakes_die_halo", (p, r, tint) =>
    {
        var c = r.Center;
        float rad = MathF.Min(r.Width, r.Height) / 2;
        p.Circle(c, rad, tint.WithAlpha(50));
        p.Circle(c, rad * 0.86f, tint.WithAlpha(90));
        p.CircleOutline(c, rad * 0.86f, 4, tint.WithAlpha(230));
    });

    private static void ResultScreens(Parlor.Engine.Scene scene, SnakeLadderScript script)
    {
        var two = ResultPanel.Build(scene, "TwoPlayersWinScreen", "TwoPanel");
        UiKit.Text(two.Panel, "Heading", "Winner", 0, 130, 560, 44, Palette.Heading, Palette.TextDim);
        script.TwoPlayer_WinningPlayerText = RankText(two.Panel, "TwoPlayer_WinningPlayerText", 0, 60, 360, 90, Palette.Display);
        script.TwoPlayer_Subtitle = two.Detail;
        two.Buttons(script.YesMethod_WinScreen, script.NoMethod_WinScreen);
        script.TwoPlayersWinScreen = two.Screen;

        var three = ResultPanel.Build(scene, "ThreePlayersWinScreen", "ThreePanel", height: 420);
        UiKit.Text(three.Panel, "Heading", "Finishing order", 0, 160, 560, 44, Palette.Heading, Palette.TextDim);
        script.ThreePlayer_RankOneText = RankRow(three.Panel, "ThreePlayer_RankOneText", "1st", 90);
        script.ThreePlayer_RankTwoText = RankRow(three.Panel, "ThreePlayer_RankTwoText", "2nd", 14);
        three.Buttons(script.YesMethod_WinScreen, script.NoMethod_WinScreen);
        script.ThreePlayersWinScreen = three.Screen;

        var four = ResultPanel.Build(scene, "FourPlayersWinScreen", "FourPanel", height: 480);
        UiKit.Text(four.Panel, "Heading", "Finishing order", 0, 190, 560, 44, Palette.Heading, Palette.TextDim);
        script.FourPlayer_RankOneText = RankRow(four.Panel, "FourPlayer_RankOneText", "1st", 120);
        script.FourPlayer_RankTwoText = RankRow(four.Panel, "FourPlayer_RankTwoText", "2nd", 46);
        script.FourPlayer_RankThreeText = RankRow(four.Panel, "FourPlayer_RankThreeText", "3rd", -28);
        four.Buttons(script.YesMethod_WinScreen, script.NoMethod_WinScreen);
        script.FourPlayersWinScreen = four.Screen;
        two.Detail.Owner.LocalPosition = new Vector3(0, -10, 0);
    }

    /// <summary>A colour word on a light plate, so every player's colour reads clearly.</summary>
    private static Label RankText(GameObject panel, string name, float x, float y, float w, float h, float size)
    {
        var plate = UiKit.Node(panel, name + "Plate", x, y, w, h);
        plate.AddComponent(new Image { Color = new Rgba(236, 236, 246), CornerRadius = h / 2, RaycastTarget = false });
        var label = UiKit.Text(plate, name, "", 0, 0, w - 20, h - 8, size, Palette.Text);
        label.Shadow = new Rgba(0, 0, 0, 150);
        return label;
    }

    private static Label RankRow(GameObject panel, string name, string place, float y)
    {
        UiKit.Text(panel, name + "Place", place, -170, y, 90, 50, Palette.Heading, Palette.Gold);
        return RankText(panel, name, 40, y, 300, 62, Palette.Heading + 2);
    }

    private static GameObject ConfirmScreen(Parlor.Engine.Scene scene, SnakeLadderScript script)
    {
        var root = UiKit.Screen(scene, "confirmScreen", 400);
        root.AddComponent(new Image { Color = new Rgba(5, 5, 15, 170) });
        var box = UiKit.Panel(root, "Box", 0, 0, 540, 270, Palette.PanelLight);
        UiKit.Text(box, "Question", "Leave this game?", 0, 70, 480, 56, Palette.Heading);
        UiKit.Text(box, "Note", "the race so far will be lost", 0, 22, 480, 30, Palette.Small, Palette.TextDim);
        UiKit.Button(box, "No", "Keep playing", -130, -60, 230, 64, ButtonStyle.Secondary, script.NoMethod);
        UiKit.Button(box, "Yes", "Leave", 130, -60, 230, 64, ButtonStyle.Danger, script.YesMethod);
        root.SetActive(false);
        return root;
    }
}
