using Emberwild.Content.Items;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// The tutorial clearing: the player in the middle, and close by, each hidden until its step comes, the plant,
/// the axe, the tree, the pickaxe, the rock and the grain, with the guide that leads through the steps.
/// </summary>
public static class TutorialScene
{
    public const string Name = Game.Names.SceneNames.Tutorial;
    public const int BuildIndex = 2;

    public static void Build()
    {
        SceneParts.AudioManager();
        FadeOverlayBuilder.BuildIfMissing();
        var camera = SceneParts.MainCamera(new Vector3(0, 0, -10));
        SceneParts.MainLight();
        var ground = Meadow.BuildGround(width: 24, height: 14);

        var hud = Hud.Build();
        SceneParts.DayCounter(hud.DayText);
        var sticks = JoystickBuilder.Build(hud.Canvas.transform);
        var deathPanel = DeathPanelBuilder.Build();
        var player = PlayerBuilder.Build(Vector3.Zero, hud, deathPanel.gameObject);
        var follow = SceneParts.Follow(camera, player.gameObject);
        follow.limitToBounds = true;
        follow.boundsMin = new Vector2(ground.origin.X, ground.origin.Y);
        follow.boundsMax = new Vector2(ground.origin.X + ground.size.X, ground.origin.Y + ground.size.Y);
        PopUpTemplates.BuildSystem(hud.GoldText);
        var inventory = InventoryPanelBuilder.Build(hud.Canvas.transform, player, player.GetComponent<PlayerMovement>()!.topAnim, sticks.ShootIcon);
        CraftingPanelBuilder.Build(hud.Canvas.transform, inventory.Keys);
        Harvesting.Tools(player, inventory, sticks);

        var ui = TutorialUiBuilder.Build();
        var guide = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        guide.popUps = ui.PopUps;
        guide.tutorialCompletedUI = ui.Completed;
        guide.player = player.gameObject;
        guide.walkDistance = GameContent.Data.Tutorial.WalkDistance;
        guide.revealClearance = GameContent.Data.Tutorial.RevealClearance;
        // Each a few steps from the last, and above the instruction card at the bottom of the screen.
        guide.plant = Harvestable("Flax", -3.5f, 1.8f);
        guide.axe = MapForm("BasicAxe", 3.5f, 2f);
        guide.tree = Harvestable("Tree", 5.5f, 1.9f); // level with the axe: its crown never hides the player who just picked that up
        guide.pickaxe = MapForm("BasicPickaxe", -2.5f, -1.8f);
        guide.rock = Harvestable("Rock", -4.2f, -0.7f); // clear of the inventory, which the pickaxe step leaves open
        guide.grains = Grains(new Vector2(1.5f, -1.6f), new Vector2(2.6f, -1.9f));
        CampfireLesson(guide, ui);
        PauseMenuBuilder.Build();
        SceneParts.AdsPump(camera);
    }

    /// <summary>After the last step: the logs and stones a campfire takes lie ready in a row just east of the
    /// start, below the completion card at the top and clear of the inventory the eating step leaves open.</summary>
    private static void CampfireLesson(TutorialManager guide, TutorialUiBuilder.Pieces ui)
    {
        var lesson = new GameObject("CampfireLesson").AddComponent<CampfireLesson>();
        lesson.guide = guide;
        lesson.card = ui.Campfire;
        lesson.wellDone = ui.CampfireBuilt;
        lesson.completionMenu = ui.CompletedMenu;
        lesson.wellDoneSeconds = GameContent.Data.Tutorial.WellDoneSeconds;
        var materials = new GameObject("CampfireMaterials");
        var recipe = GameContent.Data.Recipes.First(r => r.Makes == lesson.buildable);
        var numbers = GameContent.Data.Tutorial;
        float x = numbers.MaterialsMiddle - 0.5f * (recipe.Needs.Sum(n => n.Amount) - 1) * numbers.MaterialsSpacing;
        foreach (var (item, amount) in recipe.Needs)
            for (int i = 0; i < amount; i++, x += numbers.MaterialsSpacing)
                MapForm(item, x, 0.4f - (i % 2) * 0.35f).transform.SetParent(materials.transform, true);
        // Hidden from the start, not from the lesson's first frame: entered from the title, the scene gets a physics
        // step before that, and the player, standing among them, would pick up logs no one can see.
        materials.SetActive(false);
        lesson.materials = materials;
    }

    private static GameObject MapForm(string item, float x, float y) =>
        EngineObject.Instantiate(Resources.Load<GameObject>(ResourcePaths.MapForm(item))!, new Vector3(x, y, 0f));

    /// <summary>The grain plants under one parent, shown together.</summary>
    private static GameObject Grains(params Vector2[] spots)
    {
        var field = new GameObject("Grains");
        foreach (var at in spots) Harvestable("Grain", at.X, at.Y).transform.SetParent(field.transform, true);
        return field;
    }

    private static GameObject Harvestable(string name, float x, float y) => HarvestTemplates.Spawn(name, x, y);
}
