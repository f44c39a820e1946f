/*
 * Swaps the menu between the game strip and the random-choice panel, and leaves it for a game.
 * ToggleChoosers flips RandomOpen, plays one panel's opening clip against the other's closing
 * clip, and starts HideAfter to switch off the closing one when its clip has run. HomeKeys reads
 * RandomOpen to decide which side receives the keys. The scene builder sets the fields; Start then
 * puts the menu in its closed state.
 */
using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Routines;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>The main menu's navigation: leaving for a game, and opening or closing the random-choice panel.</summary>
public sealed class MainMenuController : Behaviour
{
    public LevelChanger? Fade;
    public Animator? GameContainer;
    public bool RandomOpen;
    public Animator? ChooserPanel;
    public GameObject? SpinIcon;
    public string ClickClip = "";
    public AudioSource? Source;

    protected override void Start()
    {
        RandomOpen = false;
        if (GameContainer != null)
        {
            // The container is shown with its animator off; the first toggle turns it on.
            GameContainer.Enabled = false;
            GameContainer.Owner.SetActive(true);
        }
        ChooserPanel?.Owner.SetActive(false);
        SpinIcon?.SetActive(true);
    }

    public void OpenGame(string scene)
    {
        Fade?.FadeToScene(scene);
        // The click sounds when the Sfx setting is 0, so here 0 means sound on.
        if (Host.Settings.GetInt(SettingsKeys.Sfx) == 0) Source?.PlayOneShot(Host.Audio.Clip(ClickClip), 0.7f);
        Host.Scenes.Load(scene);
    }

    public void ToggleChoosers()
    {
        bool wasOpen = RandomOpen;
        RandomOpen = !RandomOpen;
        if (GameContainer == null || ChooserPanel == null) return;
        // An earlier HideAfter leaves the hidden side inactive with its animator off, so both are
        // switched back on before any clip is played.
        GameContainer.Enabled = ChooserPanel.Enabled = true;
        GameContainer.Owner.SetActive(true);
        ChooserPanel.Owner.SetActive(true);
        if (wasOpen)
        {
            SpinIcon?.SetActive(true);
            GameContainer.Play("container_open");
            ChooserPanel.Play("spinner_close");
            StartRoutine(HideAfter(AnimationLength(ChooserPanel, "spinner_close"), ChooserPanel.Owner));
            MenuMusicPlayer.Resume(Host);
        }
        else
        {
            SpinIcon?.SetActive(false);
            ChooserPanel.Play("spinner_open");
            GameContainer.Play("container_close");
            MenuMusicPlayer.Silence(Host);
            // The wait equals the closing clip's length, 0.35 s for the container built in
            // HomeScene, so it stays visible until its fade is done.
            StartRoutine(HideAfter(AnimationLength(GameContainer, "container_close"), GameContainer.Owner));
        }
    }

    public static float AnimationLength(Animator anim, string name) => anim.ClipLength(name);

    public IEnumerator HideAfter(float seconds, GameObject go)
    {
        yield return new WaitForSeconds(seconds);
        go.SetActive(false);
        var a = go.GetComponent<Animator>();
        if (a != null) a.Enabled = false;
    }
}
