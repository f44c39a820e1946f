using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Routines;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// What the menu, game and tutorial screens share: the player's choice, and panels that open and close
/// through their animations ("open" and "close" triggers; a panel without an animator switches at once).
/// </summary>
public abstract class PanelScreen : Behaviour
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    public PlayerChoice Choice => PlayerChoiceStore.Of(Host)?.Choice ?? new PlayerChoice();

    public void OpenPanel(GameObject? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        if (panel.GetComponent<Animator>() is { } anim && anim.CurrentState != OpenState) anim.SetTrigger("open");
    }

    /// <summary>Opens a panel, and closes it again after some seconds.</summary>
    public Routine OpenPanelFor(GameObject? panel, float seconds) => StartRoutine(OpenForAWhile(panel, seconds));

    private IEnumerator OpenForAWhile(GameObject? panel, float seconds)
    {
        OpenPanel(panel);
        yield return new WaitForSeconds(seconds);
        yield return Closing(panel);
    }

    public Routine ClosePanel(GameObject? panel) => StartRoutine(Closing(panel));

    /// <summary>Closes a panel through its animation; the routine ends once it is gone.</summary>
    public IEnumerator Closing(GameObject? panel)
    {
        if (panel is not { ActiveSelf: true }) yield break;
        if (panel.GetComponent<Animator>() is { } anim)
        {
            if (anim.CurrentState != CloseState)
            {
                anim.ResetTrigger("open");
                anim.SetTrigger("close");
            }
            // The animator runs in real time, so a panel closes even while the game is paused.
            yield return new WaitForSecondsRealtime(anim.ClipLength(CloseState));
        }
        panel.SetActive(false);
    }

    /// <summary>Closes one panel, then opens another.</summary>
    public Routine SwapPanels(GameObject? closing, GameObject? opening) => StartRoutine(CloseThenOpen(closing, opening));

    private IEnumerator CloseThenOpen(GameObject? closing, GameObject? opening)
    {
        yield return Closing(closing);
        OpenPanel(opening);
    }
}
