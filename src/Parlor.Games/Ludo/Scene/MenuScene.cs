/*
 * Builds the ludo menu, where a player count is picked before the board opens. Build lays out the
 * heading, three cards and the buttons, and wires all of their presses to a single
 * LudoMenuController. Picking a card stores the count in the run's shared LudoMenuChoice and fades
 * to the board scene, while the quit and back buttons fade to the controller's BackScene. The
 * controller also answers the keyboard, so it joins the scene as a component once the widgets
 * refer to it.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The menu scene "LudoMenu": how many play, and the button back to the main menu.</summary>
public static class MenuScene
{
    public const string Name = "LudoMenu";

    public static void Build(Parlor.Engine.Scene scene)
    {
        var sound = LudoSounds.AddTo(scene);
        var canvas = UiKit.Screen(scene, "Canvas");
        // Everything but the corner buttons is kept in the backdrop's picture; a card's hover redraws it.
        var ground = UiKit.Backdrop(canvas);

        MenuHeader.Add(ground, LudoGame.Logo, -120, 270, 96, LudoGame.DisplayName, 40, 272, 240, 90);
        UiKit.Text(ground, "Subtitle", "How many players?", 0, 180, 500, 40, Palette.Heading - 8, Palette.TextDim);

        var fade = LevelChanger.AddTo(scene);
        // Created ahead of the cards because their actions are bound to this very instance; it
        // must be the one added to the scene below, since a choice reads the controller's Host.
        var menu = new LudoMenuController { Fade = fade, Sounds = sound };
        (string Name, string Caption, Action Pick)[] cards =
        [
            ("TwoPlayers", "Two players", menu.ChooseTwo),
            ("ThreePlayers", "Three players", menu.ChooseThree),
            ("FourPlayers", "Four players", menu.ChooseFour),
        ];
        for (int i = 0; i < cards.Length; i++)
        {
            var (name, caption, pick) = cards[i];
            // Centres fall at x = -300, 0 and 300, so cards 260 wide leave gaps of 40.
            var card = UiKit.Node(ground, name, (i - 1) * 300, 10, 260, 250);
            card.AddComponent(new Shadow { Radius = 24 });
            card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 24 });
            // The index gives the count drawn: card 0 shows 2 players, card 2 shows 4. The order
            // of the array must therefore match the actions ChooseTwo to ChooseFour.
            card.AddComponent(new MenuCardArt { Players = i + 2 });
            card.AddComponent(new Button()).AddListener(pick);
            UiKit.Text(card, "Caption", caption, 0, -82, 240, 40, Palette.Heading - 6, Palette.Text);
        }

        UiKit.Button(ground, "QuitButton", "Main menu", 0, -200, 200, 60, ButtonStyle.Quiet, menu.Quit);
        // The keys named here are read in LudoMenuController.Update; change both together.
        UiKit.Text(ground, "Hint", "2 3 4 choose the players  ·  Esc back to Parlor", 0, -300, 640, 28, Palette.Small - 2, Palette.TextDim);
        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: menu.Back);
        SoundPanel.AddTo(canvas, 555, 318);

        scene.Add("LudoMenuController").AddComponent(menu);
    }
}
