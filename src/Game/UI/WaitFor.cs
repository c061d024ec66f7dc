using System.Collections;

namespace Emberwild.Game.UI;

/// <summary>A wait counted in frames rather than seconds.</summary>
public static class WaitFor
{
    /// <summary>Resumes its caller after <paramref name="frameCount"/> frames; 0 or less resumes at once.</summary>
    public static IEnumerator Frames(int frameCount)
    {
        while (frameCount > 0)
        {
            frameCount--;
            yield return null;
        }
    }
}
