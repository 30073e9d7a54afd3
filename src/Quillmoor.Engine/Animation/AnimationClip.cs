namespace Quillmoor.Engine.Animation;

/// <summary>Keyframed curves on an object tree, played over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    public string Name { get; set; } = "";

    /// <summary>Seconds; zero or less means up to the last key of any curve.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    public List<CurveBinding> Bindings { get; set; } = [];

    /// <summary><see cref="Length"/>, or the time of the latest key when it is not set.</summary>
    public float EffectiveLength
    {
        get
        {
            if (Length > 0f)
            {
                return Length;
            }

            var last = 0f;
            foreach (var binding in Bindings)
            {
                var keys = binding.Curve.Keys;
                if (keys.Count > 0)
                {
                    last = MathF.Max(last, keys[^1].Time);
                }
            }

            return last;
        }
    }
}
