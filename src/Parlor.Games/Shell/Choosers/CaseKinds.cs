using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The ten kinds of tile on the case strip, how often each is drawn, and the game of the collection each opens (at its menu).</summary>
public static class CaseKinds
{
    public readonly record struct Kind(int Number, int From, int To, string Game)
    {
        /// <summary>Draws out of a thousand that give this kind.</summary>
        public int Weight => To - From + 1;

        public GameDefinition Definition => ParlorApp.Collection.Named(Game);
        public string Label => Definition.DisplayName;
        public string Scene => Definition.MenuScene;
    }

    public static readonly IReadOnlyList<Kind> All =
    [
        new(0, 0, 80, "Tic-Tac-Toe"),
        new(1, 81, 230, "Connect Four"),
        new(2, 231, 280, "Mancala"),
        new(3, 281, 380, "Chess"),
        new(4, 381, 530, "Ludo"),
        new(5, 531, 580, "Checkers"),
        new(6, 581, 630, "Math Duel"),
        new(7, 631, 680, "Dots and Boxes"),
        new(8, 681, 850, "Snakes & Ladders"),
        new(9, 851, 999, "Hangman"),
    ];

    /// <summary>The kind for a draw <paramref name="n"/> from 0 to 999.</summary>
    public static int KindOf(int n)
    {
        foreach (var k in All) if (n >= k.From && n <= k.To) return k.Number;
        throw new ArgumentOutOfRangeException(nameof(n), n, "a draw is a whole number from 0 to 999");
    }
}
