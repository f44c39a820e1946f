using Parlor.Engine;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Hands the level buttons their configurations once the services are up, so they carry their names.</summary>
public sealed class RoomButtonsSetup : Behaviour
{
    public MainInterfaceManager? menu;

    protected override void Start()
    {
        if (menu == null || ConfigurationManager.Instance(Host) is not { } configs) return;
        Set(menu.buttonAIEasy, configs.aiEasyConfiguration);
        Set(menu.buttonAINormal, configs.aiNormalConfiguration);
        Set(menu.buttonAIHard, configs.aiHardConfiguration);
    }

    private static void Set(Engine.Ui.Button? button, GameConfiguration? config)
    {
        if (button?.Owner.GetComponent<RoomButtonUI>() is not { } room) return;
        room.gameConfiguration = config;
        room.Initialize();
    }
}
