using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>
/// Marks the loading screen's canvas. It goes with its scene: kept alive, it would stay over the next scene
/// (and take Space there) whenever that scene was reached some other way than through this screen.
/// </summary>
public sealed class LoadingSceneCanvas : Behaviour
{
    public static LoadingSceneCanvas? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);
}
