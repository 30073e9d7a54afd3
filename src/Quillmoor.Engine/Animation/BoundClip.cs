/*
 * Turns a clip's path-based curves into direct references to transforms and renderers, then
 * applies them at a given time. Bind does the lookups once and lays the curves out in one array,
 * where each target owns a contiguous range. ClipTime maps a state's running time into the clip,
 * and Sample takes such a time, evaluates each target's range and hands the results to Write.
 * Flags set on each target during Bind decide which parts Write touches.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Animation;

/// <summary>
/// A clip resolved against one object tree: each curve knows its target, grouped by target so a
/// sample writes every transform at most once per part.
/// </summary>
internal sealed class BoundClip
{
    private readonly BoundTarget[] targets;
    private readonly CurveBinding[] curves;

    private BoundClip(AnimationClip clip, BoundTarget[] targets, CurveBinding[] curves)
    {
        // Length and Loop are copied, so later changes to them on the clip need a new Bind; the
        // curve bindings are shared by reference.
        Length = clip.EffectiveLength;
        Loop = clip.Loop;
        this.targets = targets;
        this.curves = curves;
    }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Resolves every binding's path under <paramref name="root"/>; unresolved bindings are dropped with a warning.</summary>
    public static BoundClip Bind(AnimationClip clip, SceneObject root)
    {
        var targets = new List<BoundTarget>();
        var curves = new List<CurveBinding>();
        // Grouping keeps the clip's order within a path, so if two curves drive the same property
        // the later one wins in Sample.
        var byPath = clip.Bindings.GroupBy(b => b.Path, StringComparer.Ordinal);
        foreach (var group in byPath)
        {
            var transform = Resolve(root.Transform, group.Key);
            if (transform is null)
            {
                Log.Warning($"Animator '{root.Name}': clip '{clip.Name}' drives '{group.Key}', which does not exist.");
                continue;
            }

            var renderer = transform.SceneObject.GetComponent<Renderer>();
            // FirstCurve is taken before this group's curves are added. With 3 curves already
            // stored and 2 added here, the target covers indices 3 and 4.
            var target = new BoundTarget(transform, renderer) { FirstCurve = curves.Count };
            foreach (var binding in group)
            {
                if (IsColor(binding.Property) && renderer is null)
                {
                    Log.Warning($"Animator '{root.Name}': clip '{clip.Name}' drives the colour of '{transform.SceneObject.Name}', which has no renderer.");
                    continue;
                }

                curves.Add(binding);
                // These range tests depend on the declaration order of AnimatedProperty: position
                // members first, then rotation, scale and colour. Reordering it, or adding a
                // member after the colours, would set the wrong flags.
                target.HasPosition |= binding.Property <= AnimatedProperty.PositionZ;
                target.HasRotation |= binding.Property is >= AnimatedProperty.RotationX and <= AnimatedProperty.RotationZ;
                target.HasScale |= binding.Property is >= AnimatedProperty.ScaleX and <= AnimatedProperty.ScaleZ;
                target.HasColor |= IsColor(binding.Property);
            }

            // Counted from the list and not from the group, because colour curves without a
            // renderer were skipped. A target left with 0 curves has no flags set, so sampling
            // writes nothing to it.
            target.CurveCount = curves.Count - target.FirstCurve;
            targets.Add(target);
        }

        return new BoundClip(clip, [.. targets], [.. curves]);
    }

    /// <summary>Clip time for <paramref name="stateTime"/>: wrapped when looping, held at the ends otherwise.</summary>
    public float ClipTime(float stateTime)
    {
        // Also avoids dividing by zero in the wrap below.
        if (Length <= 0f)
        {
            return 0f;
        }

        // With a length of 2, a state time of 5 wraps to 5 - 2 * 2 = 1 when looping and is held at
        // 2 otherwise. Floor also brings negative times into range: -0.5 becomes 1.5.
        return Loop ? stateTime - (MathF.Floor(stateTime / Length) * Length) : Math.Clamp(stateTime, 0f, Length);
    }

    public void Sample(float time)
    {
        foreach (var target in targets)
        {
            // Objects can be destroyed after binding, so this is checked on every sample.
            if (!target.Transform.SceneObject.Exists)
            {
                continue;
            }

            var transform = target.Transform;
            // Position and scale start from their current values, so axes without a curve keep
            // what other code last set. Rotation starts from the angles stored at binding instead.
            var position = transform.LocalPosition;
            var euler = target.BaseEuler;
            var scale = transform.LocalScale;
            // Only a renderer with colour curves gets its own material copy; the others keep sharing.
            var colored = target.HasColor && target.Renderer!.Exists;
            // White is only a filler here; without colour curves or a live renderer, null is
            // passed to Write and no material is touched.
            var color = colored ? target.Renderer!.Material.Color : Color.White;
            for (var i = target.FirstCurve; i < target.FirstCurve + target.CurveCount; i++)
            {
                var v = curves[i].Curve.Evaluate(time);
                switch (curves[i].Property)
                {
                    case AnimatedProperty.PositionX: position.X = v; break;
                    case AnimatedProperty.PositionY: position.Y = v; break;
                    case AnimatedProperty.PositionZ: position.Z = v; break;
                    case AnimatedProperty.RotationX: euler.X = v; break;
                    case AnimatedProperty.RotationY: euler.Y = v; break;
                    case AnimatedProperty.RotationZ: euler.Z = v; break;
                    case AnimatedProperty.ScaleX: scale.X = v; break;
                    case AnimatedProperty.ScaleY: scale.Y = v; break;
                    case AnimatedProperty.ScaleZ: scale.Z = v; break;
                    case AnimatedProperty.ColorR: color = color with { R = v }; break;
                    case AnimatedProperty.ColorG: color = color with { G = v }; break;
                    case AnimatedProperty.ColorB: color = color with { B = v }; break;
                    case AnimatedProperty.ColorA: color = color with { A = v }; break;
                }
            }

            Write(target, position, euler, scale, colored ? color : null);
        }
    }

    /// <summary>
    /// Writes only the parts that have curves, leaving the rest to other code.
    /// </summary>
    private static void Write(BoundTarget target, Vector3 position, Vector3 euler, Vector3 scale, Color? color)
    {
        if (target.HasPosition)
        {
            target.Transform.LocalPosition = position;
        }

        if (target.HasRotation)
        {
            target.Transform.LocalEulerAngles = euler;
        }

        if (target.HasScale)
        {
            target.Transform.LocalScale = scale;
        }

        if (color is { } c)
        {
            target.Renderer!.Material.Color = c;
        }
    }

    private static bool IsColor(AnimatedProperty property) => property >= AnimatedProperty.ColorR;

    /// <summary>
    /// Walks down one name at a time and gives null at the first one not found. An empty path has
    /// no names, so it resolves to the root itself.
    /// </summary>
    private static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Find(name);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }
}
