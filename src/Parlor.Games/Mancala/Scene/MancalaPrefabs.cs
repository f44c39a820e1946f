using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The board template with its fourteen slots, and the stone templates: five glass colours and a pale pebble.</summary>
public static class MancalaPrefabs
{
    public static readonly Prefab Board = new("MancalaBoard", BuildBoard);

    private static readonly (string Name, uint Color, uint Band, MaterialType Material)[] Looks =
    [
        ("SeaGlass", 0x2FA58A, 0x8FE3CC, MaterialType.GLASS),
        ("Cobalt", 0x2F56C8, 0x8FB0FF, MaterialType.GLASS),
        ("Amber", 0xE08A1E, 0xFFD27A, MaterialType.GLASS),
        ("Ruby", 0xC22E48, 0xFF96A6, MaterialType.GLASS),
        ("Violet", 0x7D4FCB, 0xC7A8FF, MaterialType.GLASS),
        ("Pebble", 0xD9D2C3, 0xB5AA96, MaterialType.STONE),
    ];

    public static readonly List<Prefab> Stones = Looks.Select(l => new Prefab(l.Name, () => BuildStone(l.Color, l.Band, l.Material))).ToList();

    private static GameObject BuildStone(uint color, uint band, MaterialType material)
    {
        var go = new GameObject("Stone");
        var outline = new GameObject("Outline");
        outline.AddComponent(new Material());
        outline.SetActive(false);
        go.AddChild(outline);
        go.AddComponent(new Stone { materialType = material, color = Rgba.FromHex(color), band = Rgba.FromHex(band), hightlight = outline });
        return go;
    }

    private static GameObject BuildBoard()
    {
        var root = new GameObject("Board");
        for (int n = 0; n < 14; n++)
        {
            var slotObject = new GameObject($"Slot{n}");
            root.AddChild(slotObject);
            var slot = new Slot { number = n, house = n is 0 or 7, p1Owner = n is >= 1 and <= 7 };
            var count = new GameObject("Count") { Size = new System.Numerics.Vector2(44, 30) };
            count.AddComponent(new Image { Color = new Rgba(20, 12, 6, 150), CornerRadius = 15, RaycastTarget = false });
            slot.hudText = count.AddComponent(new Label { FontSize = 22, Color = Rgba.White });
            slotObject.AddChild(count);
            var select = new GameObject("SlotSelect");
            slot.slotSelect = select.AddComponent(new SlotSelect { slot = slot, tappable = !slot.house });
            slotObject.AddChild(select);
            slotObject.AddComponent(slot);
        }
        root.AddComponent(new Torvane.Board { textHudColor = Palette.Text, textHudFontSize = 22 });
        return root;
    }
}
