using Emberwild.Engine.Core;

namespace Emberwild.Game.UI;

/// <summary>Sits on the info and credits panel; the end of its closing animation hides it.</summary>
public sealed class InfoCreditsPanel : Behaviour
{
    public void InfoSetFalse() => gameObject.SetActive(false);
}
