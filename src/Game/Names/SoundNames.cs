namespace Emberwild.Game.Names;

/// <summary>
/// Every sound name the game asks the audio manager for, declared once so a misspelling cannot hide:
/// a content test plays each of <see cref="All"/> against the real sound table.
/// </summary>
public static class SoundNames
{
    public const string Ambience = "Ambience";
    public const string AttackStart = "AttackStart";
    public const string AttackEnemySong = "AttackEnemySong";
    public const string Click = "Click";
    public const string EnemyAttack = "EnemyAttack";
    public const string CollectMoney = "CollectMoney";
    public const string OpenChest = "OpenChest";
    public const string Eat = "Eat";
    public const string Build = "Build";
    public const string Walk = "Walk";
    public const string Tear = "Tear";
    public const string AxeHit = "AxeHit";
    public const string TreeDestruction = "TreeDestruction";
    public const string PickaxeHit = "PickaxeHit";
    public const string RockDestruction = "RockDestruction";
    public const string PickUpItem = "PickUpItem";
    public const string Death = "Death";
    public const string CompleteQuestClick = "CompleteQuestClick";
    public const string Arrow = "Arrow";
    public const string Woosh = "Woosh";
    /// <summary>A swing with the wrong tool for the thing it meets.</summary>
    public const string DullHit = "DullHit";
    public const string BoxBreak = "BoxBreak";
    public const string Craft = "Craft";
    /// <summary>A blow landing on a ghost.</summary>
    public const string GhostHit = "GhostHit";
    /// <summary>A ghost's wail when a blow hurts it and it lives on.</summary>
    public const string GhostHurt = "GhostHurt";
    /// <summary>A ghost's last wail as it goes.</summary>
    public const string GhostDeath = "GhostDeath";

    public static readonly string[] All =
    {
        Ambience, AttackStart, AttackEnemySong, Click, EnemyAttack, CollectMoney, OpenChest, Eat, Build, Walk,
        Tear, AxeHit, TreeDestruction, PickaxeHit, RockDestruction, PickUpItem, Death, CompleteQuestClick,
        Arrow, Woosh, DullHit, BoxBreak, Craft, GhostHit, GhostHurt, GhostDeath,
    };
}
