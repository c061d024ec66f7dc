using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Content.Scenes;
using Emberwild.Content.Ui;
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Game.Audio;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>
/// The survival scene with the game's content installed (ghost templates, coins, pop-ups), a player that can
/// be seen (body and pick-up range) and chased, the ghost registry, and a sound table whose chase jingle is
/// <see cref="JingleSeconds"/> long. Ghosts are placed with <see cref="Ghost"/>.
/// </summary>
internal sealed class GhostFixture : IDisposable
{
    public const float JingleSeconds = 2f;

    private GhostFixture(int seed)
    {
        Host = new HeadlessHost(seed);
        GameContent.Install(Host.Runtime);
        Scene = SurvivalScene.Load(Host.Runtime, new SurvivalOptions());
        Scene.Audio.sounds =
        [
            .. Scene.Audio.sounds,
            new Sound { clip = new AudioClip(SoundNames.AttackStart, new float[(int)(JingleSeconds * AudioClip.DefaultSampleRate)]), clipName = SoundNames.AttackStart, volume = 0.6f, maxVolume = 0.7f },
            TestSounds.Sound(SoundNames.AttackEnemySong), TestSounds.Sound(SoundNames.EnemyAttack),
        ];
        var body = Player.gameObject.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        // On the layers the content's player stands on, so that ghosts' sight and shots meet them.
        Player.gameObject.layer = GameContent.Data.Layers.Player;
        var pickUp = new GameObject("PickUpRange") { tag = "PlayerPickUp", layer = GameContent.Data.Layers.PlayerReach };
        pickUp.transform.SetParent(Player.transform, false);
        var reach = pickUp.AddComponent<CircleCollider2D>();
        reach.isTrigger = true;
        reach.radius = 0.6f;
        Chase = Player.gameObject.AddComponent<FollowingEnemies>();
        GhostSections.SetChaseMusic(Chase, GameContent.Data.Ghosts);
        Registry = new GameObject("AllEnemies").AddComponent<EnableDisableEnemies>();
        Registry.activeDistance = GameContent.Data.Ghosts.ActiveDistance;
        PopUpTemplates.BuildSystem(Scene.GoldText);
        var hud = UiBuilder.Canvas("HUD", 10);
        Giver = QuestPanelBuilder.Build(hud.transform, Player.gameObject);
        Giver.quests = [Quest(GoalType.gathering, ""), Quest(GoalType.gathering, ""), Quest(GoalType.gathering, "")];
    }

    public HeadlessHost Host { get; }
    public SurvivalScene Scene { get; }
    public PlayerController Player => Scene.Player;
    public FollowingEnemies Chase { get; }
    public EnableDisableEnemies Registry { get; }
    public QuestGiver Giver { get; }
    public AudioManager Audio => Scene.Audio;

    /// <summary>Loaded and stepped once, so every Start has run; the player stands at the origin and the ambience plays.</summary>
    public static GhostFixture Started(int seed = 1)
    {
        var f = new GhostFixture(seed);
        f.Host.Step();
        f.Audio.PlayMusic(f.Audio.FindSoundByName(SoundNames.Ambience));
        return f;
    }

    public static Quest Quest(GoalType type, string enemyName, int required = 99) =>
        new() { description = "test", goldReward = 10, goal = new QuestGoal { goalType = type, enemyName = enemyName, requiredAmount = required } };

    /// <summary>Gives the player (and the giver) this quest.</summary>
    public void Hold(Quest quest)
    {
        quest.isActive = true;
        Giver.currentQuest = quest;
        Player.quest = quest;
    }

    public GameObject Template(string kind) => Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!;

    /// <summary>A ghost of the kind at (x, y), under the registry's object and in its list, as a spawner puts it.</summary>
    public GameObject Ghost(string kind, float x, float y)
    {
        var ghost = EngineObject.Instantiate(Template(kind), new Vector3(x, y, 0f));
        ghost.transform.SetParent(Registry.transform, true);
        Registry.enemies.Add(ghost.transform);
        return ghost;
    }

    public void MovePlayer(float x, float y) => Player.transform.position = new Vector3(x, y, 0f);

    public int Count<T>() where T : class
    {
        int n = 0;
        foreach (var go in Host.Runtime.SceneObjects)
            if (!go.IsDestroyed && go.GetComponent<T>() != null) n++;
        return n;
    }

    public int Coins()
    {
        int n = 0;
        foreach (var go in Host.Runtime.SceneObjects)
            if (!go.IsDestroyed && go.CompareTag("Money")) n++;
        return n;
    }

    public string? MusicClip => Audio.musicSource.clip?.name;

    public void Dispose() => Host.Dispose();
}

/// <summary>Where a ghost's parts sit in its template.</summary>
internal static class GhostParts
{
    public static Transform Body(this GameObject ghost) => ghost.transform.GetChild(0);
    public static BasicEnemyAI Mind(this GameObject ghost) => ghost.Body().GetComponent<BasicEnemyAI>()!;
    public static EnemyHealth Health(this GameObject ghost) => ghost.Body().GetComponent<EnemyHealth>()!;
    public static EnemyRange Range(this GameObject ghost) => ghost.Body().GetChild(1).GetComponent<EnemyRange>()!;
    public static Engine.Rendering.SpriteRenderer TopSprite(this GameObject ghost) =>
        ghost.Body().GetChild(0).GetChild(0).GetComponent<Engine.Rendering.SpriteRenderer>()!;
}
