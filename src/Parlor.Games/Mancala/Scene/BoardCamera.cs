using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The scene's main camera, looking at the board from player 1's side.</summary>
public sealed class BoardCamera : Component
{
    public readonly Camera3D Camera = new();

    public static BoardCamera? Of(GameHost host) => host.Shared.Instance<BoardCamera>();

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);
}
