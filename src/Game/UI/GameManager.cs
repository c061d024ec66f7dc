using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;

namespace Emberwild.Game.UI;

/// <summary>The game scene's set-up: landscape orientation, and the two overlay maps lined up with the ground map.</summary>
public sealed class GameManager : Behaviour
{
    public Tilemap daarkMap = null!;
    public Tilemap bluerredkMap = null!;
    public Tilemap backgroundMap = null!;

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        var origin = backgroundMap.origin;
        bluerredkMap.origin = origin;
        daarkMap.origin = origin;
    }
}
