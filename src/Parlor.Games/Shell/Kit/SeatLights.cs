using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// Lights the card of the seat on turn: per seat an object that shows only while that seat is on
/// turn (a ring, a glow, a mark) and a face that takes the lit or the dim colour. The game either
/// tells it the seat (<see cref="Light"/>) or gives <see cref="OnTurn"/>, read after every update.
/// Nothing changes while the seat stays the same; <see cref="Changed"/> hears of every change, for
/// the texts and the kept pictures each game has of its own.
/// </summary>
public sealed class SeatLights : Behaviour
{
    public const int NoSeat = -1;

    public List<GameObject?> Lights { get; } = new();
    public List<Image?> Faces { get; } = new();
    public Rgba LitFace { get; set; }
    public Rgba DimFace { get; set; }

    /// <summary>The seat on turn, <see cref="NoSeat"/> for none; null when the game calls <see cref="Light"/> itself.</summary>
    public Func<int>? OnTurn { get; set; }

    /// <summary>Told the seat just lit (or <see cref="NoSeat"/>).</summary>
    public event Action<int>? Changed;

    /// <summary>The seat lit now; null before the first light.</summary>
    public int? Lit { get; private set; }

    public void Light(int seat)
    {
        if (Lit == seat) return;
        Lit = seat;
        for (int i = 0; i < Lights.Count; i++) Lights[i]?.SetActive(i == seat);
        for (int i = 0; i < Faces.Count; i++)
            if (Faces[i] is { } face) face.Color = i == seat ? LitFace : DimFace;
        Changed?.Invoke(seat);
    }

    protected override void LateUpdate()
    {
        if (OnTurn != null) Light(OnTurn());
    }
}
