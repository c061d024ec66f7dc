using Emberwild.Content;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Emberwild.Game.Tests.Enemies;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>A tree goes see-through while the player or a ghost stands behind it, and only then.</summary>
[Collection("Runtime")]
public sealed class CrownFadeTests
{
    private static readonly float Behind = GameContent.Data.Harvest.Get("Tree").Fade!.Opacity;

    private static (CrownFade Fade, SpriteRenderer Picture) Tree(GhostFixture f)
    {
        var body = HarvestTemplates.Spawn("Tree", 3f, 0f).transform.GetChild(0);
        f.Host.Step();
        return (body.GetComponent<CrownFade>()!, body.GetComponent<SpriteRenderer>()!);
    }

    [Theory]
    [InlineData(3f, 1.2f, true)]    // under the crown, beyond the foot
    [InlineData(2.5f, 0.3f, true)]  // just behind the trunk
    [InlineData(3f, -0.4f, false)]  // in front of the foot: drawn over the tree
    [InlineData(5f, 1.2f, false)]   // beside it
    [InlineData(3f, 3.5f, false)]   // above the crown
    public void The_player_behind_the_crown_fades_it_and_stepping_out_brings_it_back(float x, float y, bool fades)
    {
        using var f = GhostFixture.Started();
        var (fade, picture) = Tree(f);
        f.MovePlayer(x, y);
        f.Host.Run(0.5f);
        Assert.Equal(fades ? Behind : 1f, fade.Opacity, 3);
        Assert.Equal((byte)MathF.Round(fade.Opacity * 255f), picture.color.A);

        f.MovePlayer(3f, -2f);
        f.Host.Run(0.5f);
        Assert.Equal(1f, fade.Opacity);
        Assert.Equal(255, picture.color.A);
    }

    [Fact]
    public void A_player_drawn_behind_by_their_base_point_fades_it_though_their_own_point_is_in_front()
    {
        using var f = GhostFixture.Started();
        var (fade, _) = Tree(f);
        // The archer's halves sort by a base point a little above the player's own, as the scene builds them.
        var basePoint = new GameObject("BasePoint");
        basePoint.transform.SetParent(f.Player.transform, false);
        basePoint.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        var legs = new GameObject("LowerBody").AddComponent<SpriteRenderer>();
        legs.transform.SetParent(f.Player.transform, false);
        legs.sortPoint = basePoint.transform;
        f.Player.spriteRendererBottom = legs;

        f.MovePlayer(3f, -0.05f); // against the trunk: drawn behind the tree, head under the crown
        f.Host.Run(0.5f);
        Assert.Equal(Behind, fade.Opacity, 3);

        f.MovePlayer(3f, -0.15f); // a step nearer the viewer: drawn over the tree
        f.Host.Run(0.5f);
        Assert.Equal(1f, fade.Opacity);
    }

    [Fact]
    public void An_active_ghost_behind_fades_it_a_switched_off_one_does_not()
    {
        using var f = GhostFixture.Started();
        var (fade, _) = Tree(f);
        f.MovePlayer(0f, -3f);
        var ghost = f.Ghost(EnemyNames.DarkGhost, 3f, 1.2f);
        f.Host.Run(0.3f);
        Assert.Equal(Behind, fade.Opacity, 3);

        f.MovePlayer(3f, -6.5f); // far enough for the ghost to be switched off, the tree still in view
        f.Host.Run(0.3f);
        Assert.False(ghost.activeSelf);
        Assert.Equal(1f, fade.Opacity);
    }

    [Fact]
    public void A_hit_flash_on_a_faded_tree_does_not_leave_it_opaque()
    {
        using var f = GhostFixture.Started();
        var (fade, picture) = Tree(f);
        f.MovePlayer(3f, 1.2f);
        f.Host.Run(0.5f);
        picture.GetComponent<Resource>()!.HitEffect();
        f.Host.Step(3);
        Assert.Equal((byte)MathF.Round(Behind * 255f), picture.color.A);
    }
}
