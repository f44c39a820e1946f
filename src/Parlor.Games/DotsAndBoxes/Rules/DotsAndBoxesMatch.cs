namespace Parlor.Games.DotsAndBoxes.Rules;

/// <summary>
/// One game on a grid of boxes: players take turns drawing a free segment; a segment that closes one
/// or two boxes gives them to the player who drew it, and that player draws again. The game is over
/// once every box is owned.
/// </summary>
public sealed class DotsAndBoxesMatch
{
    private readonly bool[,] horizontal;
    private readonly bool[,] vertical;
    private readonly int?[,] owners;
    private readonly int[] scores;

    public DotsAndBoxesMatch(int width, int height, int players, int firstPlayer)
    {
        Width = width;
        Height = height;
        Players = players;
        Turn = firstPlayer;
        horizontal = new bool[width, height + 1];
        vertical = new bool[width + 1, height];
        owners = new int?[width, height];
        scores = new int[players];
    }

    /// <summary>Boxes across and down.</summary>
    public int Width { get; }
    public int Height { get; }
    public int Players { get; }

    /// <summary>The player on turn, by place in the turn order.</summary>
    public int Turn { get; private set; }

    public int BoxCount => Width * Height;

    public IReadOnlyList<int> Scores => scores;

    public int Score(int player) => scores[player];

    public bool IsOver => scores.Sum() == BoxCount;

    public bool Contains(Segment s) => s.IsVertical
        ? s.Column >= 0 && s.Column <= Width && s.Row >= 0 && s.Row < Height
        : s.Column >= 0 && s.Column < Width && s.Row >= 0 && s.Row <= Height;

    public bool IsDrawn(Segment s) => s.IsVertical ? vertical[s.Column, s.Row] : horizontal[s.Column, s.Row];

    public bool IsFree(Segment s) => Contains(s) && !IsDrawn(s);

    public int? OwnerOf(Box box) => owners[box.Column, box.Row];

    /// <summary>
    /// Draws a free segment for the player on turn and gives that player every box it closes (the box
    /// above or left of it first). With no box closed, the turn passes on.
    /// </summary>
    public IReadOnlyList<Box> Draw(Segment s)
    {
        if (!IsFree(s)) throw new InvalidOperationException($"segment {s} is not free");
        if (s.IsVertical) vertical[s.Column, s.Row] = true;
        else horizontal[s.Column, s.Row] = true;

        var closed = new List<Box>(2);
        int x = s.Column, y = s.Row;
        if (!s.IsVertical)
        {
            if (y > 0) Close(new Box(x, y - 1), closed);
            if (y < Height) Close(new Box(x, y), closed);
        }
        else
        {
            if (x > 0) Close(new Box(x - 1, y), closed);
            if (x < Width) Close(new Box(x, y), closed);
        }
        if (closed.Count == 0) Turn = (Turn + 1) % Players;
        return closed;
    }

    private void Close(Box box, List<Box> closed)
    {
        int c = box.Column, r = box.Row;
        bool all = horizontal[c, r] && horizontal[c, r + 1] && vertical[c, r] && vertical[c + 1, r];
        if (!all) return;
        owners[c, r] = Turn;
        scores[Turn]++;
        closed.Add(box);
    }
}
