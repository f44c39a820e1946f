using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Navigation;

/// <summary>The start-up wipe: raises the splash material's "_Cutoff" from 0 past 1 over <see cref="Seconds"/> seconds.</summary>
public sealed class SplashWipe : Behaviour
{
    public int Seconds = 3;

    /// <summary>True once the wipe has written its last value.</summary>
    public bool Finished { get; private set; }

    protected override void Start() => StartRoutine(RadialProgress(Seconds));

    private IEnumerator RadialProgress(float time)
    {
        var material = Owner.GetComponent<Material>();
        float rate = 1 / time;
        float i = 0;
        while (true)
        {
            i += Clock.DeltaTime * rate;
            material?.SetFloat("_Cutoff", i);
            if (i >= 1) break;
            yield return null;
        }
        Finished = true;
    }
}
