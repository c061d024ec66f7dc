using System.Collections;
using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;
using Emberwild.Game.Quests;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Player;

/// <summary>
/// The player's survival core: health, hunger and gold, hunger running down, starvation, death with the
/// high score, and the blinking protection after a revive. Other components find the player through <see cref="instance"/>.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public const int MaxMoney = 1_000_000_000;
    public const string HighscoreKey = "HIGHSCORE";
    private const string TutorialScene = SceneNames.Tutorial;

    public static PlayerController? instance;
    public Stat health = new();
    public Stat hunger = new();
    public int money;
    public float hungerFallRate;
    /// <summary>The run's difficulty on every hunger tick: a tick takes <see cref="hungerFallRate"/> times this.</summary>
    public float hungerScale = 1f;
    /// <summary>The settings key the run's best day count is kept under, and what the death panel calls it.</summary>
    public string highscoreKey = HighscoreKey;
    public string highscoreCaption = HighscoreKey;
    public float healthFallRate;
    /// <summary>Seconds between hunger ticks (the first one too).</summary>
    public float hungerSeconds;
    /// <summary>Seconds from hunger reaching 0 to the first starvation tick.</summary>
    public float starveDelaySeconds;
    /// <summary>Seconds between starvation ticks after the first.</summary>
    public float starveSeconds;
    /// <summary>Seconds of protection after a revive.</summary>
    public float protectionSeconds;
    /// <summary>Half of one blink while protected: this long faded, this long solid.</summary>
    public float blinkHalfSeconds;
    public bool isHealthDecreasing;
    public Text goldTextValue = null!;
    public GameObject deathPanel = null!;
    /// <summary>Null until the quest giver hands out a quest; the reward check waits for one.</summary>
    public Quest? quest;
    public bool dead;
    public bool restartingTimer;
    public bool sideRestarVariable;
    public SpriteRenderer spriteRendererTop = null!;
    public SpriteRenderer spriteRendererBottom = null!;
    [NonSerialized] private WaitForSeconds? _protectionWait;
    [NonSerialized] private Routine? _questCompletion;
    [NonSerialized] private WaitForSeconds? _blinkHalfWait;
    [NonSerialized] private Routine? _blink;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        health.Initialize();
        hunger.Initialize();
        InvokeRepeating(nameof(HungerFallRate), hungerSeconds, hungerSeconds);
        isHealthDecreasing = false;
        dead = false;
        restartingTimer = false;
        // A previous run may have ended with the game frozen.
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        PayFinishedQuest();
        CheckStarvation();
        if (restartingTimer && !sideRestarVariable) Blink();
    }

    /// <summary>Starts one blink; the last blink's routine starts again, so blinking all through a protection allocates nothing.</summary>
    private void Blink()
    {
        if (_blink == null || !RestartCoroutine(_blink)) _blink = StartCoroutine(new IntermitEffectCo(this));
    }

    private void PayFinishedQuest()
    {
        if (quest == null || !quest.isActive || quest.goal.currentAmount < quest.goal.requiredAmount) return;
        UpdateMoney(quest.goldReward);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.CollectMoney));
        // Its first step clears isActive, so the reward is paid once.
        _questCompletion = StartCoroutine(quest.Complete());
    }

    /// <summary>The running quest completion's wait and the game seconds it has left; null when none runs.</summary>
    public (int Stage, double SecondsLeft)? QuestCompletionLeft =>
        quest != null && _questCompletion?.SecondsLeft is { } left ? (quest.CompletionStage, left) : null;

    /// <summary>A saved run's quest completion, going on from the wait it was in.</summary>
    public void ResumeQuestCompletion(int stage, double secondsLeft) =>
        _questCompletion = StartCoroutine(quest!.ResumeCompletion(stage, secondsLeft));

    private void CheckStarvation()
    {
        if (hunger.CurrentVal > 0f)
        {
            CancelInvoke(nameof(HealthFallRate));
            isHealthDecreasing = false;
        }
        else if (!isHealthDecreasing)
        {
            isHealthDecreasing = true;
            InvokeRepeating(nameof(HealthFallRate), starveDelaySeconds, starveSeconds);
        }
    }

    /// <summary>Earns (positive) or pays (negative); gold stays within 0..1 000 000 000.</summary>
    public void UpdateMoney(int value)
    {
        // Summed in 64 bits so a huge amount cannot wrap round and wipe the purse.
        money = (int)Math.Clamp((long)money + value, 0L, MaxMoney);
        goldTextValue.text = money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Damage (negative) or healing (positive); ignored while protected. Reaching 0 runs the death sequence once.</summary>
    public void ChangeHealth(float value)
    {
        if (restartingTimer) return;
        health.CurrentVal = health.CurrentVal + value;
        if (health.CurrentVal > 0f || dead) return;
        Die();
    }

    // The order matters: the day count stops before it becomes the result, and "Death" plays after the silence.
    private void Die()
    {
        dead = true;
        deathPanel.SetActive(true);
        var days = DaysCount.instance!;
        days.CancelInvoke();
        float reached = days.day;
        if (reached > PlayerPrefs.GetFloat(highscoreKey, 0f)) PlayerPrefs.SetFloat(highscoreKey, reached);
        var audio = AudioManager.Instance;
        audio.StopAllSounds();
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Death));
        var panel = deathPanel.GetComponent<DeathPanelManager>()!;
        panel.currenctDayText.text = "DAY " + days.day.ToString(CultureInfo.InvariantCulture);
        panel.highscoreText.text = highscoreCaption + ": " + PlayerPrefs.GetFloat(highscoreKey, 0f).ToString(CultureInfo.InvariantCulture);
        Time.timeScale = 0f;
    }

    public void ChangeHunger(float value) => hunger.CurrentVal = hunger.CurrentVal + value;

    /// <summary><see cref="protectionSeconds"/> in which health cannot change (after a revive).</summary>
    public void NoDamage() => StartCoroutine(NoDamageCo());

    private IEnumerator NoDamageCo()
    {
        restartingTimer = true;
        yield return _protectionWait ??= new WaitForSeconds(protectionSeconds);
        restartingTimer = false;
        dead = false;
    }

    /// <summary>
    /// One blink as a routine body that starts over on Reset: <see cref="blinkHalfSeconds"/> faded, as long solid.
    /// The colours keep their red, green and blue.
    /// </summary>
    private sealed class IntermitEffectCo(PlayerController player) : RoutineSteps
    {
        protected override bool Step(int step, out object? wait)
        {
            wait = player._blinkHalfWait ??= new WaitForSeconds(player.blinkHalfSeconds);
            switch (step)
            {
                case 0:
                    player.sideRestarVariable = true;
                    player.spriteRendererTop.color = new Color(player.spriteRendererTop.color, 0.3f);
                    player.spriteRendererBottom.color = new Color(player.spriteRendererBottom.color, 0.3f);
                    return true;
                case 1:
                    player.spriteRendererTop.color = new Color(player.spriteRendererTop.color, 1f);
                    player.spriteRendererBottom.color = new Color(player.spriteRendererBottom.color, 1f);
                    return true;
                case 2:
                    player.sideRestarVariable = false;
                    break;
            }
            return false;
        }
    }

    /// <summary>One hunger tick (repeating timer).</summary>
    public void HungerFallRate() => hunger.CurrentVal = hunger.CurrentVal - hungerFallRate * hungerScale;

    /// <summary>One starvation tick (repeating timer); starving costs nothing in the tutorial.</summary>
    public void HealthFallRate()
    {
        if (SceneManager.GetActiveScene().name == TutorialScene) return;
        ChangeHealth(-healthFallRate);
    }
}
