using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Building;

namespace Emberwild.Game.UI;

/// <summary>
/// The tutorial's lesson after its last step: once the guide reaches its end, what a campfire needs appears with a
/// card that says how to build one, and building it swaps the card for a short well done. It has its own card so
/// the guide's steps and their pop-ups stay as they are.
/// </summary>
public sealed class CampfireLesson : Behaviour
{
    public enum Stage { Waiting, Teaching, Praising, Over }

    /// <summary>The item whose building finishes the lesson.</summary>
    public string buildable = FireSystem.CampfireTag;
    public TutorialManager guide = null!;
    /// <summary>What the campfire is made of, lying ready; hidden until the lesson starts.</summary>
    public GameObject materials = null!;
    /// <summary>How to build it.</summary>
    public GameObject card = null!;
    /// <summary>Shown for <see cref="wellDoneSeconds"/> once it is built.</summary>
    public GameObject wellDone = null!;
    public float wellDoneSeconds;
    /// <summary>
    /// The completion panel's menu: it shows beside the lesson leaving the arrows to aiming and the game's keys
    /// working, and becomes a menu of its own once the lesson is over.
    /// </summary>
    public FocusGroup? completionMenu;
    [NonSerialized] private Stage _stage;
    [NonSerialized] private float _praised;

    public Stage stage => _stage;

    protected override void OnEnable() => Placement.Built += OnBuilt;

    protected override void OnDisable() => Placement.Built -= OnBuilt;

    protected override void Start()
    {
        Show(materials, false);
        Show(card, false);
        Show(wellDone, false);
        if (completionMenu != null)
        {
            completionMenu.modal = false;
            completionMenu.leavesAim = true;
        }
    }

    protected override void Update()
    {
        switch (_stage)
        {
            case Stage.Waiting:
                if (!guide.Exists() || guide.step < TutorialManager.CompletedStep) return;
                _stage = Stage.Teaching;
                Show(materials, true);
                Show(card, true);
                break;
            case Stage.Praising:
                _praised += Time.deltaTime;
                if (_praised < wellDoneSeconds) return;
                _stage = Stage.Over;
                Show(wellDone, false);
                if (completionMenu != null)
                {
                    completionMenu.leavesAim = false;
                    completionMenu.modal = true;
                }
                break;
        }
    }

    private void OnBuilt(string itemName)
    {
        if (_stage != Stage.Teaching || !string.Equals(itemName, buildable, StringComparison.Ordinal)) return;
        _stage = Stage.Praising;
        _praised = 0f;
        Show(card, false);
        Show(wellDone, true);
    }

    private static void Show(GameObject? o, bool show)
    {
        if (o.Exists() && o.activeSelf != show) o.SetActive(show);
    }
}
