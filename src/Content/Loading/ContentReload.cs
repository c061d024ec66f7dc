using System.Collections;
using Emberwild.Content.Art;
using Emberwild.Content.Ui;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Loading;

/// <summary>
/// Puts edited data files and sprite sheets into a running game: good ones are installed and the scene rebuilt at
/// the end of the frame with the player where they stood; a faulty file is refused with its message on screen,
/// and the last good content of that kind stays.
/// </summary>
public sealed class ContentReload
{
    private readonly Runtime _runtime;
    private readonly ContentFaultBanner _banner = new();
    private Vector3? _playerAt;

    public ContentReload(Runtime runtime)
    {
        _runtime = runtime;
        _runtime.Scenes.SceneLoaded += PutPlayerBack;
    }

    /// <summary>The refusal on screen, or null.</summary>
    public string? Fault => _banner.Shown;

    /// <summary>
    /// Reads the sheets of <paramref name="sheetsFolder"/> (when given) and the data files of
    /// <paramref name="dataFolder"/>; true when both were installed, false when a fault refused one. Sheets go in
    /// first, since the data names their sprites; good sheets stay in even when the data is refused.
    /// </summary>
    public bool Apply(string dataFolder, string? sheetsFolder = null)
    {
        try
        {
            if (sheetsFolder != null) Redraw(SpriteSheetLoader.Load(sheetsFolder));
            var data = GameDataLoader.Load(dataFolder);
            _banner.Hide();
            GameContent.Install(_runtime, data);
        }
        catch (Exception e) when (e is DataFormatException or PngFormatException)
        {
            Log.Warning($"content not reloaded: {e.Message}");
            _banner.Show(e.Message);
            return false;
        }
        var player = _runtime.FindObjectOfType<PlayerController>();
        _playerAt = player.Exists() ? player.transform.position : null;
        _runtime.Scenes.RequestLoad(_runtime.Scenes.Active.name);
        Log.Debug("content reloaded");
        return true;
    }

    // Sprites are redrawn in place, so templates and animations built from them show the edit; the ground's
    // joined tiles are made from the tiles' pictures and are made again.
    private static void Redraw(SpriteBook edited)
    {
        SpriteSheets.Shipped.Redraw(edited);
        GroundKinds.Forget();
        GroundTiles.Forget();
    }

    private void PutPlayerBack(Scene scene)
    {
        if (_playerAt is not { } at) return;
        _playerAt = null;
        var player = _runtime.FindObjectOfType<PlayerController>();
        // The new scene's first frame settles its bodies where the build put them; the move waits until after it.
        if (player.Exists()) player.StartCoroutine(MoveAfterFirstFrame(player, at));
    }

    private IEnumerator MoveAfterFirstFrame(PlayerController player, Vector3 at)
    {
        yield return null;
        player.transform.position = at;
        // The camera starts on the player rather than easing across the world from the start.
        var camera = _runtime.FindObjectOfType<CameraController>();
        if (camera.Exists()) camera.transform.position = new Vector3(camera.Limit(new Vector2(at.X, at.Y)), camera.transform.position.Z);
    }
}
