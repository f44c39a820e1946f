using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Routines;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// What the three interface managers share: the player record, and panels that open and close through
/// their animations ("open" and "close" triggers; a panel without an animator switches at once).
/// </summary>
public abstract class InterfaceManager : Behaviour
{
    public static readonly string openState = "Open";
    public static readonly string closeState = "Close";

    public PlayerData playerData => PlayerDataManager.Instance(Host)?.playerData ?? new PlayerData();

    public void OpenMenu(GameObject? menu)
    {
        if (menu == null) return;
        menu.SetActive(true);
        if (menu.GetComponent<Animator>() is { } anim && anim.CurrentState != openState) anim.SetTrigger("open");
    }

    public Routine OpenMenu(GameObject? menu, float delay) => StartRoutine(OpenForAWhile(menu, delay));

    private IEnumerator OpenForAWhile(GameObject? menu, float delay)
    {
        OpenMenu(menu);
        yield return new WaitForSeconds(delay);
        yield return CloseMenuRoutine(menu);
    }

    public Routine CloseMenu(GameObject? menu) => StartRoutine(CloseMenuRoutine(menu));

    public IEnumerator CloseMenuRoutine(GameObject? menu)
    {
        if (menu is not { ActiveSelf: true }) yield break;
        if (menu.GetComponent<Animator>() is { } anim)
        {
            if (anim.CurrentState != closeState)
            {
                anim.ResetTrigger("open");
                anim.SetTrigger("close");
            }
            // The animator runs in real time, so a panel closes even while the game is paused.
            yield return new WaitForSecondsRealtime(anim.ClipLength(closeState));
        }
        menu.SetActive(false);
    }

    public Routine CloseMenuCR(GameObject? menuClose, GameObject? menuOpen) => StartRoutine(CloseThenOpen(menuClose, menuOpen));

    private IEnumerator CloseThenOpen(GameObject? menuClose, GameObject? menuOpen)
    {
        yield return CloseMenuRoutine(menuClose);
        OpenMenu(menuOpen);
    }
}
