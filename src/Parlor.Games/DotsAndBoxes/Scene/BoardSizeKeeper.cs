using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The menu's size card: while it is there it keeps the board at 8 by 8 boxes, writing both keys every frame.</summary>
public sealed class BoardSizeKeeper : Behaviour
{
    public const int Boxes = 8;

    protected override void Update()
    {
        Host.Settings.SetInt(SettingsKeys.DotsWidth, Boxes);
        Host.Settings.SetInt(SettingsKeys.DotsHeight, Boxes);
    }
}
