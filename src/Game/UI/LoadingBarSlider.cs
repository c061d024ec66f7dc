using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>Marks the loading screen's progress bar.</summary>
public sealed class LoadingBarSlider : Behaviour
{
    public static LoadingBarSlider? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);
}
