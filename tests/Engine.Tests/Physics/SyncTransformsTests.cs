using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>
/// <see cref="Physics2D.SyncTransforms"/> in place of writing a body's position unchanged: physics must look for
/// the new pairs at the same moment, so the triggers that follow fire in the same steps and the same order.
/// </summary>
[Collection("Runtime")]
public sealed class SyncTransformsTests
{
    private enum Way { UnchangedWrite, Sync }

    private static List<string> Play(Way way)
    {
        using var host = new HeadlessHost();
        TriggerLog.Journal.Clear();
        var mover = At("mover", 0f, 0f).Logged();
        mover.Body();
        mover.Circle(0.5f, trigger: true);
        var jumper = At("jumper", -9f, 0f).Logged();
        jumper.Body();
        jumper.Circle(1f, trigger: true);
        var still = At("still", 3f, 0f).Logged();
        still.Body();
        still.Circle(2f, trigger: true);
        host.Step(3);
        // Zones come in between steps, over all three: their pairs wait for physics' next look.
        for (int i = 0; i < 4; i++) At($"zone{i}", 1f + i * 0.3f, 0.2f * i).Logged().Box(2f, 2f, trigger: true);
        var rb = still.GetComponent<Rigidbody2D>()!;
        mover.GetComponent<Rigidbody2D>()!.velocity = new Vector2(2f, 0f);
        if (way == Way.UnchangedWrite) still.transform.position = still.transform.position;
        else Physics2D.SyncTransforms();
        Assert.Equal(new Vector2(3f, 0f), rb.position);
        // A real move next: its pairs are found at once, after the zones' (or, had nobody looked, with them).
        jumper.transform.position = new Vector3(1.5f, 0.3f, 0f);
        host.Step(40);
        var journal = TriggerLog.Journal.ToList();
        TriggerLog.Journal.Clear();
        return journal;
    }

    [Fact]
    public void Syncing_finds_the_same_pairs_at_the_same_time_as_an_unchanged_write()
    {
        var written = Play(Way.UnchangedWrite);
        Assert.Contains(written, line => line.StartsWith("zone3.Enter", StringComparison.Ordinal));
        Assert.Equal(written, Play(Way.Sync));
    }
}
