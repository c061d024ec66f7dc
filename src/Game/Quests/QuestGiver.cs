using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;

namespace Emberwild.Game.Quests;

/// <summary>
/// Hands out quests: the three fixed ones in order, then pool quests drawn at random until the pool is
/// empty. Holds the quest records, gives the current one to the player and writes it onto the quest panel.
/// </summary>
public sealed class QuestGiver : Behaviour
{
    /// <summary>How many fixed quests are handed out, in order, before the pool.</summary>
    public const int FixedQuests = 3;
    private const int LastFixedIndex = FixedQuests - 1;

    public static QuestGiver? instance;
    /// <summary>The player; its <see cref="PlayerController"/> receives each quest handed out.</summary>
    public GameObject player = null!;
    /// <summary>The quest handed out last (set before the first frame; shared with the player).</summary>
    public Quest currentQuest = null!;
    /// <summary>Index in <see cref="quests"/> of the last fixed quest handed out (0, 1 or 2).</summary>
    public int indexQuest;
    /// <summary>The fixed quests; entries 0, 1 and 2 are handed out in this order, later ones never.</summary>
    public Quest[] quests = Array.Empty<Quest>();
    /// <summary>The pool drawn from after the fixed quests; a drawn quest leaves it.</summary>
    public List<Quest> randomQuests = new();
    /// <summary>The quest panel, whose animator has the states "ShowQuest", "CompleteQuest" and "CloseQuest".</summary>
    public GameObject questUIPrefab = null!;
    public Text descriptionText = null!;
    public Text goldText = null!;
    public Text counterText = null!;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    // The panel is not animated for the first quest: it shows as the scene built it.
    protected override void Start()
    {
        indexQuest = 0;
        currentQuest = quests[0];
        currentQuest.isActive = true;
        player.GetComponent<PlayerController>()!.quest = currentQuest;
        LoadQuestInfoUI();
    }

    /// <summary>Hands out the next quest; does nothing once the fixed quests are done and the pool is empty.</summary>
    public void ActivateQuest()
    {
        if (indexQuest < LastFixedIndex)
        {
            indexQuest++;
            currentQuest = quests[indexQuest];
        }
        else
        {
            if (randomQuests.Count == 0) return;
            int drawn = GameRandom.Range(0, randomQuests.Count);
            currentQuest = randomQuests[drawn];
            randomQuests.RemoveAt(drawn);
        }
        currentQuest.isActive = true;
        player.GetComponent<PlayerController>()!.quest = currentQuest;
        LoadQuestInfoUI();
        questUIPrefab.GetComponent<Animator>()!.Play("ShowQuest");
    }

    /// <summary>Writes the current quest's description, reward and counter into the panel's labels.</summary>
    public void LoadQuestInfoUI()
    {
        descriptionText.text = currentQuest.description;
        goldText.text = currentQuest.goldReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        counterText.text = currentQuest.goal.CounterText();
    }
}
