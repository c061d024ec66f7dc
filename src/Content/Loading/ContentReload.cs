using System.Collections;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Loading;

/// <summary>
/// Puts edited data files into a running game: a good folder is installed and the scene rebuilt at the end of
/// the frame with the player where they stood; a faulty one is refused with its message on screen, and the last
/// good content stays.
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

    /// <summary>Reads <paramref name="folder"/>; true when it was installed, false when a fault refused it.</summary>
    public bool Apply(string folder)
    {
        GameData data;
        try { data = GameDataLoader.Load(folder); }
        catch (DataFormatException e)
        {
            Log.Warning($"content not reloaded: {e.Message}");
            _banner.Show(e.Message);
            return false;
        }
        _banner.Hide();
        GameContent.Install(_runtime, data);
        var player = _runtime.FindObjectOfType<PlayerController>();
        _playerAt = player.Exists() ? player.transform.position : null;
        _runtime.Scenes.RequestLoad(_runtime.Scenes.Active.name);
        Log.Debug("content reloaded");
        return true;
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
