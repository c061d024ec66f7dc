using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Engine.Replay;

/// <summary>
/// What a replay compares every so often: the frame, the time scale, how many scene objects there are and
/// where each one is (active flag, local position, rotation and scale, UI rectangle), the random source's
/// draws, and whatever the game adds. Computed only in recorded and replayed runs.
/// </summary>
public static class GameStateHash
{
    public static ulong Compute(Runtime runtime, StateHashPart? gamePart)
    {
        var h = new StateHasher();
        h.Add(runtime.FrameCount);
        h.Add(Time.timeScale);
        h.Add(runtime.Random.Draws);
        var objects = runtime.SceneObjects;
        h.Add(objects.Count);
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            var t = go.transform;
            h.Add(go.activeSelf);
            h.Add(t.localPosition.X);
            h.Add(t.localPosition.Y);
            h.Add(t.localPosition.Z);
            h.Add(t.localRotation);
            h.Add(t.localScale.X);
            h.Add(t.localScale.Y);
            // Panels move by their UI rectangle, not their transform: an open inventory is state too.
            var rect = go.GetComponent<RectTransform>();
            if (rect == null) continue;
            h.Add(rect.anchoredPosition.X);
            h.Add(rect.anchoredPosition.Y);
            h.Add(rect.sizeDelta.X);
            h.Add(rect.sizeDelta.Y);
        }
        gamePart?.Invoke(ref h);
        return h.Value;
    }
}
