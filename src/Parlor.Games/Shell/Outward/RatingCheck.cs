using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>The rating check: a second after its screen starts, a prompt put off more than five times comes back.</summary>
public sealed class RatingCheck : Behaviour
{
    public GameObject? Panel;

    protected override void Start() => StartRoutine(Check());

    private IEnumerator Check()
    {
        yield return new WaitForSeconds(1);
        if (Host.Settings.GetInt(SettingsKeys.RateMy) > 5)
        {
            Panel?.SetActive(true);
            Host.Settings.SetInt(SettingsKeys.RateMy, 0);
        }
    }
}
