using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The wheel's eight sectors: which game the wheel's angle names; the game's menu is the scene it opens.</summary>
public static class WheelSectors
{
    /// <summary>A sector and the game of the collection it names.</summary>
    public readonly record struct Sector(int Number, string Game)
    {
        public GameDefinition Definition => ParlorApp.Collection.Named(Game);
        public string Label => Definition.DisplayName;
        public string Scene => Definition.MenuScene;
    }

    public static readonly IReadOnlyList<Sector> All =
    [
        new(1, "Tic-Tac-Toe"),
        new(2, "Connect Four"),
        new(3, "Chess"),
        new(4, "Snakes & Ladders"),
        new(5, "Mancala"),
        new(6, "Checkers"),
        new(7, "Math Duel"),
        new(8, "Ludo"),
    ];

    /// <summary>An angle taken modulo 360 and brought into (-180, 180].</summary>
    public static float WrapAngle(float angle)
    {
        angle %= 360;
        if (angle < 0) angle += 360;
        return angle > 180 ? angle - 360 : angle;
    }

    /// <summary>The sector number (1 to 8) for the wheel's rotation angle in degrees.</summary>
    public static int SectorOf(float angle)
    {
        float a = WrapAngle(angle);
        if (a >= 0 && a < 45) return 1;
        if (a >= 45 && a < 90) return 2;
        if (a >= 90 && a < 135) return 3;
        if (a >= 135 && a < 180) return 4;
        if (a > -135 && a <= -90) return 6;
        if (a > -90 && a <= -45) return 7;
        if (a > -45 && a < 0) return 8;
        return 5;
    }

    public static Sector Get(int number) => All[number - 1];

    /// <summary>
    /// Where a sector sits on the wheel's own face, in degrees counter-clockwise from +x: the pointer
    /// stands at the top, so a wheel turned by a shows at the pointer what its face holds at 90 - a.
    /// </summary>
    public static float FaceCentre(int number)
    {
        float[] centres = [22.5f, 67.5f, 112.5f, 157.5f, 202.5f, -112.5f, -67.5f, -22.5f];
        return 90 - centres[number - 1];
    }
}
