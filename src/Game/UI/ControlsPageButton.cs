using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>One control's button on the controls page: pressed, the page listens for that row's new key or pad button.</summary>
public sealed class ControlsPageButton : Behaviour
{
    public ControlsPage page = null!;
    public int row;
    public bool pad;

    public void Listen() => page.Listen(row, pad);
}
