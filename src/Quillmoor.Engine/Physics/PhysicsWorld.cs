/*
 * Keeps the list of colliders that ray casts test and finds the nearest hit by a linear scan.
 * Colliders enter and leave through Add and Remove, which Collider calls from its enable and
 * disable hooks, so the scan itself filters only by layer. Each accepted hit shortens the distance
 * passed to the colliders after it.
 */
using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Physics;

/// <summary>Ray casts against the colliders that are enabled on active objects.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly List<Collider> colliders = [];

    internal PhysicsWorld()
    {
    }

    public int ColliderCount => colliders.Count;

    /// <summary>The nearest hit along <paramref name="ray"/> over colliders on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var nearest = maxDistance;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Layers.Contains(layerMask, collider.SceneObject.Layer))
            {
                continue;
            }

            // A collider may accept a hit exactly at the limit, so the strict comparison keeps the
            // earlier one on a tie. The first hit must skip it, because the default hit has
            // distance 0 and nothing would be nearer.
            if (collider.Raycast(ray, nearest, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                nearest = candidate.Distance;
                found = true;
            }
        }

        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider))
        {
            colliders.Add(collider);
        }
    }

    internal void Remove(Collider collider) => colliders.Remove(collider);
}
