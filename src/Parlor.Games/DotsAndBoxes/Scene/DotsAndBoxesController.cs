using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.DotsAndBoxes.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>
/// The board controller of every player count: a tap on a free segment draws it for the player on
/// turn, in that player's colour, and every box it closes takes that player's colour; once every box
/// is owned the end routine shows the result.
/// </summary>
public sealed class DotsAndBoxesController : Behaviour
{
    /// <summary>The tap sound of each player, in turn order.</summary>
    public static readonly string[] PlayerTapSounds = [SoundNames.Click, SoundNames.Pop, SoundNames.TickClock, SoundNames.WoodKnock];

    /// <summary>How many take part: two, three or four.</summary>
    public int Players = 2;

    public GridLayout? Grid;

    /// <summary>Per player, in turn order: the drawn segment and owned box pictures, the score text and the panel.</summary>
    public Sprite?[] VerticalSprites = [], HorizontalSprites = [], BoxSprites = [];
    public Label?[] ScoreLabels = [];
    public GameObject?[] ScorePanels = [];

    /// <summary>Lights the score panel of the player on turn.</summary>
    public SeatLights? Seats;

    public GameObject? ResultScreen;
    /// <summary>The banner of each winner code, and the draw banner.</summary>
    public readonly Dictionary<int, GameObject?> Banners = new();
    public AudioSource? Source;
    public string WinSound = SoundNames.Win;
    public string DrawSound = SoundNames.Draw;

    /// <summary>The sound of a box being closed.</summary>
    public string BoxSound = SoundNames.Chime;
    public LevelChanger? Fade;
    public Label? ResultDetail;

    public readonly EndOfGame End = new() { PlayOnce = true };

    public static readonly Rgba OnTurn = new(255, 255, 255, 255);
    public static readonly Rgba OffTurn = new(135, 135, 135, 135);

    private DotsAndBoxesMatch? match;
    private bool ending;

    public string[] TapSounds => PlayerTapSounds[..Players];

    /// <summary>The player on turn, by place in the turn order.</summary>
    public int Turn => match?.Turn ?? 0;

    public int BoxCount => match?.BoxCount ?? 0;
    public int Score(int player) => match?.Score(player) ?? 0;

    public int DrawCode => Outcome.DrawCode(Players);

    /// <summary>The outcome's code, set as the game ends.</summary>
    public int WinnerCode { get; private set; }

    public bool EndSoundPlayed => End.EndSoundPlayed;
    public bool IsOver => ending;

    protected override void Start()
    {
        Source ??= Owner.AddComponent(new AudioSource());
        int w = Grid?.Width ?? 0, h = Grid?.Height ?? 0;
        for (int i = 0; i < Players; i++) ShowScore(i, 0);
        match = new DotsAndBoxesMatch(w, h, Players, Outcome.FirstPlayer(Players, Host.Random.Value));
        var codes = Outcome.WinnerCodes(Players);
        End.Panel = ResultScreen;
        End.Source = Source;
        for (int i = 0; i < Players; i++) End.Code(codes[i], Banners.GetValueOrDefault(codes[i]), WinSound);
        End.Code(DrawCode, Banners.GetValueOrDefault(DrawCode), DrawSound);
        End.OnShow = _ =>
        {
            if (ResultDetail != null) ResultDetail.Text = string.Join("   ·   ", Enumerable.Range(0, Players).Select(i => $"P{i + 1}  {Score(i)}"));
        };
    }

    protected override void Update()
    {
        if (Host.Input.PointerPressed && Host.Ui.HitTest(Host.Input.PointerPosition) == null)
            Tap(Host.Input.PointerPosition);
        CheckEnd();
        Seats?.Light(Turn);
    }

    /// <summary>
    /// A tap at a point of the screen: a zero-length ray finds what is there. The colliders live where the
    /// camera shows them, so the ray is cast at the pointer itself. Any piece hit sounds the tap.
    /// </summary>
    public void Tap(Vector2 pointer)
    {
        if (Grid == null || match == null) return;
        if (Host.Physics.Raycast(pointer, Vector2.UnitX, 0) is not { } hit) return;
        EffectsGate.Play(Host, Source, TapSounds[match.Turn]);
        var piece = hit.Object;
        if (Grid.SegmentOf(piece) is not Segment segment || !match.IsFree(segment)) return;

        int player = match.Turn;
        SetSprite(piece, segment.IsVertical ? VerticalSprites[player] : HorizontalSprites[player]);
        piece.Tag = GridLayout.DrawnTag;
        foreach (var box in match.Draw(segment))
        {
            ShowScore(player, match.Score(player));
            var boxObject = Grid.ObjectOf(box);
            SetSprite(boxObject, BoxSprites[player]);
            boxObject.Tag = GridLayout.OwnedBoxTag;
            EffectsGate.Play(Host, Source, BoxSound);
        }
    }

    private static void SetSprite(GameObject go, Sprite? sprite)
    {
        if (go.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    private void ShowScore(int player, int score)
    {
        if (player < ScoreLabels.Length && ScoreLabels[player] is { } t) t.Text = score.ToString();
    }

    /// <summary>Once every box is owned the result follows; the routine starts once, its sound plays once.</summary>
    private void CheckEnd()
    {
        if (ending || match == null || !match.IsOver) return;
        ending = true;
        WinnerCode = Outcome.EndCode(match.Scores);
        StartRoutine(End.ShowResult(Host, () => WinnerCode));
    }

    public void Retry() => Fade?.FadeToScene(Scene.Name);

    public void Back() => Fade?.FadeToScene(MenuScene.Name);
}
