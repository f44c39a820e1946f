using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Shell.Navigation;

/// <summary>
/// The fade of a scene: <see cref="FadeToScene"/> starts the fade-out, and when its clip ends the
/// loading caption shows and the named scene loads. A fresh scene fades in from black first.
/// </summary>
public sealed class LevelChanger : Behaviour, ICanvasCover
{
    public Animator? Animator;
    public Image? Veil;
    public string TargetScene = "";
    public GameObject? LoadingCaption;

    public const float FadeSeconds = 0.4f;
    public const float FadeInSeconds = 0.35f;
    public const int Layer = 1000;

    protected override void Start() => LoadingCaption?.SetActive(false);

    /// <summary>Fully faded out, or not yet fading in, the veil hides the whole scene: a scene's first frame
    /// and the frame it is left on draw only the veil.</summary>
    public bool CoversCanvas =>
        Veil is { Enabled: true, Sprite: null, Color.A: 255 } && Owner.ActiveSelf && Owner.LocalScale == Vector3.One
        && Owner.LocalPosition == Vector3.Zero && Owner.Size.X >= UiKit.Width && Owner.Size.Y >= UiKit.Height;

    public void FadeToScene(string scene)
    {
        TargetScene = scene;
        Animator?.SetTrigger("FadeOut");
    }

    public void OnFadeComplete()
    {
        LoadingCaption?.SetActive(true);
        if (!string.IsNullOrEmpty(TargetScene)) Host.Scenes.Load(TargetScene);
    }

    /// <summary>The fade object: a full-canvas veil with its animator and the loading caption.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("LevelChanger") { Size = new Vector2(UiKit.Width, UiKit.Height) };
        var veil = root.AddComponent(new Image { Color = Palette.SkyBottom.WithAlpha(255), RaycastTarget = false });
        var changer = root.AddComponent(new LevelChanger());
        var loading = UiKit.Node(root, "loading", 0, -300, 600, 60);
        loading.AddComponent(new Label { Text = "Loading…", FontSize = Palette.Body, Color = Palette.TextDim });
        loading.SetActive(false);
        changer.LoadingCaption = loading;
        changer.Veil = veil;

        void Alpha(float a) => veil.Color = veil.Color.WithAlpha((byte)Math.Clamp(a * 255, 0, 255));
        var animator = root.AddComponent(new Animator());
        animator.AddState(new AnimationClip("FadeIn", FadeInSeconds, (_, t) => Alpha(1 - Easing.Apply(Ease.OutSine, t / FadeInSeconds))), isDefault: true);
        animator.AddState(new AnimationClip("Idle", 0, (_, _) => Alpha(0)));
        animator.AddState(new AnimationClip("FadeOut", FadeSeconds, (_, t) => Alpha(Easing.Apply(Ease.InOutSine, t / FadeSeconds)))
            .AtEnd(_ => changer.OnFadeComplete()));
        animator.AfterEnd("FadeIn", "Idle");
        animator.OnTrigger("FadeOut", "FadeOut");
        animator.Play("FadeIn");
        changer.Animator = animator;
        return root;
    }

    public static readonly Prefab Prefab = new("LevelChanger", Build);

    /// <summary>Puts a fade object into a scene and returns its controller.</summary>
    public static LevelChanger AddTo(Scene scene) =>
        Prefab.Instantiate(scene, sortingOrder: Layer).Require<LevelChanger>();
}
