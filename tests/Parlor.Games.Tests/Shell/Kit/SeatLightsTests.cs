/*
 * Tests SeatLights, which marks the seat on turn by switching on its light and recolouring its
 * face. Make builds a row of seats, each with a card as face and a ring as light, and records the
 * seat numbers that the Changed event passes on. The turn arrives either by a call to Light or
 * through the OnTurn function, which is read as frames run.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class SeatLightsTests
{
    private static readonly Rgba Lit = new(250, 200, 60), Dim = new(40, 40, 60);

    private static (TestHost T, SeatLights Seats, List<int> Heard) Make(int seats, Func<int>? onTurn = null)
    {
        SeatLights? lights = null;
        var heard = new List<int>();
        var catalog = new SceneCatalog();
        catalog.Register("S", scene =>
        {
            var canvas = UiKit.Screen(scene, "Canvas");
            lights = canvas.AddComponent(new SeatLights { LitFace = Lit, DimFace = Dim, OnTurn = onTurn });
            lights.Changed += heard.Add;
            for (int i = 0; i < seats; i++)
            {
                var card = UiKit.Panel(canvas, $"Card{i}", i * 200, 0, 180, 80);
                lights.Faces.Add(card.GetComponent<Image>());
                var ring = UiKit.Node(canvas, $"Ring{i}", i * 200, 0, 190, 90);
                // Faces and Lights are filled in step: the same index in both lists is the same
                // seat, and AssertLit relies on it.
                lights.Lights.Add(ring);
            }
        });
        var t = TestHost.Create(catalog, "S");
        return (t, lights!, heard);
    }

    private static void AssertLit(SeatLights seats, int seat)
    {
        for (int i = 0; i < seats.Lights.Count; i++)
        {
            Assert.Equal(i == seat, seats.Lights[i]!.ActiveSelf);
            Assert.Equal(i == seat ? Lit : Dim, seats.Faces[i]!.Color);
        }
    }

    /// <summary>
    /// Calls for 2, 2, 3, 3 tell only 2 and 3. NoSeat equals no index, so AssertLit then wants all
    /// lights off and all faces dim, and going dark is itself told as a change.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0 }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 2, 2, 3, 3, SeatLights.NoSeat }, new[] { 2, 3, SeatLights.NoSeat })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 1 })]
    public void Only_the_seat_on_turn_is_lit_and_each_change_is_told_once(int[] turns, int[] told)
    {
        var (_, seats, heard) = Make(4);
        foreach (var seat in turns)
        {
            seats.Light(seat);
            AssertLit(seats, seat);
        }
        Assert.Equal(told, heard);
    }

    [Fact]
    public void Read_from_the_game_the_light_follows_the_turn_after_each_update()
    {
        int turn = 0;
        var (t, seats, heard) = Make(2, () => turn);
        t.Frames(1);
        AssertLit(seats, 0);
        turn = 1;
        t.Frames(3);
        AssertLit(seats, 1);
        // Three frames passed with the turn at 1, yet it is heard once.
        Assert.Equal(new[] { 0, 1 }, heard);
    }
}
