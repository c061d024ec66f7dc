using System.Collections;
using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.UI;

/// <summary>
/// Short-lived text over play: a centre message on the UI canvas (<see cref="messageSeconds"/>), a "+n" money
/// pop-up in the world (<see cref="moneySeconds"/>) and a small inflate of the gold label. Each pop-up removes itself on its own timer.
/// </summary>
public sealed class PopUpMessagesSystem : Behaviour
{
    public const string MessageTemplatePath = ResourcePaths.PopUpMessageText;
    public const string MoneyTemplatePath = ResourcePaths.MoneyPopUpText;

    public static PopUpMessagesSystem? instance;
    [SerializeField] private GameObject? moneyPopUpTextPrefab;
    /// <summary>The gold counter label the inflate effect scales.</summary>
    public Text currentMoneyText = null!;
    /// <summary>The UI canvas centre messages are placed under.</summary>
    public Transform canvas = null!;
    /// <summary>Replaced before the first frame by the template at <see cref="MessageTemplatePath"/>.</summary>
    public GameObject? popUpMessagePrefab;
    /// <summary>Seconds a centre message stays.</summary>
    public float messageSeconds;
    /// <summary>Seconds a money pop-up stays.</summary>
    public float moneySeconds;
    /// <summary>Scale the gold label swells to.</summary>
    public float inflateScale;
    /// <summary>Seconds the gold label stays swollen.</summary>
    public float inflateSeconds;
    [NonSerialized] private WaitForSeconds? _inflateWait;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        moneyPopUpTextPrefab = Resources.Load<GameObject>(MoneyTemplatePath);
        popUpMessagePrefab = Resources.Load<GameObject>(MessageTemplatePath);
    }

    /// <summary>Shows <paramref name="message"/> at the centre of the screen for <see cref="messageSeconds"/>. Messages do not queue: they overlap.</summary>
    public void PopUpMessage(string message)
    {
        if (popUpMessagePrefab == null)
        {
            Log.Error($"No pop-up message template at '{MessageTemplatePath}'");
            return;
        }
        // Halved as whole pixels first, so an odd width lands on a pixel (1081 gives 540).
        var window = Runtime.Current.Rendering.WindowSize;
        var centre = new Vector3(window.X / 2, window.Y / 2, 0f);
        var copy = Instantiate(popUpMessagePrefab, centre);
        copy.transform.SetParent(canvas, true);
        copy.GetComponent<Text>()!.text = message;
        Destroy(copy, messageSeconds);
    }

    /// <summary>Shows "+" and <paramref name="moneyValue"/> at a world point for <see cref="moneySeconds"/>.</summary>
    public void MoneyPopUpText(Vector2 spawnPosition, int moneyValue)
    {
        if (moneyPopUpTextPrefab == null)
        {
            Log.Error($"No money pop-up template at '{MoneyTemplatePath}'");
            return;
        }
        var copy = Instantiate(moneyPopUpTextPrefab, new Vector3(spawnPosition.X, spawnPosition.Y, 0f));
        copy.GetComponent<Text>()!.text = "+" + moneyValue.ToString(CultureInfo.InvariantCulture);
        Destroy(copy, moneySeconds);
    }

    /// <summary>Briefly enlarges the gold label (bound in scene data; no component calls it).</summary>
    public void InflateMoneyText() => StartCoroutine(Inflate());

    private IEnumerator Inflate()
    {
        IncreaseSize();
        yield return _inflateWait ??= new WaitForSeconds(inflateSeconds);
        DecreaseSize();
    }

    // Both set the scale outright, eased by this frame's length: about 1.077 and 1.003 at 60 frames a second
    // for a swell to 1.08.
    public void IncreaseSize() => SetMoneyScale(MathHelper.Lerp(inflateScale, 1f, FrameEase()));

    public void DecreaseSize() => SetMoneyScale(MathHelper.Lerp(1f, inflateScale, FrameEase()));

    private static float FrameEase() => Math.Clamp(2f * Time.deltaTime, 0f, 1f);

    private void SetMoneyScale(float s) => currentMoneyText.transform.localScale = new Vector3(s, s, 1f);
}
