namespace Emberwild.Game.World;

/// <summary>Marks a button standing in the world that the Use action may press (see <see cref="WorldButtonFinder"/>).</summary>
public interface IWorldButton
{
}
