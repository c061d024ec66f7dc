using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>Scene objects shared by many owners, found through <see cref="instance"/>: the one shop panel every NPC shop fills.</summary>
public sealed class GlobalObjects : Behaviour
{
    /// <summary>The shop panel shared by all NPC shops.</summary>
    public GameObject shopPanel = null!;
    public static GlobalObjects? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);
}
