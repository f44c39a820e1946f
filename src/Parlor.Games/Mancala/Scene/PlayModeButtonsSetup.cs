using Parlor.Engine;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Hands the level buttons their configurations once the services are up, so they carry their names.</summary>
public sealed class PlayModeButtonsSetup : Behaviour
{
    public MenuScreen? Menu;

    protected override void Start()
    {
        if (Menu == null || PlayConfigurations.Of(Host) is not { } configs) return;
        Set(Menu.EasyButton, configs.EasyComputer);
        Set(Menu.NormalButton, configs.NormalComputer);
        Set(Menu.HardButton, configs.HardComputer);
    }

    private static void Set(Engine.Ui.Button? button, PlayConfiguration? configuration)
    {
        if (button?.Owner.GetComponent<PlayModeButton>() is not { } mode) return;
        mode.Configuration = configuration;
        mode.ShowName();
    }
}
