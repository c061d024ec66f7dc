using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.UI;

/// <summary>
/// The tutorial scene's guide. For now it only remembers where the player started, so that the tutorial can
/// send the player back there; the steps themselves come later.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public static TutorialManager? instance;
    public Vector3 playerStartPos;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);
}
