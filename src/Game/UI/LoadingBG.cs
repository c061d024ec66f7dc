/*
 * Registers itself on Awake through a shared static field.
 */
using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>Marks the loading screen's background.</summary>
public sealed class LoadingBG : Behaviour
{
    public static LoadingBG? instance;

    /// <summary>
    /// Passed by ref, letting the helper assign the field.
    /// </summary>
    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);
}
