using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.DotsAndBoxes.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>
/// Lays out the grid of a board scene around the middle of the screen: the vertical and horizontal
/// segments and the boxes they close, each a copy of its template, kept in three tables indexed
/// [column, row] with rows from the top and columns from the left. The size comes from the settings.
/// A piece's tag tells what it is now: a free segment of either kind, a drawn one, or an owned box.
/// </summary>
public sealed class GridLayout : Behaviour
{
    public const string FreeVerticalTag = "empty vertical";
    public const string FreeHorizontalTag = "empty horizontal";
    public const string DrawnTag = "is play";
    public const string OwnedBoxTag = "mark box";

    public PieceTemplate? VerticalPiece, HorizontalPiece, BoxPiece;
    public Camera2D? Camera;

    /// <summary>Where the copies go; they sit at its origin, unturned, so their positions are world positions.</summary>
    public GameObject? Pieces;

    public int Width, Height;
    public GameObject[,] VerticalSegments = new GameObject[0, 0];
    public GameObject[,] HorizontalSegments = new GameObject[0, 0];
    public GameObject[,] Boxes = new GameObject[0, 0];

    private readonly Dictionary<GameObject, Segment> segments = new();

    /// <summary>Raised once the grid is built, with the tables filled.</summary>
    public event Action? Built;

    public bool IsBuilt { get; private set; }

    public static bool IsFree(GameObject piece) => piece.Tag is FreeVerticalTag or FreeHorizontalTag;

    /// <summary>The segment a piece of the grid stands for, or null for a box or anything else.</summary>
    public Segment? SegmentOf(GameObject piece) => segments.TryGetValue(piece, out var s) ? s : null;

    public GameObject ObjectOf(Segment s) => s.IsVertical ? VerticalSegments[s.Column, s.Row] : HorizontalSegments[s.Column, s.Row];

    public GameObject ObjectOf(Box box) => Boxes[box.Column, box.Row];

    /// <summary>The most boxes a side can have and still show whole in the window: the size the menu writes.</summary>
    public const int LargestSide = BoardSizeKeeper.Boxes;

    protected override void Start() =>
        Build(SideFromSetting(Host.Settings.GetInt(SettingsKeys.DotsWidth)), SideFromSetting(Host.Settings.GetInt(SettingsKeys.DotsHeight)));

    /// <summary>
    /// A hand-edited settings file may hold any number: below zero reads as never written (an empty board),
    /// above what the window shows as the largest board, so a huge value cannot ask for millions of pieces.
    /// </summary>
    public static int SideFromSetting(int value) => Math.Clamp(value, 0, LargestSide);

    public void Build(int width, int height)
    {
        Width = width;
        Height = height;
        VerticalSegments = new GameObject[Width + 1, Height];
        HorizontalSegments = new GameObject[Width, Height + 1];
        Boxes = new GameObject[Width, Height];
        segments.Clear();
        if (VerticalPiece == null || HorizontalPiece == null || BoxPiece == null) return;

        var parent = Pieces ?? Owner;
        var (vw, vh) = (VerticalPiece.Bounds.X, VerticalPiece.Bounds.Y);
        var (hw, hh) = (HorizontalPiece.Bounds.X, HorizontalPiece.Bounds.Y);
        var (bw, bh) = (BoxPiece.Bounds.X, BoxPiece.Bounds.Y);
        var middle = ScreenMiddle();
        float y0 = (vh * Height + hh * (Height + 1)) / 2 + middle.Y;
        for (int r = 0; r <= Height; r++)
        {
            float y = y0 - r * (hh + bh);
            float x = middle.X - (vw * (Width + 1) + hw * Width) / 2;
            for (int c = 0; c <= Width; c++)
            {
                if (r < Height && c < Width) Boxes[c, r] = Place(BoxPiece, parent, x, y);
                if (r < Height)
                {
                    VerticalSegments[c, r] = Place(VerticalPiece, parent, x - hw / 2 - vw / 2, y);
                    segments[VerticalSegments[c, r]] = Segment.Vertical(c, r);
                }
                if (c < Width)
                {
                    HorizontalSegments[c, r] = Place(HorizontalPiece, parent, x, y + vh / 2 + hh / 2);
                    segments[HorizontalSegments[c, r]] = Segment.Horizontal(c, r);
                }
                x += vw + bw;
            }
        }
        IsBuilt = true;
        Built?.Invoke();
    }

    /// <summary>The world point at the middle of the screen, the screen's half size taken in whole pixels.</summary>
    private Vector2 ScreenMiddle()
    {
        if (Camera == null) return Vector2.Zero;
        var half = new Vector2(MathF.Floor(Camera.Canvas.X / 2), MathF.Floor(Camera.Canvas.Y / 2));
        // Canvas units run from the centre; the screen's corner is at minus half the canvas.
        return Camera.ScreenToWorldPoint(half - Camera.Canvas / 2);
    }

    private GameObject Place(PieceTemplate template, GameObject parent, float x, float y)
    {
        var go = template.Prefab.Instantiate(Scene, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        go.LocalRotation = 0;
        return go;
    }
}
