using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>
/// The board controller of every player count: a tap draws a free segment in the colour of the player
/// on turn, a segment that closes one or two boxes gives them to that player and another turn, and
/// when every box is owned the end routine shows the result. The counts differ only in how the first
/// player is drawn, the tap sounds and which codes and panels go with which player.
/// </summary>
public abstract class DotsController : Behaviour
{
    public const string MenuScene = DotsAndBoxesGame.MenuSceneName;

    public CreateGameBoard? board;
    public Camera2D? mainCamera;
    public player_struct playerTurn;
    public int number_of_box;
    public int WinnerCode;
    public bool up, down, left, right, result;

    /// <summary>Per player, in turn order: the drawn segment and owned box pictures, the score text and the panel.</summary>
    public Sprite?[] Spirite_Vertical = [], Spirite_Horizontal = [], Spirite_Box = [];
    public Label?[] textfields = [];
    public GameObject?[] scorepanels = [];

    public GameObject? gameoverpanel;
    /// <summary>The banner of each winner code, and the draw banner.</summary>
    public readonly Dictionary<int, GameObject?> banners = new();
    public AudioSource? ses;
    public string win = SoundNames.Win;
    public string drawses = SoundNames.Draw;
    public LevelChanger? fade;
    public Label? resultDetail;

    public readonly EndOfGame end = new() { PlayOnce = true };

    public static readonly Rgba OnTurn = new(255, 255, 255, 255);
    public static readonly Rgba OffTurn = new(135, 135, 135, 135);

    private int[] scores = [];
    private bool ending;

    /// <summary>How many take part.</summary>
    public abstract int Players { get; }

    /// <summary>The tap sound of each player, in turn order.</summary>
    public abstract string[] TapSounds { get; }

    /// <summary>The sound of a box being closed.</summary>
    public abstract string BoxSound { get; }

    /// <summary>The first player, from a uniform number in [0, 1].</summary>
    public abstract player_struct FirstPlayer(float r);

    /// <summary>The winner code of each player in turn order; their panel and banner carry the same number.</summary>
    public static int[] WinCodes(int players) => players switch
    {
        2 => [2, 1],
        3 => [2, 1, 3],
        _ => [2, 1, 4, 3],
    };

    /// <summary>The draw's code: one past the players'.</summary>
    public int DrawCode => Players + 1;

    public bool sescal => end.EndSoundPlayed;
    public int Score(int player) => scores[player];
    public int player1_score => scores[0];
    public int player2_score => scores[1];
    public int player3_score => Players > 2 ? scores[2] : 0;
    public int player4_score => Players > 3 ? scores[3] : 0;
    public bool IsOver => ending;

    /// <summary>Game time of the last change to the grid, for the highlight's fade.</summary>
    public double LastChange { get; private set; } = double.NegativeInfinity;

    protected override void Awake() => scores = new int[Players];

    protected override void Start()
    {
        ses ??= Owner.AddComponent(new AudioSource());
        int w = board?.Width ?? 0, h = board?.Height ?? 0;
        number_of_box = w * h;
        scores = new int[Players];
        for (int i = 0; i < Players; i++) ShowScore(i);
        playerTurn = FirstPlayer(Host.Random.Value);
        var codes = WinCodes(Players);
        end.Panel = gameoverpanel;
        end.Source = ses;
        for (int i = 0; i < Players; i++) end.Code(codes[i], banners.GetValueOrDefault(codes[i]), win);
        end.Code(DrawCode, banners.GetValueOrDefault(DrawCode), drawses);
        end.OnShow = _ =>
        {
            if (resultDetail != null) resultDetail.Text = string.Join("   ·   ", Enumerable.Range(0, Players).Select(i => $"P{i + 1}  {scores[i]}"));
        };
    }

    protected override void Update()
    {
        if (Host.Input.PointerPressed && Host.Ui.HitTest(Host.Input.PointerPosition) == null)
            Tap(Host.Input.PointerPosition);
        CheckEnd();
        ShowTurn();
    }

    /// <summary>
    /// A tap at a point of the screen: a zero-length ray finds what is there. The colliders live where the
    /// camera shows them, so the ray is cast at the pointer itself.
    /// </summary>
    public void Tap(Vector2 pointer)
    {
        if (board == null) return;
        if (Host.Physics.Raycast(pointer, Vector2.UnitX, 0) is not { } hit) return;
        EffectsGate.Play(Host, ses, TapSounds[(int)playerTurn]);
        var go = hit.Object;
        bool isVertical = go.Tag == CreateGameBoard.EmptyVertical;
        if (!isVertical && go.Tag != CreateGameBoard.EmptyHorizontal) return;
        if (Find(go, isVertical) is not { } found) return;
        var (x, y) = found;

        int p = (int)playerTurn;
        SetSprite(go, isVertical ? Spirite_Vertical[p] : Spirite_Horizontal[p]);
        go.Tag = CreateGameBoard.IsPlay;
        LastChange = Clock.Time;
        bool scored = false;
        int W = board.Width, H = board.Height;
        if (!isVertical)
        {
            if (y > 0 && Check_Top(x, y)) scored |= CloseBox(x, y - 1);
            if (y < H && Check_Bottom(x, y)) scored |= CloseBox(x, y);
        }
        else
        {
            if (x > 0 && Check_Left(x, y)) scored |= CloseBox(x - 1, y);
            if (x < W && Check_Right(x, y)) scored |= CloseBox(x, y);
        }
        if (!scored) playerTurn = (player_struct)(((int)playerTurn + 1) % Players);
    }

    private (int, int)? Find(GameObject go, bool isVertical)
    {
        var b = board!;
        for (int r = 0; r <= b.Height; r++)
            for (int c = 0; c <= b.Width; c++)
            {
                if (isVertical && r < b.Height && b.vertical_line[c, r] == go) return (c, r);
                if (!isVertical && c < b.Width && b.horizontal_line[c, r] == go) return (c, r);
            }
        return null;
    }

    private static bool Drawn(GameObject go) => go.Tag == CreateGameBoard.IsPlay;

    public bool Check_Top(int x, int y)
    {
        var b = board!;
        up = Drawn(b.horizontal_line[x, y - 1]) && Drawn(b.vertical_line[x, y - 1]) && Drawn(b.vertical_line[x + 1, y - 1]);
        return result = up;
    }

    public bool Check_Bottom(int x, int y)
    {
        var b = board!;
        down = Drawn(b.horizontal_line[x, y + 1]) && Drawn(b.vertical_line[x, y]) && Drawn(b.vertical_line[x + 1, y]);
        return result = down;
    }

    public bool Check_Left(int x, int y)
    {
        var b = board!;
        left = Drawn(b.horizontal_line[x - 1, y]) && Drawn(b.horizontal_line[x - 1, y + 1]) && Drawn(b.vertical_line[x - 1, y]);
        return result = left;
    }

    public bool Check_Right(int x, int y)
    {
        var b = board!;
        right = Drawn(b.horizontal_line[x, y]) && Drawn(b.horizontal_line[x, y + 1]) && Drawn(b.vertical_line[x + 1, y]);
        return result = right;
    }

    private bool CloseBox(int c, int r)
    {
        int p = (int)playerTurn;
        scores[p]++;
        ShowScore(p);
        var box = board!.box_transform[c, r];
        SetSprite(box, Spirite_Box[p]);
        box.Tag = CreateGameBoard.MarkBox;
        EffectsGate.Play(Host, ses, BoxSound);
        return true;
    }

    private static void SetSprite(GameObject go, Sprite? sprite)
    {
        if (go.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    private void ShowScore(int p)
    {
        if (p < textfields.Length && textfields[p] is { } t) t.Text = scores[p].ToString();
    }

    /// <summary>Once every box is owned the result follows; the routine starts once, its sound plays once.</summary>
    private void CheckEnd()
    {
        if (ending || scores.Sum() != number_of_box) return;
        ending = true;
        WinnerCode = EndCode(scores);
        StartRoutine(end.ShowResult(Host, () => WinnerCode));
    }

    /// <summary>
    /// The code of the outcome: the one leader's code, or the draw when the lead is shared, by all
    /// players or by some of them.
    /// </summary>
    public int EndCode(IReadOnlyList<int> final)
    {
        int best = final.Max();
        int leaders = final.Count(s => s == best);
        if (leaders > 1) return DrawCode;
        return WinCodes(Players)[final.ToList().IndexOf(best)];
    }

    private void ShowTurn()
    {
        for (int i = 0; i < scorepanels.Length; i++)
            if (scorepanels[i]?.GetComponent<Image>() is { } face) face.Color = i == (int)playerTurn ? OnTurn : OffTurn;
    }

    public void Retry() => fade?.FadeToScene(Scene.Name);

    public void Back() => fade?.FadeToScene(MenuScene);
}
