/*
 * Turns a clip's path-based tracks into direct component references and writes sampled values
 * through them. The constructor walks the hierarchy for each track and fills arrays that run
 * parallel to the clip's track lists. Apply then samples each track by the same index, setting
 * sprites itself and passing property values to Write. Tracks without a target leave empty slots
 * that write nothing, and components added after construction are not picked up.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;

namespace Emberwild.Engine.Animation;

/// <summary>
/// A clip's tracks resolved against one animator's hierarchy: which renderer, image, transform or group
/// each track writes. Resolved once per clip and animator; missing targets are reported once and skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip _clip;
    /// <summary>
    /// Indexed like the clip's sprite tracks, so reordering those after binding would send frames
    /// to the wrong objects. A slot has a renderer or an image, not both.
    /// </summary>
    private readonly SpriteRenderer?[] _renderers;
    private readonly Image?[] _images;
    private readonly Target[] _targets;

    /// <summary>The components one track drives on one object, looked up once when the clip is bound.</summary>
    private struct Target
    {
        public GameObject? Object;
        public Transform? Transform;
        public RectTransform? Rect;
        public SpriteRenderer? Renderer;
        public Graphic? Graphic;
        public CanvasGroup? Group;
    }

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        _clip = clip;
        var sprites = clip.spriteTracks;
        _renderers = new SpriteRenderer?[sprites.Count];
        _images = new Image?[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            var go = Resolve(root, sprites[i].path);
            if (go == null) continue;
            _renderers[i] = go.GetComponent<SpriteRenderer>();
            if (_renderers[i] == null) _images[i] = go.GetComponent<Image>();
            if (_renderers[i] == null && _images[i] == null) Missing(root, $"'{go.name}' has no SpriteRenderer or Image");
        }
        var props = clip.propertyTracks;
        _targets = new Target[props.Count];
        for (int i = 0; i < props.Count; i++)
        {
            var go = Resolve(root, props[i].path);
            if (go == null) continue;
            // Taken by reference because Target is a struct: a plain local would fill a copy and
            // leave the array slot empty.
            ref var t = ref _targets[i];
            t.Object = go;
            t.Transform = go.transform;
            t.Rect = go.GetComponent<RectTransform>();
            t.Renderer = go.GetComponent<SpriteRenderer>();
            t.Graphic = go.GetComponent<Graphic>();
            t.Group = go.GetComponent<CanvasGroup>();
            if (props[i].property == AnimatedProperty.ColorAlpha && t.Renderer == null && t.Graphic == null)
                Missing(root, $"'{go.name}' has no SpriteRenderer or UI graphic to fade");
            if (props[i].property == AnimatedProperty.GroupAlpha && t.Group == null)
                Missing(root, $"'{go.name}' has no CanvasGroup");
        }
    }

    /// <summary>Writes every track's value at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(float time)
    {
        var sprites = _clip.spriteTracks;
        for (int i = 0; i < _renderers.Length; i++)
        {
            var frame = sprites[i].FrameAt(time, _clip.frameRate);
            var r = _renderers[i];
            // The continue runs even when nothing was written, so a track bound to a renderer does
            // not go on to the image slot.
            if (r != null) { if (!r._destroyed && r.sprite != frame) r.sprite = frame; continue; }
            var img = _images[i];
            if (img != null && !img._destroyed && img.sprite != frame) img.sprite = frame;
        }
        var props = _clip.propertyTracks;
        for (int i = 0; i < _targets.Length; i++)
        {
            ref var t = ref _targets[i];
            // A null Object marks a path that did not resolve; past this check Transform is set
            // too, which Write relies on.
            if (t.Object == null || t.Object._destroyed) continue;
            var track = props[i];
            // On/off tracks must not interpolate: with keys 1 at 0 s and 0 at 1 s, a linear value
            // would drop below 0.5 and switch the object off halfway.
            Write(ref t, track.property, track.property == AnimatedProperty.Active ? track.EvaluateStep(time) : track.Evaluate(time));
        }
    }

    private static void Write(ref Target t, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
                bool x = property == AnimatedProperty.PositionX;
                // X and Y are separate tracks, so the other axis is read back and kept. Objects
                // with a RectTransform move by anchoredPosition instead of localPosition.
                if (t.Rect != null)
                {
                    var at = t.Rect.anchoredPosition;
                    if (x) at.X = v; else at.Y = v;
                    t.Rect.anchoredPosition = at;
                    break;
                }
                var p = t.Transform!.localPosition;
                if ((x ? p.X : p.Y) == v) break; // unchanged: spare the moved notification to bodies
                if (x) p.X = v; else p.Y = v;
                t.Transform.localPosition = p;
                break;
            case AnimatedProperty.ScaleX:
            case AnimatedProperty.ScaleY:
                var scale = t.Transform!.localScale;
                if (property == AnimatedProperty.ScaleX) scale.X = v;
                else scale.Y = v;
                t.Transform.localScale = scale;
                break;
            case AnimatedProperty.ColorAlpha:
                // Clamped before the cast because a byte would wrap: 1.2 gives 306, held to 255
                // instead of becoming 50.
                byte a = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
                if (t.Renderer != null) t.Renderer.color.A = a;
                else if (t.Graphic != null) t.Graphic.color.A = a;
                break;
            case AnimatedProperty.GroupAlpha:
                if (t.Group != null) t.Group.alpha = v;
                break;
            case AnimatedProperty.Active:
                t.Object!.SetActive(v >= 0.5f);
                break;
        }
    }

    private GameObject? Resolve(GameObject root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var t = root.transform;
        // Descends one level per part: 'Body/Arm' finds Body under the root, then Arm under Body.
        // The first part not found ends the walk, and the warning names the whole path.
        foreach (var part in path.Split('/'))
        {
            var next = t.Find(part);
            if (next == null)
            {
                Missing(root, $"no child at '{path}'");
                return null;
            }
            t = next;
        }
        return t.gameObject;
    }

    private void Missing(GameObject root, string what) =>
        Log.Warning($"Animator on '{root.name}': clip '{_clip.name}' animates {what}");
}
