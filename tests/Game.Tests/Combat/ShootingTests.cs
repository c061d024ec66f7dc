/*
 * Runs the player's shooting and tool system on the inventory scene and checks what aiming, a
 * swing and a shot leave behind. The constructor gives the system its sounds, a disabled hit
 * trigger, an arrow template and an animator controller, then steps the host once so that tests
 * start after a first frame. A test that aims sets the stick through the fixture and steps the
 * host so the system reads it, then calls UseTool or Shoot and looks at the trigger, the arrow
 * clones, the tool's wear, the sounds or the log. xUnit builds a new instance for each test case,
 * so aim and wear do not carry over.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Tests.Inventory;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>The shoot stick's aim, the swing's reach and the bow shot, on the inventory scene's player.</summary>
[Collection("Runtime")]
public sealed class ShootingTests : IDisposable
{
    private readonly InventoryFixture _f = new();
    private readonly ShootingAndToolSystem _system;
    private readonly GameObject _trigger;

    public ShootingTests()
    {
        var audio = Emberwild.Game.Audio.AudioManager.Instance;
        // Appends to the sounds already there instead of replacing them; the tests below count how
        // often Woosh and Arrow were played.
        audio.sounds = [.. audio.sounds, TestSounds.Sound(SoundNames.Woosh), TestSounds.Sound(SoundNames.Arrow)];
        var player = _f.Scene.Player.gameObject;
        _trigger = new GameObject("ToolHit") { tag = Knockback.PlayerToolTag };
        _trigger.transform.SetParent(player.transform, false);
        _trigger.AddComponent<CircleCollider2D>().isTrigger = true;
        // Starts switched off, so an active trigger after UseTool can only come from the swing.
        _trigger.SetActive(false);
        _system = player.AddComponent<ShootingAndToolSystem>();
        _system.topAnim = _f.Scene.Top;
        _system.equipSlot = _f.Scene.Equipment;
        _system.toolHitTrigger = _trigger;
        Harvesting.SetBlows(_system, GameContent.Data.Combat);
        // The scope covers only the making of the template; the clones come later, from Shoot,
        // outside it.
        using (_f.Host.Runtime.TemplateScope()) _system.arrowPrefab = ArrowTemplate();
        _f.Scene.Top.runtimeAnimatorController = new Emberwild.Engine.Animation.AnimatorControllerBuilder("Aims")
            .Float("ShootHorizontal").Float("ShootVertical").Float("ShootMagnitude").State("Idle", null).Build();
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The rigidbody sits on the first child, not on the root: the tests read the turn from the
    /// root and the velocity from child 0, so this shape must stay.
    /// </summary>
    private static GameObject ArrowTemplate()
    {
        var root = new GameObject("Arrow");
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        body.AddComponent<Rigidbody2D>();
        return root;
    }

    /// <summary>
    /// Clones are told from the template by their name's suffix, and Exists drops destroyed ones,
    /// which the check for a spent arrow relies on.
    /// </summary>
    private List<GameObject> Arrows() =>
        _f.Host.Runtime.SceneObjects.Where(o => o.Exists() && o.name == "Arrow(Clone)").ToList();

    [Fact]
    public void A_centred_stick_reads_zero_and_keeps_the_last_aim_of_unit_length()
    {
        // This push is only about 0.42 long, yet the magnitude must read 1 and the direction must
        // be scaled to length 1, giving about 0.707 on both axes.
        _f.Aim(0.3f, 0.3f);
        _f.Host.Step();
        Assert.Equal(1f, _f.Scene.Top.GetFloat("ShootMagnitude"));
        Assert.Equal(1f, _system.LastDirection.Length(), 4);

        _f.Aim(0f, 0f);
        _f.Host.Step();

        Assert.Equal(0f, _f.Scene.Top.GetFloat("ShootMagnitude"));
        Assert.Equal(MathF.Sqrt(0.5f), _system.LastDirection.X, 4);
        Assert.Equal(MathF.Sqrt(0.5f), _system.LastDirection.Y, 4);
    }

    [Fact]
    public void A_swing_strikes_half_a_unit_ahead_for_one_physics_step_and_before_any_aim_at_the_player()
    {
        var player = _f.Scene.Player.transform.position;
        _system.UseTool();
        Assert.True(_trigger.activeSelf);
        Assert.Equal(player, _trigger.transform.position); // never aimed yet
        // Two frames are enough for the physics step to pass and the trigger to be switched off
        // again.
        _f.Host.Step(2);
        Assert.False(_trigger.activeSelf);

        _f.Aim(0f, -1f);
        _f.Host.Step();
        _system.UseTool();
        // The aim (0, -1) times the reach of 0.5 gives the offset (0, -0.5) from the player.
        Assert.Equal(player + new Vector3(0f, -0.5f, 0f), _trigger.transform.position);
        Assert.Equal(2, _f.Played(SoundNames.Woosh));
    }

    /// <summary>
    /// The gaps of 7 to 9 frames last about 0.03 to 0.04 seconds at 240 frames a second, but 0.28
    /// to 0.36 at 25, so a swing has to wait for physics and not for a count of frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 240f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 25f)]
    public void Every_swing_lands_whatever_the_frame_rate(float frameTime)
    {
        var hits = _trigger.AddComponent<HitDetection>();
        hits.equippedTool = _f.Scene.EquipSlot;
        hits.breaks = GameContent.Data.Hits.Breaks;
        hits.bareHandDamage = GameContent.Data.Combat.BareHandDamage;
        var box = new GameObject("BoxRoot");
        // Half a unit to the right is where a swing aimed at (1, 0) puts the trigger, so the 0.3
        // wide box lies right under it.
        box.transform.position = _f.Scene.Player.transform.position + new Vector3(0.5f, 0f, 0f);
        var body = new GameObject("Box") { tag = "Box" };
        body.transform.SetParent(box.transform, false);
        body.AddComponent<SpriteRenderer>();
        body.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
        var resource = body.AddComponent<Emberwild.Game.World.Resource>();
        // Far more health than ten blows take, so the box outlasts the loop and the total can be
        // checked.
        resource.health = 1000;
        _f.Aim(1f, 0f);
        _f.Host.FrameTime = frameTime;
        _f.Host.Step();

        for (int swing = 0; swing < 10; swing++)
        {
            _system.UseTool();
            _f.Host.Step(7 + swing % 3); // uneven gaps, so swings meet the physics step at every phase
        }

        // Ten blows of 4 leave 960. One missed swing would leave 964 and one double strike 956, so
        // the exact figure rules out both.
        Assert.Equal(1000 - 10 * 4, resource.health);
    }

    [Fact]
    public void An_arrow_flies_along_the_aim_at_ten_units_a_second_turned_to_its_path_and_is_gone_after_a_second()
    {
        var bow = _f.Scene.EquipSlot;
        _f.Give("BasicAxe"); // the test's templates have no bow; any tool shows the wear
        // The given tool lands in the first ordinary slot and must be dragged to the equip slot,
        // because wear is checked on the item held there.
        _f.Drag(_f.Scene.Ordinary[0], bow);
        var wear = bow.HeldItem!.GetComponent<ToolHealth>()!;
        float before = wear.toolHealth.CurrentVal;
        _f.Aim(0f, 1f);
        _f.Host.Step();

        _system.Shoot();

        var arrow = Assert.Single(Arrows());
        // Straight up, (0, 1), is a quarter turn from the x axis, hence 90 degrees, and ten times
        // the aim is the velocity (0, 10).
        Assert.Equal(90f, arrow.transform.rotation, 3);
        Assert.Equal(new Vector2(0f, 10f), arrow.transform.GetChild(0).gameObject.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Equal(before - 1f, wear.toolHealth.CurrentVal);
        Assert.Equal(1, _f.Played(SoundNames.Arrow));
        // The two runs bracket the one second of life: the arrow is still there at 0.9 and gone by
        // 1.05.
        _f.Host.Run(0.9f);
        Assert.Single(Arrows());
        _f.Host.Run(0.15f);
        Assert.Empty(Arrows());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)] // a normal game: the line is not even made
    public void A_shot_logs_where_it_was_loosed_only_while_debug_lines_are_shown(bool debugOutput, int lines)
    {
        _f.Scene.Player.transform.position = new Vector3(1.5f, -2f, 0f);
        // The flag is static, so the old value is put back in the finally block even if Shoot
        // throws; otherwise it would leak into later tests.
        bool before = Log.DebugOutput;
        Log.DebugOutput = debugOutput;
        try { _system.Shoot(); }
        finally { Log.DebugOutput = before; }

        Assert.Equal(lines, _f.Host.Runtime.LogRecord.Count(LogLevel.Debug, "Arrow from 1.5, -2"));
    }

    [Fact]
    public void A_shot_before_any_aim_has_no_speed_and_no_turn_and_an_empty_hand_wears_nothing()
    {
        // With no aim and no tool the shot still makes an arrow: the zero direction gives zero
        // velocity, and the call must get through without a held item to wear.
        _system.Shoot();

        var arrow = Assert.Single(Arrows());
        Assert.Equal(0f, arrow.transform.rotation);
        Assert.Equal(Vector2.Zero, arrow.transform.GetChild(0).gameObject.GetComponent<Rigidbody2D>()!.velocity);
    }
}
