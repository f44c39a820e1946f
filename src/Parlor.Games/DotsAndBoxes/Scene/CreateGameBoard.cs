using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>
/// Lays out the grid of a board scene around the middle of the screen: the vertical and horizontal
/// segments and the boxes they close, each a copy of its template, kept in three tables indexed
/// [column, row] with rows from the top and columns from the left. The size comes from the settings.
/// </summary>
public sealed class CreateGameBoard : Behaviour
{
    public const string EmptyVertical = "empty vertical";
    public const string EmptyHorizontal = "empty horizontal";
    public const string IsPlay = "is play";
    public const string MarkBox = "mark box";

    public Template? vertical, horizontal, box;
    public Camera2D? mainCam;

    /// <summary>Where the copies go; they sit at its origin, unturned, so their positions are world positions.</summary>
    public GameObject? Grid;

    public int Width, Height;
    public GameObject[,] vertical_line = new GameObject[0, 0];
    public GameObject[,] horizontal_line = new GameObject[0, 0];
    public GameObject[,] box_transform = new GameObject[0, 0];

    /// <summary>Raised once the grid is built, with the tables filled.</summary>
    public event Action? Built;

    public bool IsBuilt { get; private set; }

    protected override void Start()
    {
        Width = Host.Settings.GetInt(SettingsKeys.DotsWidth);
        Height = Host.Settings.GetInt(SettingsKeys.DotsHeight);
        CreateBoard(Width, Height);
    }

    public void CreateBoard(int width, int height)
    {
        Width = width;
        Height = height;
        vertical_line = new GameObject[Width + 1, Height];
        horizontal_line = new GameObject[Width, Height + 1];
        box_transform = new GameObject[Width, Height];
        if (vertical == null || horizontal == null || box == null) return;

        var parent = Grid ?? Owner;
        var (vw, vh) = (vertical.Bounds.X, vertical.Bounds.Y);
        var (hw, hh) = (horizontal.Bounds.X, horizontal.Bounds.Y);
        var (bw, bh) = (box.Bounds.X, box.Bounds.Y);
        var middle = ScreenMiddle();
        float y0 = (vh * Height + hh * (Height + 1)) / 2 + middle.Y;
        for (int r = 0; r <= Height; r++)
        {
            float y = y0 - r * (hh + bh);
            float x = middle.X - (vw * (Width + 1) + hw * Width) / 2;
            for (int c = 0; c <= Width; c++)
            {
                if (r < Height && c < Width) box_transform[c, r] = Place(box, parent, x, y);
                if (r < Height) vertical_line[c, r] = Place(vertical, parent, x - hw / 2 - vw / 2, y);
                if (c < Width) horizontal_line[c, r] = Place(horizontal, parent, x, y + vh / 2 + hh / 2);
                x += vw + bw;
            }
        }
        IsBuilt = true;
        Built?.Invoke();
    }

    /// <summary>The world point at the middle of the screen, the screen's half size taken in whole pixels.</summary>
    private Vector2 ScreenMiddle()
    {
        if (mainCam == null) return Vector2.Zero;
        var half = new Vector2(MathF.Floor(mainCam.Canvas.X / 2), MathF.Floor(mainCam.Canvas.Y / 2));
        // Canvas units run from the centre; the screen's corner is at minus half the canvas.
        return mainCam.ScreenToWorldPoint(half - mainCam.Canvas / 2);
    }

    private GameObject Place(Template template, GameObject parent, float x, float y)
    {
        var go = template.Prefab.Instantiate(Scene, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        go.LocalRotation = 0;
        return go;
    }

}
