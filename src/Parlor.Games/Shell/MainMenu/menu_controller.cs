/*
 * Handles leaving the menu for another scene and switching between the game container and the
 * random panel. random_open records which of the two is showing; random_game flips it, starts the
 * matching pair of clips and the music change, and leaves close_container to switch off the side
 * that went away. The clip names used here must exist in the two animators.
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
public sealed class menu_controller : Behaviour
{
    public LevelChanger? fade;
    public Animator? game_container;
    public bool random_open;
    public Animator? random_panel;
    public GameObject? spin_anim;
    public string click_clip = "";
    public AudioSource? source;

    protected override void Start()
    {
        random_open = false;
        if (game_container != null)
        {
            // Both sides begin at rest: the container visible with its animator off, the random
            // panel hidden.
            game_container.Enabled = false;
            game_container.Owner.SetActive(true);
        }
        random_panel?.Owner.SetActive(false);
        spin_anim?.SetActive(true);
    }

    public void redirect(string scene_name)
    {
        fade?.FadeToScene(scene_name);
        // A stored value of 0 lets the click play; any other value mutes it.
        if (Host.Settings.GetInt(SettingsKeys.Sfx) == 0) source?.PlayOneShot(Host.Audio.Clip(click_clip), 0.7f);
        Host.Scenes.Load(scene_name);
    }

    public void random_game()
    {
        // Keeps the state from before the flip, which picks the branch below: true means the panel
        // is now closing.
        bool wasOpen = random_open;
        random_open = !random_open;
        if (game_container == null || random_panel == null) return;
        // close_container turned off the object and animator of whichever side was hidden last, so
        // both are revived before they are told to play.
        game_container.Enabled = random_panel.Enabled = true;
        game_container.Owner.SetActive(true);
        random_panel.Owner.SetActive(true);
        if (wasOpen)
        {
            spin_anim?.SetActive(true);
            game_container.Play("container_open");
            random_panel.Play("spinner_close");
            // The random panel has to stay active while spinner_close runs, so it is hidden only
            // after that clip's length.
            StartRoutine(close_container(AnimationLength(random_panel, "spinner_close"), random_panel.Owner));
            MenuMusicPlayer.Resume(Host);
        }
        else
        {
            spin_anim?.SetActive(false);
            random_panel.Play("spinner_open");
            game_container.Play("container_close");
            MenuMusicPlayer.Silence(Host);
            StartRoutine(close_container(AnimationLength(game_container, "container_close"), game_container.Owner));
        }
    }

    public static float AnimationLength(Animator anim, string name) => anim.ClipLength(name);

    public IEnumerator close_container(float lengt, GameObject go)
    {
        yield return new WaitForSeconds(lengt);
        go.SetActive(false);
        var a = go.GetComponent<Animator>();
        // Switching the animator off as well leaves it idle until the next random_game call
        // enables it.
        if (a != null) a.Enabled = false;
    }
}
