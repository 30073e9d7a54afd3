using Quillmoor.Engine.Core;

namespace Quillmoor.Transforms.TransformPoints;

/// <summary>
/// Holds the named anchors of an object tree and, while active, registers their objects in a
/// registry shared by every loader, so effects can find an anchor anywhere by name.
/// </summary>
public sealed class TransformPointsLoader : Component
{
    private static readonly Dictionary<string, List<SceneObject>> pointsGlobal = [];

    static TransformPointsLoader()
    {
        EngineStatics.RegisterReset(pointsGlobal.Clear);
    }

    public List<TransformPoint> points { get; } = [];

    /// <summary>The object registered last under <paramref name="name"/>, or null.</summary>
    public static SceneObject? GetGlobalPoint(string name) =>
        pointsGlobal.TryGetValue(name, out var list) && list.Count > 0 ? list[^1] : null;

    /// <summary>The named anchor of the first loader on the object or its active descendants; the object itself without one.</summary>
    public static Transform GetPoint(SceneObject obj, string name) =>
        obj.GetComponentInChildren<TransformPointsLoader>() is { } loader ? loader.GetPoint(name) : obj.Transform;

    /// <summary>The first point carrying <paramref name="name"/>; the loader's own object when none does.</summary>
    public Transform GetPoint(string name)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Name == name)
            {
                return points[i].Transform;
            }
        }

        return Transform;
    }

    /// <summary>Collects every point on this object and its active descendants, in hierarchy order.</summary>
    public void LoadPoints()
    {
        points.Clear();
        SceneObject.GetComponentsInChildren(points);
    }

    protected override void OnCreate()
    {
        // Templates are built in code, so the points are gathered once the whole tree exists.
        if (points.Count == 0)
        {
            LoadPoints();
        }
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < points.Count; i++)
        {
            var name = points[i].Name;
            if (!pointsGlobal.TryGetValue(name, out var list))
            {
                list = [];
                pointsGlobal[name] = list;
            }

            list.Add(points[i].SceneObject);
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < points.Count; i++)
        {
            var name = points[i].Name;
            if (pointsGlobal.TryGetValue(name, out var list))
            {
                list.Remove(points[i].SceneObject);
                if (list.Count == 0)
                {
                    pointsGlobal.Remove(name);
                }
            }
        }
    }
}
