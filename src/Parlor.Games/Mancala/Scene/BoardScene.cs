/*
 * Builds the game scene in code: stone world, camera and board first, then the controller with its
 * input, then the screens laid over them. Build creates one GameScreen and one TutorialScreen as
 * bare objects; the private helpers make the panels and store the labels, buttons and roots that
 * these two need in their fields. Both are added to the scene only near the end, once those fields
 * are filled. PlayerCard also relies on Build having set screen.Seats beforehand. The two sprites
 * at the end are drawn by code, in proportion to the rectangle they are given.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The game scene: the board on its table seen from player 1's side, a card per player with name,
/// score and turn clock, the messages, the pause, end and tutorial panels.
/// </summary>
public static class BoardScene
{
    public const string Name = "MancalaGame";

    public static void Build(Parlor.Engine.Scene scene)
    {
        MancalaServices.AddTo(scene);
        // No painted backdrop: the table fills the whole view.

        var stoneAudio = scene.Add("StoneAudio");
        stoneAudio.AddComponent(new AudioSource { Volume = 0.7f });
        scene.Add("StoneWorld").AddComponent(new StoneWorld());

        var cameraObject = scene.Add("Main Camera");
        var cam = cameraObject.AddComponent(new BoardCamera());
        // With x at 0 in both points the view is symmetrical left to right. Picking and the count
        // labels go through this same camera (BoardLayout.OnTop and Project), so they follow when
        // it is moved.
        cam.Camera.Position = new Vector3(0, 10.4f, 8.3f);
        cam.Camera.Target = new Vector3(0, -0.6f, 0.45f);
        // The target is about 13.5 units away, so 66 degrees across shows about 8.8 units to each
        // side there, against the 6.98 of the board with its frame (6.6 + 0.38). A narrower angle
        // or a closer camera eats into that margin.
        cameraObject.AddComponent(new FixedWidthView { HorizontalFieldOfView = 66f });

        var world = UiKit.Screen(scene, "World");
        // The board is drawn under the slots' counts, which the game adds to the world.
        var board = UiKit.Node(world, "Board3D", 0, 0, UiKit.Width, UiKit.Height);
        var view = board.AddComponent(new BoardView());
        // The layer starts disabled. BoardPicture is handed both this layer and the view, and gets
        // from BoardView.Look whether the board has changed or is still moving.
        var picture = board.AddComponent(new CachedLayer { Opaque = true, Enabled = false });
        board.AddComponent(new BoardPicture { Layer = picture, View = view });

        var controllerObject = scene.Add("MancalaController");
        controllerObject.AddComponent(new MancalaController { BoardParent = world });
        controllerObject.AddComponent(new BoardInput());

        var hud = UiKit.Screen(scene, "Hud", 10);
        // Neither object is in the scene yet, but both must exist here: buttons below bind to
        // their methods, such as screen.GoToMenu, and the helpers write into their fields.
        var screen = new GameScreen();
        var tutorial = new TutorialScreen();
        var fade = LevelChanger.AddTo(scene);
        var restart = scene.Add("Restart").AddComponent(new GameRestart { Fade = fade });

        var score = UiKit.Node(hud, "ScorePanel", 0, 0, UiKit.Width, UiKit.Height);
        screen.ScorePanel = score;
        screen.Seats = score.AddComponent(new SeatLights());
        // The order of these two calls fixes the order of Seats.Lights: index 0 is player 1's
        // glow, index 1 player 2's.
        PlayerCard(score, screen, one: true);
        PlayerCard(score, screen, one: false);

        var back = UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: screen.GoToMenu);
        // Unlike the back button this one gets no click action here; the screen receives the
        // button itself through PauseButton.
        var pause = UiKit.IconButton(hud, "SettingsButton", PauseIcon, -522, 318, 56);
        screen.PauseButton = pause;
        tutorial.BackButton = back.Owner;
        tutorial.PauseButton = pause.Owner;
        SoundPanel.AddTo(hud, 555, 318);
        // The keys named here are handled in BoardInput.Keys, so a change there must be repeated
        // in this text. The tutorial's own hint has the same place and size, so the two would
        // overprint if shown together; TutorialScreen gets this one as GameHint.
        var hint = UiKit.Text(hud, "Hint", "1–6 sow a pit  ·  Space takes a capture  ·  Esc pauses", 0, -346, 700, 24, Palette.Small - 4, Palette.TextDim);
        tutorial.GameHint = hint.Owner;

        MessagePanel(scene, screen);
        PausePanel(scene, screen, restart);
        EndPanel(scene, screen);
        TutorialPanel(scene, screen, tutorial);

        screen.EndSound = scene.Add("EndSound").AddComponent(new AudioSource());
        scene.Add("GameScreen").AddComponent(screen);
        scene.Add("TutorialScreen").AddComponent(tutorial);
        scene.Add("MenuMusicResumer").AddComponent(new MenuMusicResumer());
    }

    /// <summary>
    /// Makes one player's card and stores its parts in the matching PlayerOne or PlayerTwo fields.
    /// The canvas's y grows upward, so player 1's card at -292 lies at the bottom, on his side of
    /// the board, and player 2's at the top.
    /// </summary>
    private static void PlayerCard(GameObject parent, GameScreen screen, bool one)
    {
        float y = one ? -292 : 296;
        var card = UiKit.Panel(parent, one ? "P1Card" : "P2Card", 0, y, 470, 74, Palette.Panel, 22);
        var glow = UiKit.Node(card, one ? "P1Glow" : "P2Glow", 0, 0, 470, 74);
        glow.AddComponent(new CardGlow());
        // Both cards start unlit; the glow is as large as the card and is reached later only
        // through Seats.Lights.
        glow.SetActive(false);
        screen.Seats!.Lights.Add(glow);
        var swatch = UiKit.Node(card, "Swatch", -205, 0, 30, 30);
        swatch.AddComponent(new Image { Color = one ? Palette.Gold : Palette.Teal, CornerRadius = 15, RaycastTarget = false });
        var name = UiKit.Text(card, "Name", one ? "Player 1" : "Player 2", -90, 12, 200, 34, Palette.Body, Rgba.White, TextAlign.Left);
        // Replaces the x of -90 given above. The left edge becomes -80 - 100 = -180, the same as
        // the timer bar's, -72 - 108 = -180.
        name.Owner.LocalPosition = new Vector3(-80, 12, 0);
        var bar = UiKit.Node(card, "Timer", -72, -18, 216, 12);
        var timer = bar.AddComponent(new TimerBar());
        // The arrows follow BoardLayout: player 1's store, slot 7, is at the right end of the
        // board and player 2's, slot 0, at the left.
        UiKit.Text(card, "StoreCaption", one ? "store →" : "← store", 92, 0, 100, 28, Palette.Small - 4, Palette.TextDim);
        var scoreText = UiKit.Text(card, "Score", "0", 186, 0, 80, 56, Palette.Heading + 4, Palette.Gold);
        scoreText.Shadow = new Rgba(0, 0, 0, 110);
        // The crown overhangs the card's top right corner on purpose of its position: it reaches x
        // = 248 and y = 50, where the card ends at 235 and 37.
        var badge = UiKit.Node(card, one ? "P1WinBadge" : "P2WinBadge", 228, 30, 40, 40);
        badge.AddComponent(new Image { Sprite = Crown, RaycastTarget = false });
        badge.SetActive(false);
        if (one)
        {
            screen.PlayerOneName = name; screen.PlayerOneScore = scoreText; screen.PlayerOneTimer = timer; screen.PlayerOneBadge = badge;
        }
        else
        {
            screen.PlayerTwoName = name; screen.PlayerTwoScore = scoreText; screen.PlayerTwoTimer = timer; screen.PlayerTwoBadge = badge;
        }
    }

    private static void MessagePanel(Parlor.Engine.Scene scene, GameScreen screen)
    {
        var root = UiKit.Screen(scene, "Messages", 20);
        var panel = UiKit.Panel(root, "MessagePanel", 0, 214, 600, 70, Palette.PanelLight.WithAlpha(235), 38);
        // BoardInput ignores the board while the UI reports something hovered, so the panel's
        // images must not catch the pointer, or a message could block the pits behind it.
        foreach (var img in panel.GetComponents<Image>()) img.RaycastTarget = false;
        screen.MessageText = UiKit.Text(panel, "MessageText", "", 0, 0, 560, 50, Palette.Heading - 6, Palette.Text);
        screen.MessageText.Shadow = new Rgba(0, 0, 0, 100);
        PanelMotion.Attach(panel);
        panel.SetActive(false);
        screen.MessagePanel = panel;
    }

    private static void PausePanel(Parlor.Engine.Scene scene, GameScreen screen, GameRestart restart)
    {
        // Texts and buttons go into the box, so their positions count from its centre. The screen
        // keeps the owner, which holds the whole dialog, not just the box.
        var dialog = ModalDialog.Build(scene, "PausePanel", 300, 560, 330, dim: new Rgba(5, 5, 15, 160));
        var root = dialog.Owner;
        var box = dialog.Box;
        UiKit.Text(box, "Title", "Paused", 0, 110, 480, 60, Palette.Heading + 6, Palette.Gold);
        UiKit.Text(box, "Note", "the clock waits for you", 0, 62, 480, 30, Palette.Small, Palette.TextDim);
        screen.ResumeButton = UiKit.Button(box, "ResumeButton", "Resume", 0, -6, 300, 62, ButtonStyle.Primary);
        // Restart is wired here to the shared GameRestart, which has the fade. Resume and Menu get
        // no action here and are handed to the screen instead.
        UiKit.Button(box, "RestartButton", "Restart", -80, -90, 150, 56, ButtonStyle.Secondary, restart.Restart);
        screen.QuitButton = UiKit.Button(box, "QuitButton", "Menu", 90, -90, 170, 56, ButtonStyle.Danger);
        PanelMotion.Attach(root, box);
        screen.PausePanel = root;
    }

    private static void EndPanel(Parlor.Engine.Scene scene, GameScreen screen)
    {
        var result = ResultPanel.Build(scene, "EndScreen", "EndPanel");
        screen.PlayerOneBanner = result.Banner("PlayerOneBanner", "Player 1 wins!", Palette.Gold, SideNames.MostStones);
        screen.PlayerTwoBanner = result.Banner("PlayerTwoBanner", "Player 2 wins!", Palette.Teal.Lighter(0.2f), SideNames.MostStones);
        // The reason line is found by the child name "Sub". If a banner has no such child the
        // field is null, so code that writes the reason has to allow for that. The draw banner's
        // line is not kept, as its text is fixed.
        screen.PlayerOneReason = screen.PlayerOneBanner.Find("Sub")?.GetComponent<Label>();
        screen.PlayerTwoReason = screen.PlayerTwoBanner.Find("Sub")?.GetComponent<Label>();
        screen.DrawBanner = result.Banner("DrawBanner", "Draw", Palette.Text, "both stores hold the same");
        screen.ResultDetail = result.Detail;
        // The two empty actions only fill the parameters; the buttons themselves go to the screen
        // through the fields below.
        var (retry, menu) = result.Buttons(() => { }, () => { }, "EndRestartButton", "EndMenuButton");
        screen.EndRestartButton = retry;
        screen.EndMenuButton = menu;
        PanelMotion.Attach(result.Screen, result.Panel);
        // BoardInput lets Enter or Space start a new game only while this object's own ActiveSelf
        // is true, so it must be the object that is switched on and off, not a child.
        screen.EndPanel = result.Screen;
    }

    private static void TutorialPanel(Parlor.Engine.Scene scene, GameScreen screen, TutorialScreen tutorial)
    {
        var root = UiKit.Screen(scene, "TutorialPanel", 40);
        var title = UiKit.Panel(root, "Title", 0, 296, 360, 64, Palette.Panel, 22);
        UiKit.Text(title, "Text", "Mancala tutorial", 0, 0, 320, 44, Palette.Heading - 8, Palette.Gold);
        var messages = UiKit.Panel(root, "MessagesPanel", -70, -282, 900, 96, Palette.PanelLight.WithAlpha(240), 26);
        tutorial.MessageText = UiKit.Text(messages, "MessageText", "", 0, 0, 860, 80, Palette.Body, Palette.Text);
        PanelMotion.Attach(messages);
        // Calls the same method that BoardInput calls for Space, Enter and the right arrow.
        var next = UiKit.Button(root, "NextButton", "Next", 470, -282, 150, 72, ButtonStyle.Primary, tutorial.Next);
        var step = UiKit.Text(root, "Step", "", 470, -236, 150, 24, Palette.Small - 4, Palette.TextDim);
        UiKit.Text(root, "Hint", "Space or Enter: next  ·  Esc leaves the tutorial", 0, -346, 700, 24, Palette.Small - 4, Palette.TextDim);
        // Sits on the root, so it is switched off along with the panel just below.
        root.AddComponent(new TutorialStepText { Tutorial = tutorial, StepLabel = step, NextLabel = UiKit.LabelOf(next) });
        root.SetActive(false);
        tutorial.TutorialPanel = root;
        tutorial.MessagesPanel = messages;
        screen.TutorialPanel = root;
    }

    /// <summary>Two bars for the pause button.</summary>
    public static readonly Sprite PauseIcon = Sprite.From("mancala_pause", (p, r, tint) =>
    {
        // In a rectangle 100 wide each bar is 20 wide with its centre 17 from the middle, so the
        // bars span -27 to -7 and 7 to 27, leaving a gap of 14.
        float w = r.Width * 0.2f, h = r.Height * 0.7f;
        p.RoundedRect(Rect.FromCenter(r.Center + new Vector2(-r.Width * 0.17f, 0), new Vector2(w, h)), w / 3, tint);
        p.RoundedRect(Rect.FromCenter(r.Center + new Vector2(r.Width * 0.17f, 0), new Vector2(w, h)), w / 3, tint);
    });

    /// <summary>A small gold crown for the winner's card.</summary>
    public static readonly Sprite Crown = Sprite.From("mancala_crown", (p, r, tint) =>
    {
        var gold = Palette.Gold.Tint(tint);
        // Heights are measured upward from the bottom edge: base at 0.2, notches at 0.5, outer
        // points at 0.75 and the middle one at 0.85.
        float x = r.Left, y = r.Bottom, w = r.Width, h = r.Height;
        p.Polygon([new(x + w * 0.1f, y + h * 0.2f), new(x + w * 0.9f, y + h * 0.2f), new(x + w * 0.95f, y + h * 0.75f),
            new(x + w * 0.7f, y + h * 0.5f), new(x + w * 0.5f, y + h * 0.85f), new(x + w * 0.3f, y + h * 0.5f), new(x + w * 0.05f, y + h * 0.75f)], gold);
        // The band reaches from 0.1 to 0.22 of the height, overlapping the crown's base at 0.2 so
        // that no gap shows between them.
        p.Rect(new Rect(x + w * 0.1f, y + h * 0.1f, w * 0.8f, h * 0.12f), Palette.GoldDeep.Tint(tint));
    });
}
