using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// A card per side beside the board: its piece, its colour, how many pieces it has, and whose turn it is.
/// The kit's seat lights show the gold ring round the card of the side to move.
/// </summary>
public sealed class SideCards : Behaviour
{
    public required DraughtsMatch Match { get; init; }
    public required SeatLights TurnRings { get; init; }

    private readonly List<Card> cards = new();
    private int shownTurn = -1;
    private int[] shownCounts = [];

    private sealed record Card(int Side, Label Count, Label Note, Image Icon, CachedLayer Layer);

    /// <summary>Adds the card of one side at a canvas point under <paramref name="parent"/>.</summary>
    public void Add(GameObject parent, int side, SideLook look, float x, float y)
    {
        const float w = 250, h = 112;
        var ring = UiKit.Panel(parent, $"Turn{look.Name}", x, y, w + 12, h + 12, Palette.Gold, 26, shadow: false);
        var card = UiKit.Panel(parent, $"Card{look.Name}", x, y, w, h, Palette.Panel, 22);
        var layer = card.AddComponent(new CachedLayer());
        var icon = UiKit.Node(card, "Piece", -w / 2 + 52, 0, 76, 76);
        var image = icon.AddComponent(new Image { Sprite = look.Man, RaycastTarget = false });
        UiKit.Text(card, "Name", look.Name, -w / 2 + 175, 24, 150, 36, Palette.Heading - 8, look.Color.Lighter(0.3f), TextAlign.Left);
        var count = UiKit.Text(card, "Count", "", -w / 2 + 175, -10, 150, 28, Palette.Small, Palette.Text, TextAlign.Left);
        var note = UiKit.Text(card, "Note", "", -w / 2 + 175, -36, 150, 24, Palette.Small - 3, Palette.TextDim, TextAlign.Left);
        TurnRings.Lights.Add(ring);
        cards.Add(new Card(side, count, note, image, layer));
    }

    protected override void Update()
    {
        int turn = Match.Over ? -1 : Match.Turn;
        bool changed = turn != shownTurn || shownCounts.Length != cards.Count;
        for (int i = 0; !changed && i < cards.Count; i++) changed = shownCounts[i] != Match.Count(cards[i].Side);
        if (!changed) return;
        shownTurn = turn;
        shownCounts = cards.Select(c => Match.Count(c.Side)).ToArray();
        foreach (var c in cards)
        {
            int n = Match.Count(c.Side);
            c.Count.Text = $"{n} {(n == 1 ? "piece" : "pieces")}";
            c.Note.Text = n == 0 ? "out" : c.Side == turn ? "to move" : Match.Over ? "winner" : "";
            c.Note.Color = c.Side == turn ? Palette.Gold : Palette.TextDim;
            c.Icon.Color = n == 0 ? Palette.TextDim.WithAlpha(120) : Rgba.White;
            c.Layer.Invalidate();
        }
    }
}
