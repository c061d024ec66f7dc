/*
 * Assembles the playable scene in a single ordered pass. The world and HUD come first, then the
 * player, who takes the HUD's bars and the death panel, then the panels and systems that need the
 * player, inventory or trade objects. Later steps take what earlier ones return, so moving a call
 * up can leave it without its input.
 */
using Emberwild.Content.Art;
using Emberwild.Content.Difficulty;
using Emberwild.Content.Map;
using Emberwild.Content.Saving;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>The game scene: the world of the map file, the player, the light clock, the HUD and the panels.</summary>
public static class SampleScene
{
    public const string Name = Game.Names.SceneNames.SampleScene;
    public const int BuildIndex = 1;

    public static void Build()
    {
        // Fetched first because its ghost health scale goes into the world before that is built;
        // the rest is applied near the end, once the player and night exist.
        var difficulty = RunDifficultySetup.ForRun(GameContent.Data.Difficulties);
        SceneParts.AudioManager();
        FadeOverlayBuilder.BuildIfMissing();
        var camera = SceneParts.MainCamera(new Vector3(0, 0, -10));
        var sun = SceneParts.MainLight();
        // The clock shares the sun's object, and gets its hour icon only after the HUD exists.
        var clock = sun.gameObject.AddComponent<DayNightCycle>();
        clock.currentTime = GameContent.Data.Survival.StartHour;
        clock.currentSeconds = 0;
        clock.unitPerHour = GameContent.Data.Survival.UnitPerHour;
        clock.totalNightHours = GameContent.Data.Survival.TotalNightHours;

        // Kept in a variable because later steps read its Walkable, StartPoints and Map, besides
        // the result of Build.
        var gameWorld = new World.GameWorld { GhostHealthScale = difficulty.GhostHealth };
        var world = gameWorld.Build();
        SceneParts.GameManager(world.Ground);

        var hud = Hud.Build();
        var days = SceneParts.DayCounter(hud.DayText);
        var hourIcon = hud.DayIcon.gameObject.AddComponent<DayNightIcon>();
        hourIcon.icon = hud.DayIcon;
        hourIcon.daySprite = Sprites.SunIcon;
        hourIcon.nightSprite = Sprites.MoonIcon;
        hourIcon.nightFrom = GameContent.Data.Survival.NightIconFrom;
        hourIcon.dayFrom = GameContent.Data.Survival.DayIconFrom;
        clock.hourIcon = hourIcon;

        var sticks = JoystickBuilder.Build(hud.Canvas.transform);
        var deathPanel = DeathPanelBuilder.Build();
        var player = PlayerBuilder.Build(Vector3.Zero, hud, deathPanel.gameObject);
        Lanterns.Build(new Vector3(-4.5f, 2.5f, 0));
        SceneParts.LightMask(player.transform);
        var follow = SceneParts.Follow(camera, player.gameObject);
        // Keeps the camera within the built world's own Min and Max, so the limits follow the
        // map's size.
        follow.limitToBounds = true;
        follow.boundsMin = world.Min;
        follow.boundsMax = world.Max;
        QuestPanelBuilder.Build(hud.Canvas.transform, player.gameObject);
        PopUpTemplates.BuildSystem(hud.GoldText);
        UseKeySignBuilder.Build();
        // The lookup relies on PlayerBuilder having added PlayerMovement and set its topAnim.
        var inventory = InventoryPanelBuilder.Build(hud.Canvas.transform, player, player.GetComponent<PlayerMovement>()!.topAnim, sticks.ShootIcon);
        var trade = CraftingAndTrade.Build(hud.Canvas.transform, inventory, gameWorld);
        // Must follow the trade step, which supplies the druid it is given.
        QuestPointerBuilder.Build(hud.Canvas.transform, gameWorld.Walkable!, world.Sections.transform, trade.Druid.transform);
        Harvesting.Build(hud, player, inventory, sticks);
        GhostSections.OnPlayer(player, gameWorld.StartPoints);
        var night = GhostSections.Night(clock);
        FreeGoldBuilder.Build(hud.Canvas.transform, inventory.Keys);
        VideoOverlayBuilder.BuildIfMissing();
        RunDifficultySetup.Apply(difficulty, player, night);
        RunDifficultySetup.PauseLabel(PauseMenuBuilder.Build(), difficulty);
        MapViewBuilder.Build(gameWorld.Map, player, trade.Druid.transform, trade.Chests);
        // Stays after the builders above so the pump updates after their components.
        SceneParts.AdsPump(camera);
        RunSaving.Install(days.gameObject);
    }
}
