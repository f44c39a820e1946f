/*
 * Checks that GameRecord.Read survives arbitrary text and reads it as RefNotationReader does.
 * Mutated game records, random characters and a list of awkward strings go through
 * ReadsAsTheReference, which compares both the moves and the stopping point. The megabyte texts
 * are only read under a time limit. Each read uses a new board and record, so nothing carries
 * over, and the fixed random seeds make a failing run repeatable.
 */
using System.Text;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess.Reference;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

/// <summary>Clipboard text is outside input: reading must never throw or hang, and keep what the rules keep.</summary>
public class NotationFuzzTests
{
    /// <summary>
    /// Weighted towards characters that mean something in notation, so random edits often produce
    /// near-valid tokens instead of plain noise.
    /// </summary>
    private const string Alphabet = "abcdefgh12345678RNBQKOx-=+!?.{}[] \n\r\t0/\"";

    private static List<(int, int)> ReadMoves(string text) => ReadWithStop(text).Moves;

    private static (List<(int From, int To)> Moves, (int Index, string Token)? Stop) ReadWithStop(string text)
    {
        var record = new GameRecord(new ChessBoard(null, 8, 8, true, null));
        record.Read(text);
        var moves = record.Moves.Select(m => ((int)m.From, (int)m.To)).ToList();
        var stop = record.StoppedAt;
        return (moves, stop is null ? null : (stop.Index, stop.Token));
    }

    /// <summary>
    /// An exception from either reader fails the calling test, which is how "never throws" is
    /// checked without an assertion of its own.
    /// </summary>
    private static void ReadsAsTheReference(string text)
    {
        var expected = RefNotationReader.ReadWithStop(text);
        var actual = ReadWithStop(text);
        Assert.Equal(expected.Moves, actual.Moves);
        Assert.Equal(expected.Stop, actual.Stop);
    }

    /// <summary>
    /// Applies one to five edits, since the upper bound of Next is exclusive. An earlier edit may
    /// have emptied the text, so the cases that remove, replace or copy check the length first.
    /// </summary>
    private static string Mutate(Random random, string text)
    {
        var s = new StringBuilder(text);
        int mutations = random.Next(1, 6);
        for (int i = 0; i < mutations; i++)
        {
            int at = s.Length == 0 ? 0 : random.Next(s.Length);
            switch (random.Next(6))
            {
                case 0: s.Insert(at, Alphabet[random.Next(Alphabet.Length)]); break;
                case 1: if (s.Length > 0) s.Remove(at, 1); break;
                case 2: if (s.Length > 0) s[at] = Alphabet[random.Next(Alphabet.Length)]; break;
                case 3: s.Insert(at, "{[]}"[random.Next(4)]); break;
                // Copies up to 12 characters starting at the chosen place and inserts them
                // elsewhere, which repeats or splits whole tokens.
                case 4: if (s.Length > at) s.Insert(random.Next(s.Length), s.ToString(at, Math.Min(12, s.Length - at))); break;
                // Cuts the text off at the chosen place, so records ending inside a token, tag or
                // comment are covered too.
                case 5: s.Length = at; break;
            }
        }
        return s.ToString();
    }

    [Fact]
    public void Mutated_records_read_as_the_rules_read_them_and_never_throw()
    {
        var random = new Random(2024);
        var records = new List<string>();
        for (int seed = 0; seed < 25; seed++)
        {
            // The second argument runs from 20 to 116, and three written forms per game give 75
            // source records.
            var game = RandomGame(seed * 7, 20 + seed * 4);
            records.Add(new GameRecord(game).Write(GameRecord.Style.Algebraic, GameRecord.Format.None));
            records.Add(new GameRecord(game).Write(GameRecord.Style.Algebraic, GameRecord.Format.WithTags));
            records.Add(new GameRecord(game).Write(GameRecord.Style.Coordinate, GameRecord.Format.None));
        }
        for (int i = 0; i < 1500; i++)
        {
            string text = Mutate(random, records[random.Next(records.Count)]);
            ReadsAsTheReference(text);
        }
    }

    [Fact]
    public void Random_text_reads_as_the_rules_read_it_and_never_throws()
    {
        var random = new Random(99);
        for (int i = 0; i < 1500; i++)
        {
            int length = random.Next(0, 120);
            var s = new StringBuilder(length);
            // About one character in four comes from U+0000 to U+2FFF, which includes control
            // characters but stays below the surrogate range.
            for (int j = 0; j < length; j++)
                s.Append(random.Next(4) == 0 ? (char)random.Next(0, 0x3000) : Alphabet[random.Next(Alphabet.Length)]);
            string text = s.ToString();
            ReadsAsTheReference(text);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("e")]
    [InlineData(" ")]
    [InlineData("  ")]
    [InlineData("{")]
    [InlineData(" { ")]
    [InlineData(" [ ")]
    [InlineData(" } ] ")]
    [InlineData(" = ")]
    [InlineData(" =Q ")]
    [InlineData(" e= ")]
    [InlineData(" N+ ")]
    [InlineData(" 1. Nc3 Nc6 2. Nb5 Nb4 3. Na3 Na6 4. N ")]
    [InlineData(" 1. e4 e5 2. Nf3 Nc6 3. Nc3 Nf6 4. Nd5 Nd4 5. Ne5 N+ N= Nx ")]
    [InlineData("\0\0\0 \0 ")]
    [InlineData(" 1. e4 {unclosed e5 2. Nf3 ")]
    [InlineData(" 1. e4 [unclosed e5 2. Nf3 ")]
    [InlineData(" 1. e4 e5 2. Nf")]
    public void Awkward_text_reads_as_the_rules_read_it(string text) => ReadsAsTheReference(text);

    public static TheoryData<string> Megabytes()
    {
        const int size = 1 << 20;
        var random = new Random(5);
        var noise = new StringBuilder(size);
        for (int i = 0; i < size; i++)
            noise.Append((char)random.Next(0, 256));
        // Repeats the unit as often as it fits in 1,048,576 characters and ends with a blank, so
        // that the last token is closed.
        string Repeat(string unit) => new StringBuilder(size + unit.Length).Insert(0, unit, size / unit.Length).Append(' ').ToString();
        return new TheoryData<string>
        {
            noise.ToString(),
            Repeat("}{"),
            Repeat("}{ "),
            Repeat("]["),
            Repeat("{ "),
            "[" + Repeat("x "),
            Repeat("a"),
            Repeat(" "),
            Repeat(". "),
            Repeat("\n "),
            " " + Repeat("Nf3 Nf6 Ng1 Ng8 "),
            " 1. d4 e5 2. f4 a6 " + Repeat("xe5 "),
        };
    }

    /// <summary>
    /// Reading runs on a pool thread so that WaitAsync can fail the test with a TimeoutException;
    /// the read itself is not cancelled by that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Megabytes))]
    public async Task A_megabyte_of_anything_is_read_without_hanging(string text)
    {
        // A hang guard, not a speed check: linear reading takes well under a second here.
        var moves = await Task.Run(() => ReadMoves(text)).WaitAsync(TimeSpan.FromSeconds(60));
        // Only the knight shuffle starts this way. Its 16-character unit fits 65,536 times and
        // returns to the starting position, so a full read gives 262,144 moves; the threshold
        // catches a reader that gives up early.
        if (text.StartsWith(" Nf3", StringComparison.Ordinal))
            Assert.True(moves.Count > 200_000);
    }
}
