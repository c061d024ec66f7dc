using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// A scene with a camera at the origin, a HUD with the gold label and the game's pop-up system, in a host of
/// its own; the game's pop-up templates are registered unless a test wants them missing.
/// </summary>
internal sealed class PopUpFixture : IDisposable
{
    private PopUpFixture(bool templates, Point? window)
    {
        Host = new HeadlessHost(throwOnError: true);
        if (window is { } w) Host.Runtime.Rendering.SetWindowSize(w.X, w.Y);
        if (templates) PopUpTemplates.Register(Host.Runtime);
        Host.Runtime.Scenes.Register("SampleScene", 1, Build);
        Host.Runtime.Scenes.LoadNow("SampleScene");
    }

    public HeadlessHost Host { get; }
    public PopUpMessagesSystem System { get; private set; } = null!;
    public Text GoldText { get; private set; } = null!;

    /// <summary>Loaded and stepped once, so the system has loaded its templates.</summary>
    public static PopUpFixture Started(bool templates = true, Point? window = null)
    {
        var f = new PopUpFixture(templates, window);
        f.Host.Step();
        return f;
    }

    /// <summary>Live centre messages, oldest first.</summary>
    public List<GameObject> Messages()
    {
        var list = new List<GameObject>();
        var canvas = System.canvas;
        for (int i = 0; i < canvas.childCount; i++)
        {
            var go = canvas.GetChild(i).gameObject;
            if (go.Exists()) list.Add(go);
        }
        return list;
    }

    /// <summary>Live money pop-ups (root objects in the world).</summary>
    public List<GameObject> MoneyPopUps() =>
        Host.Runtime.SceneObjects.Where(o => o.Exists() && o.transform.parent == null && o.name.StartsWith("MoneyPopUpText", StringComparison.Ordinal)).ToList();

    private void Build()
    {
        new GameObject("Main Camera").AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);
        var hud = UiBuilder.Canvas("HUD", 10);
        GoldText = UiBuilder.Label("GoldValue", hud.transform, UiBuilder.TopRight, new Vector2(-20, 20), new Vector2(136, 40), "0", 3);
        System = PopUpTemplates.BuildSystem(GoldText);
    }

    public void Dispose() => Host.Dispose();
}
