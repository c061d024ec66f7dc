using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>The pause menu of the game and tutorial scenes: resume, two volume sliders, fullscreen and the controls page, back to the title.</summary>
public static class PauseMenuBuilder
{
    public const float CardHeight = 448f;

    public static PauseMenu Build()
    {
        var canvas = Canvas("PauseCanvas", 60);
        var menu = canvas.gameObject.AddComponent<PauseMenu>();
        var panel = Backdrop("PausePanel", canvas.transform, 0.6f);
        menu.panel = panel.gameObject;

        // Compact enough to stay clear of the tutorial's instruction card along the bottom edge.
        var card = Card("Card", panel.transform, Center, Vector2.Zero, new Vector2(620, CardHeight));
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 24), new Vector2(560, 50), "PAUSED", 4, TextAlign.Center, Palette.Orange);
        var size = new Vector2(420, 60);
        var resume = Button("Resume", t, TopCenter, new Vector2(0, 88), size, "RESUME", menu, nameof(PauseMenu.Resume), 3);
        menu.musicSlider = Slider("Music", t, TopCenter, new Vector2(0, 166), new Vector2(480, 44), "MUSIC", menu, nameof(PauseMenu.SetMusicVolume));
        menu.effectsSlider = Slider("Effects", t, TopCenter, new Vector2(0, 222), new Vector2(480, 44), "EFFECTS", menu, nameof(PauseMenu.SetEffectsVolume));
        var half = new Vector2(206, 60);
        var fullscreen = Button("Fullscreen", t, TopCenter, new Vector2(-107, 284), half, "FULLSCREEN: OFF", menu, nameof(PauseMenu.ToggleFullscreen));
        menu.controls = ControlsPageBuilder.Build();
        var controls = Button("Controls", t, TopCenter, new Vector2(107, 284), half, "CONTROLS", menu.controls, nameof(ControlsPage.Open));
        menu.fullscreenLabel = fullscreen.GetComponentInChildren<Text>(includeInactive: true)!;
        var title = Button("BackToTitle", t, TopCenter, new Vector2(0, 356), size, "BACK TO TITLE", menu, nameof(PauseMenu.BackToTitle));
        // The keys walk the menu as it reads: CONTROLS sits right of FULLSCREEN.
        Focus(panel.gameObject, resume, resume, menu.musicSlider, menu.effectsSlider, fullscreen, controls, title);

        panel.gameObject.SetActive(false);
        return menu;
    }
}
