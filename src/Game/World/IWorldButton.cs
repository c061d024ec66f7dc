namespace Emberwild.Game.World;

/// <summary>Marks a button standing in the world that the use key may press (see <see cref="WorldUse"/>).</summary>
public interface IWorldButton
{
}
