namespace Quillmoor.Engine.Animation;

/// <summary>
/// A keyframed curve. Between two keys it is the cubic Hermite spline through their values
/// with the left key's out-tangent and the right key's in-tangent; before the first key and
/// after the last it holds their values. A curve with no keys evaluates to 0.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(IEnumerable<Keyframe> keyframes)
    {
        foreach (var k in keyframes)
        {
            AddKey(k);
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public int Length => keys.Count;

    /// <summary>Inserts a key in time order; a key at an existing time replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        // A key at NaN or infinity has no place in the order and would poison every segment.
        if (!float.IsFinite(key.Time))
        {
            throw new ArgumentOutOfRangeException(nameof(key), key.Time, "A key's time must be a finite number.");
        }

        var i = keys.FindIndex(k => k.Time >= key.Time);
        if (i < 0)
        {
            keys.Add(key);
        }
        else if (keys[i].Time == key.Time)
        {
            keys[i] = key;
        }
        else
        {
            keys.Insert(i, key);
        }
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        var a = keys[i - 1];
        var b = keys[i];
        // Keys are strictly increasing in time, so the segment has a length.
        var dt = b.Time - a.Time;
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2 * t3) - (3 * t2) + 1;
        var h10 = t3 - (2 * t2) + t;
        var h01 = (-2 * t3) + (3 * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve([new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope)]);
    }

    public static AnimationCurve Constant(float value) => new([new Keyframe(0f, value)]);
}
