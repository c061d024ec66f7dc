using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.UI;

/// <summary>
/// The tutorial scene's guide. For now it remembers where the player started, so that the tutorial can send
/// the player back there, and which first harvests are done; the steps themselves come later.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public static TutorialManager? instance;
    public Vector3 playerStartPos;
    /// <summary>The first axe hit felled the tutorial's tree.</summary>
    public bool treeTutorialDestroyed;
    /// <summary>The first pickaxe hit broke the tutorial's rock.</summary>
    public bool rockTutorialDestroyed;
    /// <summary>The first bare-hand hit tore the tutorial's flax.</summary>
    public bool plantTutorialDestroyed;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);
}
