namespace Parlor.Games.Hangman.Rules;

/// <summary>The arithmetic of a game: the hidden word, the turn counter, the result, the one-player bands.</summary>
public static class HangmanRules
{
    public const int WordsPerGame = 10;
    public const int DrawCode = 5;
    public const char Hidden = '_';

    /// <summary>The wrong letters a word allows; the last of them loses the word.</summary>
    public const int MissesPerWord = 6;

    /// <summary>A space and a hyphen show from the start; every other character is hidden.</summary>
    public static bool ShownFromStart(char c) => c == ' ' || c == '-';

    /// <summary>The shown characters of a fresh word and the number of positions to guess.</summary>
    public static (char[] Shown, int ToGuess) Mask(string word)
    {
        var shown = new char[word.Length];
        int hidden = 0;
        for (int i = 0; i < word.Length; i++)
        {
            if (ShownFromStart(word[i])) shown[i] = word[i];
            else { shown[i] = Hidden; hidden++; }
        }
        return (shown, hidden);
    }

    /// <summary>The counter runs down from the number of players; after 1 it starts again at the top.</summary>
    public static int PassTurn(int counter, int players) => counter <= 1 ? players : counter - 1;

    /// <summary>The number (1 to 4) of the player to move for a value of the counter.</summary>
    public static int Mover(int counter, int players) => players - counter + 1;

    /// <summary>The player whose score is strictly above every other, or the draw code.</summary>
    public static int Winner(IReadOnlyList<int> scores)
    {
        for (int p = 0; p < scores.Count; p++)
        {
            bool above = true;
            for (int q = 0; q < scores.Count; q++)
                if (q != p && scores[q] >= scores[p]) above = false;
            if (above) return p + 1;
        }
        return DrawCode;
    }

    /// <summary>The one-player verdict on a score out of ten.</summary>
    public static ScoreBand BandOf(int score) => score switch
    {
        <= 2 => ScoreBand.Bad,
        <= 4 => ScoreBand.SoSo,
        <= 7 => ScoreBand.Good,
        <= 9 => ScoreBand.VeryNice,
        _ => ScoreBand.Flawless,
    };
}
