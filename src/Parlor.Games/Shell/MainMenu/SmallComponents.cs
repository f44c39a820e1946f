using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>Nudges its object by (−x, +y) just after it starts, once the layout has settled.</summary>
public class camerakont : Behaviour
{
    public float xdegeri, ydegeri;
    protected virtual float Delay => 0.01f;

    protected override void Start()
    {
        Host.Log.Debug("sssss");
        StartRoutine(Nudge());
    }

    private IEnumerator Nudge()
    {
        yield return new WaitForSeconds(Delay);
        Owner.LocalPosition += new Vector3(-xdegeri, ydegeri, 0);
    }
}

/// <summary>The same nudge by the fixed (−1.1, +0.7), a little later.</summary>
public sealed class camerakont2 : camerakont
{
    public camerakont2() { xdegeri = 1.1f; ydegeri = 0.7f; }
    protected override float Delay => 0.05f;
}

/// <summary>Holds whether the pointer is down on its object.</summary>
public sealed class press_controller : Component, IPointerDownHandler, IPointerUpHandler, IRaycastTarget
{
    public bool pressed;
    public bool RaycastTarget => true;
    public void OnPointerDown(PointerEventData e) => pressed = true;
    public void OnPointerUp(PointerEventData e) => pressed = false;
}

/// <summary>Raises <see cref="OnPress"/> when the pointer goes down on its object.</summary>
public sealed class PressHandler : Component, IPointerDownHandler
{
    public event Action? OnPress;
    public void OnPointerDown(PointerEventData e) => OnPress?.Invoke();
}

/// <summary>Opens and closes the settings panel.</summary>
public sealed class Buttongogo : Component
{
    public GameObject? ayarpanel;
    public void ayarButton() => ayarpanel?.SetActive(true);
    public void exitButton() => ayarpanel?.SetActive(false);
}

/// <summary>Switches a restart button off once it has been used.</summary>
public sealed class restartcontbutton : Component
{
    public Button? buttonres;
    public void resbut()
    {
        if (buttonres != null) buttonres.Interactable = false;
    }
}

/// <summary>Remembers the name of the last object that touched its trigger.</summary>
public sealed class kimedeydi : Component, ITriggerEnter2D
{
    public string name = "";
    public void OnTriggerEnter2D(BoxCollider2D other) => name = other.Owner.Name;
}
