/*
 * Builds by hand the few objects a survival test needs, in place of the full game scene. Load
 * registers Build as the scene's builder and loads the scene at once, which creates the objects
 * and fills the properties a test reads. Starting values come partly from SurvivalOptions and
 * partly from the GameContent survival data, so a change to that data can shift what tests see.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests;

/// <summary>
/// A minimal game scene: the audio manager with a small table ("CollectMoney", "Death", "Ambience"), the day
/// counter, the death panel and the player with its bars, gold label and two body sprites.
/// </summary>
internal sealed class SurvivalScene
{
    /// <summary>
    /// The two body colours differ in each of red, green and blue, so a mix-up between the sprites
    /// shows in any channel.
    /// </summary>
    public static readonly Color TopColor = new(200, 120, 40);
    public static readonly Color BottomColor = new(30, 60, 90);

    /// <summary>
    /// This and the properties below it are null until Build has run; the null! only quiets the
    /// compiler.
    /// </summary>
    public PlayerController Player { get; private set; } = null!;
    public DaysCount Days { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public DeathPanelManager Panel { get; private set; } = null!;
    public Text GoldText { get; private set; } = null!;

    /// <summary>Registers the scene under the options' name in <paramref name="runtime"/> and loads it (Start waits for the first frame).</summary>
    public static SurvivalScene Load(Runtime runtime, SurvivalOptions options)
    {
        var scene = new SurvivalScene();
        // The callback holds on to this one instance, so whenever the builder runs, the properties
        // are set to the objects it has just made.
        runtime.Scenes.Register(options.SceneName, 1, () => scene.Build(options));
        runtime.Scenes.LoadNow(options.SceneName);
        return scene;
    }

    private void Build(SurvivalOptions o)
    {
        // The table holds just these three names, with the default volumes of TestSounds; a test
        // that needs another sound must add it here.
        Audio = TestSounds.Manager(TestSounds.Sound("CollectMoney"), TestSounds.Sound("Death"), TestSounds.Sound("Ambience"));

        var hud = new GameObject("HUD");
        Days = new GameObject("DaysCount").AddComponent<DaysCount>();
        Days.day = o.Day;
        // Only the starting day is an option. How days are counted comes from the survival data.
        SceneParts.SetDayCounting(Days, GameContent.Data.Survival);
        Days.dayTextValue = Label("DayValue", hud.transform);
        GoldText = Label("GoldValue", hud.transform);

        // Panel is the component and panelObject the object that carries it; the player gets the
        // object through deathPanel.
        var panelObject = new GameObject("DeathPanel");
        Panel = panelObject.AddComponent<DeathPanelManager>();
        Panel.currenctDayText = Label("DayReached", panelObject.transform);
        Panel.highscoreText = Label("Highscore", panelObject.transform);
        Panel.getFreeHPPanel = new GameObject("GetFreeHPPanel");
        Panel.getFreeHPPanel.transform.SetParent(panelObject.transform, false);
        // The panel is switched off at its root after its parts are attached, so the scene begins
        // with the player alive and no death panel showing.
        panelObject.SetActive(false);

        var root = new GameObject("Player") { tag = "Player" };
        Player = root.AddComponent<PlayerController>();
        // Only the maximum and the bar are set here, not a current value. Each Stat needs its own
        // bar, as health and hunger are shown separately.
        Player.health = new Stat { bar = Bar("HealthBar", hud.transform), maxVal = o.HealthMax };
        Player.hunger = new Stat { bar = Bar("HungerBar", hud.transform), maxVal = o.HungerMax };
        Player.money = o.Money;
        Player.hungerFallRate = o.HungerFallRate;
        Player.healthFallRate = o.HealthFallRate;
        // The options carry the two fall rates but not the timers, which are taken from the
        // survival data.
        PlayerBuilder.SetTimers(Player, GameContent.Data.Survival);
        Player.goldTextValue = GoldText;
        Player.deathPanel = panelObject;
        Player.spriteRendererBottom = BodySprite("LowerBody", root.transform, BottomColor);
        Player.spriteRendererTop = BodySprite("UpperBody", root.transform, TopColor);
    }

    /// <summary>A bar as the HUD holds it: a holder with the bar object, its fill image and its label.</summary>
    public static BarScript Bar(string name, Transform? parent = null, float lerpSpeed = 6f)
    {
        // The nesting is holder, then Frame, then Fill and Value side by side. BarScript sits on
        // Frame, not on the holder, so code that looks it up from the named object must go one
        // level down. Without a parent the holder stays at the top of the scene.
        var holder = new GameObject(name);
        if (parent != null) holder.transform.SetParent(parent, false);
        var frame = new GameObject("Frame");
        frame.transform.SetParent(holder.transform, false);
        var fill = new GameObject("Fill");
        fill.transform.SetParent(frame.transform, false);
        var bar = frame.AddComponent<BarScript>();
        bar.lerpSpeed = lerpSpeed;
        bar.content = fill.AddComponent<Image>();
        bar.content.type = ImageType.Filled;
        bar.valueText = Label("Value", frame.transform);
        return bar;
    }

    private static Text Label(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<Text>();
    }

    private static SpriteRenderer BodySprite(string name, Transform parent, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.color = color;
        return sr;
    }
}
