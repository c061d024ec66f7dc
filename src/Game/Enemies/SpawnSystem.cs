using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// Puts its object (the player) at a randomly chosen start point before the first frame and brings the camera
/// along at once; the tutorial keeps the player where its scene put it.
/// </summary>
public sealed class SpawnSystem : Behaviour
{
    public const float CameraZ = -10f;

    public GameObject[] spawnPoints = Array.Empty<GameObject>();

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().name == SceneNames.Tutorial) return;
        // The last point is never drawn; with one or two points the first one is always chosen.
        int index = GameRandom.Range(0, spawnPoints.Length - 1);
        var at = spawnPoints[index].transform.position;
        transform.position = at;
        var camera = Camera.main;
        if (camera != null) camera.transform.position = new Vector3(at.X, at.Y, CameraZ);
    }
}
