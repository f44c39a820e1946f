namespace Parlor.Games.Ludo.Rules;

/// <summary>The turn as the board holds it: a colour word in capitals, or "NONE" once a two-player game is won.</summary>
public static class ColourWords
{
    public const string Red = "RED", Green = "GREEN", Blue = "BLUE", Yellow = "YELLOW", None = "NONE";

    public static string Word(LudoColour c) => c switch
    {
        LudoColour.Red => Red,
        LudoColour.Green => Green,
        LudoColour.Blue => Blue,
        _ => Yellow,
    };

    /// <summary>The colour a turn word names, or null for "NONE" and anything else.</summary>
    public static LudoColour? Parse(string? word) => word switch
    {
        Red => LudoColour.Red,
        Green => LudoColour.Green,
        Blue => LudoColour.Blue,
        Yellow => LudoColour.Yellow,
        _ => null,
    };

    /// <summary>"Red", "Green"…: the colour as a caption shows it.</summary>
    public static string Caption(LudoColour c) => c.ToString();

    public static readonly string[] Numerals = ["I", "II", "III", "IV"];

    /// <summary>"RED PLAYER I" … "YELLOW PLAYER IV".</summary>
    public static string PieceName(LudoColour c, int index) => $"{Word(c)} PLAYER {Numerals[index]}";
}
