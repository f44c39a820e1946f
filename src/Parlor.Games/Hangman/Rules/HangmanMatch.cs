using Parlor.Engine.Services;

namespace Parlor.Games.Hangman.Rules;

/// <summary>
/// One game of hangman: the word in play with its guesses and misses, the turns of up to four players, their
/// scores, the words left and the outcome. A word ends won when its last letter is found (the player to move
/// scores it) or lost on its last allowed miss; either way the turn passes on.
/// </summary>
public sealed class HangmanMatch
{
    // The words already played; none comes again while the pool has others left.
    private readonly HashSet<string> usedWords = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<WordEntry> themeWords = new();
    private char[] letters = Array.Empty<char>();

    // The turn counter runs down from the number of players.
    private int counter;

    public HangmanMatch(int players, int theme = Themes.All, int missesPerWord = HangmanRules.MissesPerWord,
        IReadOnlyList<WordEntry>? words = null)
    {
        Players = players;
        counter = players;
        Theme = theme;
        MissesPerWord = missesPerWord;
        WrongLetters = Enumerable.Repeat(' ', missesPerWord).ToArray();
        Words = words ?? WordList.Words;
    }

    public int Players { get; }

    /// <summary>The theme words are drawn from, or <see cref="Themes.All"/>.</summary>
    public int Theme { get; set; }

    public int MissesPerWord { get; }
    public IReadOnlyList<WordEntry> Words { get; }

    /// <summary>The four players' scores; the places past the number of players stay at 0.</summary>
    public int[] Scores { get; } = new int[4];

    public int WordsLeft { get; set; } = HangmanRules.WordsPerGame;
    public bool IsOver => WordsLeft <= 0;

    /// <summary>The player whose score is above every other, or the draw code.</summary>
    public int Winner => HangmanRules.Winner(Scores);

    /// <summary>The number (1 to 4) of the player to move.</summary>
    public int Mover => HangmanRules.Mover(counter, Players);

    /// <summary>The word in play, in capitals.</summary>
    public string Word { get; private set; } = "";

    /// <summary>The word as shown: found letters, spaces and hyphens, and <see cref="HangmanRules.Hidden"/> for the rest.</summary>
    public char[] Shown { get; private set; } = Array.Empty<char>();

    public string ShownWord => new(Shown);

    /// <summary>The positions of the word that are guessed; a word is won when <see cref="Hits"/> reaches it.</summary>
    public int ToGuess { get; private set; }

    public int Hits { get; private set; }
    public int Misses { get; private set; }

    /// <summary>The wrong letters of this word, one place for each miss it allows; unused places hold a space.</summary>
    public char[] WrongLetters { get; }

    public int WrongCount { get; private set; }
    public IEnumerable<char> WrongSoFar => WrongLetters.Take(WrongCount);

    /// <summary>The word has been won or lost and waits for the next one.</summary>
    public bool WordOver { get; private set; }

    /// <summary>The place of the last drawn word in the pool it was drawn from.</summary>
    public int WordIndex { get; private set; }

    /// <summary>The theme the hint names: the word's own in all-words mode, else the chosen theme.</summary>
    public int HintTheme { get; private set; }

    public void PassTurn() => counter = HangmanRules.PassTurn(counter, Players);

    /// <summary>Draws the next word from the theme, or from every word in all-words mode; false when the pool is empty.</summary>
    public bool DrawWord(RandomSource random)
    {
        IReadOnlyList<WordEntry> from = Words;
        if (Theme != Themes.All)
        {
            themeWords.Clear();
            foreach (var w in Words) if (w.Theme == Theme) themeWords.Add(w);
            from = themeWords;
        }
        if (from.Count == 0) return false;
        var fresh = new List<int>(from.Count);
        for (int k = 0; k < from.Count; k++) if (!usedWords.Contains(from[k].Word)) fresh.Add(k);
        if (fresh.Count == 0)
        {
            // Every word has been played: the draw starts over rather than running dry.
            usedWords.Clear();
            for (int k = 0; k < from.Count; k++) fresh.Add(k);
        }
        WordIndex = fresh[random.Range(0, fresh.Count)];
        var pick = from[WordIndex];
        usedWords.Add(pick.Word);
        HintTheme = Theme == Themes.All ? pick.Theme : Theme;
        SetWord(pick.Word);
        return true;
    }

    /// <summary>Puts a word in play, hidden but for its spaces and hyphens.</summary>
    public void SetWord(string text)
    {
        Word = text.ToUpperInvariant();
        letters = Word.ToCharArray();
        (Shown, ToGuess) = HangmanRules.Mask(Word);
    }

    /// <summary>A letter guessed by the player to move.</summary>
    public Guess Guess(char letter)
    {
        char l = char.ToUpperInvariant(letter);
        if (Shown.Contains(l)) return new Guess(GuessKind.AlreadyShown, false, false, 0);

        bool matched = false;
        for (int k = 0; k < letters.Length; k++)
        {
            if (letters[k] != l || Shown[k] == l) continue;
            Shown[k] = l;
            Hits++;
            matched = true;
        }

        var kind = GuessKind.Hit;
        bool lost = false;
        if (!matched)
        {
            // A wrong letter passes the turn, even one already guessed.
            PassTurn();
            if (WrongSoFar.Contains(l)) kind = GuessKind.RepeatedMiss;
            else
            {
                kind = GuessKind.Miss;
                if (WrongCount < WrongLetters.Length) WrongLetters[WrongCount] = l;
                WrongCount++;
                Misses++;
                if (Misses == MissesPerWord)
                {
                    // The losing miss passes the turn once more.
                    PassTurn();
                    EndWord();
                    lost = true;
                }
            }
        }

        int scorer = 0;
        if (Hits == ToGuess && !WordOver)
        {
            scorer = Mover;
            if (scorer is >= 1 and <= 4) Scores[scorer - 1]++;
            PassTurn();
            EndWord();
        }
        return new Guess(kind, scorer != 0, lost, scorer);
    }

    private void EndWord()
    {
        WordsLeft--;
        WordOver = true;
    }

    /// <summary>Clears the guesses of the word that has ended, ready for the next one.</summary>
    public void ClearGuesses()
    {
        WrongCount = Misses = Hits = 0;
        Array.Fill(WrongLetters, ' ');
        WordOver = false;
    }
}
