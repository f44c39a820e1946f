/*
 * Builds the game's objects in code and offers them as prefabs, each of which holds a function
 * that makes the object. MancalaServices puts the board and the stone list into its
 * configurations; the controller then instantiates the board once and a randomly drawn stone for
 * each stone it lays.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The board template with its fourteen slots, and the stone templates: five glass colours and a pale pebble.</summary>
public static class MancalaPrefabs
{
    public static readonly Prefab Board = new("MancalaBoard", BuildBoard);

    private static readonly (string Name, uint Color, uint Band, SurfaceMaterial Material)[] Looks =
    [
        ("SeaGlass", 0x2FA58A, 0x8FE3CC, SurfaceMaterial.Glass),
        ("Cobalt", 0x2F56C8, 0x8FB0FF, SurfaceMaterial.Glass),
        ("Amber", 0xE08A1E, 0xFFD27A, SurfaceMaterial.Glass),
        ("Ruby", 0xC22E48, 0xFF96A6, SurfaceMaterial.Glass),
        ("Violet", 0x7D4FCB, 0xC7A8FF, SurfaceMaterial.Glass),
        ("Pebble", 0xD9D2C3, 0xB5AA96, SurfaceMaterial.Stone),
    ];

    /// <summary>
    /// Has to stay below Looks: static fields are initialised in the order they are written, and
    /// above it this would read a null array.
    /// </summary>
    public static readonly List<Prefab> Stones = Looks.Select(l => new Prefab(l.Name, () => BuildStone(l.Color, l.Band, l.Material))).ToList();

    private static GameObject BuildStone(uint color, uint band, SurfaceMaterial material)
    {
        var go = new GameObject("Stone");
        var outline = new GameObject("Outline");
        outline.AddComponent(new Material());
        // The outline starts hidden.
        outline.SetActive(false);
        go.AddChild(outline);
        go.AddComponent(new Stone { Material = material, Color = Rgba.FromHex(color), Band = Rgba.FromHex(band), Outline = outline });
        return go;
    }

    private static GameObject BuildBoard()
    {
        var root = new GameObject("Board");
        for (int n = 0; n < 14; n++)
        {
            var slotObject = new GameObject($"Slot{n}");
            root.AddChild(slotObject);
            // The number ties the slot to the rules' board: the controller sorts the slots by it
            // and then uses it as the list index, so the numbers must run from 0 to 13 without
            // gaps.
            var slot = new Slot { Number = n, IsStore = MancalaRules.IsStore(n), PlayerOneOwns = MancalaRules.IsPlayerOneSlot(n) };
            var count = new GameObject("Count") { Size = new System.Numerics.Vector2(44, 30) };
            // A corner radius of 15 is half the height of 30, which rounds the ends fully. The
            // image is no raycast target, so it does not take taps.
            count.AddComponent(new Image { Color = new Rgba(20, 12, 6, 150), CornerRadius = 15, RaycastTarget = false });
            slot.CountLabel = count.AddComponent(new Label { FontSize = 22, Color = Rgba.White });
            slotObject.AddChild(count);
            var select = new GameObject("SlotTarget");
            // Slot and target refer to each other; the target's controller is filled in later, by
            // LoadBoard. Stores are made untappable, which leaves the twelve pits.
            slot.Target = select.AddComponent(new SlotTarget { Slot = slot, Tappable = !slot.IsStore });
            slotObject.AddChild(select);
            slotObject.AddComponent(slot);
        }
        root.AddComponent(new BoardObject { LabelColor = Palette.Text, LabelFontSize = 22 });
        return root;
    }
}
