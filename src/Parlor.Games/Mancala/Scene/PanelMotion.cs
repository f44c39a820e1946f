using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The panels' open and close animations: opening fades the panel in while its face grows from 90 %
/// with a slight overshoot (0.25 s); closing fades it out while the face shrinks to 94 % (0.18 s).
/// They run in real time, so the pause panel animates while the game stands still.
/// </summary>
public static class PanelMotion
{
    public const float OpenSeconds = 0.25f, CloseSeconds = 0.18f;

    public static Animator Attach(GameObject panel, GameObject? face = null)
    {
        face ??= panel;
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent(new CanvasGroup());
        var rest = face.LocalScale;
        void Look(float alpha, float scale)
        {
            group.Alpha = alpha;
            face.LocalScale = new Vector3(rest.X * scale, rest.Y * scale, rest.Z);
        }
        var anim = panel.AddComponent(new Animator { UnscaledTime = true });
        anim.AddState(new AnimationClip("Idle", 0, (_, _) => Look(1, 1)), isDefault: true);
        anim.AddState(new AnimationClip(PanelScreen.OpenState, OpenSeconds, (_, t) =>
        {
            float k = t / OpenSeconds;
            Look(Easing.Apply(Ease.OutSine, MathF.Min(1, k * 1.5f)), 0.9f + 0.1f * Easing.Apply(Ease.OutBack, k));
        }));
        anim.AddState(new AnimationClip(PanelScreen.CloseState, CloseSeconds, (_, t) =>
        {
            float k = t / CloseSeconds;
            Look(1 - Easing.Apply(Ease.InSine, k), 1 - 0.06f * k);
        }));
        anim.OnTrigger("open", PanelScreen.OpenState);
        anim.OnTrigger("close", PanelScreen.CloseState);
        return anim;
    }
}
